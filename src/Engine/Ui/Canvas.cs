using System.Numerics;

namespace Engine.Ui;

/// <summary>How a canvas turns its reference resolution into a scale for the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference area stays on screen; the longer side gains room.</summary>
    Expand,
    /// <summary>Blends between following the window's width (0) and its height (1).</summary>
    MatchWidthOrHeight,
    /// <summary>
    /// As <see cref="Expand"/>, with the reference turned to the window's way: a wide window shows a tall design
    /// as a phone on its side would, for corner pieces that need no more than the window's short side.
    /// </summary>
    ShortSide,
}

/// <summary>
/// The root of a UI drawn over the scene. Its rectangle is the window, measured in canvas units: the
/// reference resolution scaled to the window, so layouts designed for one phone fit others. Canvases
/// draw in ascending sort order; within one, in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Expand;

    /// <summary>0 follows the window's width, 1 its height; read with <see cref="CanvasScaleMode.MatchWidthOrHeight"/>.</summary>
    public float Match { get; set; }

    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = World.Screen;
            var w = screen.Width / ReferenceResolution.X;
            var h = screen.Height / ReferenceResolution.Y;
            return ScaleMode switch
            {
                CanvasScaleMode.Expand => MathF.Min(w, h),
                CanvasScaleMode.ShortSide => MathF.Min(
                    MathF.Min(screen.Width, screen.Height) / MathF.Min(ReferenceResolution.X, ReferenceResolution.Y),
                    MathF.Max(screen.Width, screen.Height) / MathF.Max(ReferenceResolution.X, ReferenceResolution.Y)),
                _ => MathF.Pow(2f, Mathf.Lerp(MathF.Log2(w), MathF.Log2(h), Match)),
            };
        }
    }

    /// <summary>The window in canvas units.</summary>
    public Vector2 Size => new Vector2(World.Screen.Width, World.Screen.Height) / ScaleFactor;

    /// <summary>The screen's safe area as anchors of the canvas (fractions of the window).</summary>
    public (Vector2 Min, Vector2 Max) SafeAreaAnchors
    {
        get
        {
            var screen = World.Screen;
            var size = new Vector2(screen.Width, screen.Height);
            return (screen.SafeArea.Min / size, screen.SafeArea.Max / size);
        }
    }

    protected internal override void OnEnable() => World.Ui.Add(this);
    protected internal override void OnDisable() => World.Ui.Remove(this);
}
