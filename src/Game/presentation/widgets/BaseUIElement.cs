using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>A thing on a canvas, which remembers the size it was designed at.</summary>
public class BaseUIElement : BaseThing
{
    public RectTransform myRectTransform = null!;
    protected bool _isSetup;
    public float Width;
    public float Height;

    /// <summary>A copy of the template under <paramref name="parent"/>, shown, set up and optionally filling it.</summary>
    public static T Create<T>(GameObject template, Transform parent, bool fitParent) where T : BaseUIElement
    {
        var copy = template.World.Instantiate(template, parent, template.Scene);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        var element = copy.GetComponent<T>() ?? throw new InvalidOperationException($"'{template.Name}' has no {typeof(T).Name}");
        element.Init();
        if (fitParent) element.FitAllRoomOfContainer();
        return element;
    }

    public override void Init()
    {
        base.Init();
        if (_isSetup) return;
        myRectTransform ??= GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{Name}' has no rectangle");
        (Width, Height) = (myRectTransform.Size.X, myRectTransform.Size.Y);
        _isSetup = true;
    }

    public virtual void FitAllRoomOfContainer() => myRectTransform.FillParent();
}
