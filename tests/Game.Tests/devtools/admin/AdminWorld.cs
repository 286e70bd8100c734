using System.Numerics;
using Admin;
using Engine;
using Game.Tests.core;

namespace Game.Tests.devtools.admin;

/// <summary>The game scene with its admin screen, driven by the scripted pointer in screen fractions or on controls.</summary>
internal sealed class AdminWorld
{
    public AdminWorld(bool isDevelopment = true, Action<AdminScreenManager>? adjust = null)
    {
        Game = new HubWorld(isDevelopment);
        Game.WithOptions(_ => { });
        Admin = Game.Hub.UIManager.AdminPanel!;
        adjust?.Invoke(Admin);
        Game.Loaded();
    }

    public HubWorld Game { get; }
    public HeadlessHost Host => Game.Host;
    public AdminScreenManager Admin { get; }

    public void TapAt(float fractionX, float fractionY) => Host.Tap(fractionX * Host.World.Screen.Width, fractionY * Host.World.Screen.Height);

    /// <summary>A tap on the middle of the control, through the UI's own hit testing.</summary>
    public void Click(Component control)
    {
        var centre = control.GetComponent<Engine.Ui.RectTransform>()!.ScreenRect.Center;
        Host.Tap(centre.X, centre.Y);
    }

    /// <summary>The admin screen's control on the object named <paramref name="name"/>, inside the one named <paramref name="under"/> if given.</summary>
    public T Control<T>(string name, string? under = null) where T : Component
    {
        var all = new List<T>();
        Admin.GameObject.GetComponentsInChildren(all, includeInactive: true);
        return all.Single(c => c.Name == name && (under is null || c.Transform.Parent?.GameObject.Name == under));
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Host.Press(from.X, from.Y);
        Host.RunFrame();
        for (var i = 1; i <= 5; i++)
        {
            var p = Vector2.Lerp(from, to, i / 5f);
            Host.Move(p.X, p.Y);
            Host.RunFrame();
        }
        Host.Release();
        Host.RunFrame();
    }
}
