using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>A world with one 1080 x 1920 reference canvas on a window of the given size.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 540, int height = 960)
    {
        (World, Host, Scene) = TestWorld.WithScene(1f / 60f);
        World.Screen.Resize(width, height);
        Canvas = UiFactory.Canvas(Scene, "Canvas");
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Scene Scene { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;

    /// <summary>A raycast-target image placed by its anchors, pivot, offset and size.</summary>
    public Image Box(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var image = UiFactory.Panel(parent ?? Root, name, size, Color.White);
        var rect = image.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (anchorMin, anchorMax, pivot, position);
        return image;
    }

    /// <summary>A press at the screen point, a frame, a release, a frame.</summary>
    public void Tap(Vector2 screenPoint) => Host.Tap(screenPoint.X, screenPoint.Y);

    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Host.Press(from.X, from.Y);
        Host.RunFrame();
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            Host.Move(p.X, p.Y);
            Host.RunFrame();
        }
        Host.Release();
        Host.RunFrame();
    }
}
