using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// The rectangle of a UI element inside its parent's: anchors (fractions of the parent), a pivot
/// (fraction of itself), the pivot's offset from the anchors and the size beyond the anchors' span,
/// in canvas units. The object's transform adds its scale (around the pivot, inherited by children)
/// and a turn about the depth axis that only the drawing shows. Rectangles are worked out when asked,
/// so they always follow the latest values, the window size and the parent's layout.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The canvas this element sits on, or null outside any canvas.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Width and height in the element's own units, before any scale.</summary>
    public Vector2 Size
    {
        get => Place().Size;
        set => SizeDelta += value - Size;
    }

    /// <summary>The element's rectangle on the canvas, in canvas units from the bottom-left corner.</summary>
    public Rect CanvasRect
    {
        get
        {
            var p = Place();
            var size = p.Size * p.Scale;
            return new Rect(p.Origin.X - Pivot.X * size.X, p.Origin.Y - Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The element's rectangle in screen pixels from the bottom-left corner.</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = CanvasRect;
            var s = Canvas?.ScaleFactor ?? 1f;
            return new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
        }
    }

    /// <summary>The pivot's place in screen pixels; setting it moves the element there.</summary>
    public Vector2 ScreenPosition
    {
        get => Place().Origin * ScaleFactor;
        set
        {
            var parentScale = ParentRect?.Place().Scale ?? Vector2.One;
            AnchoredPosition += (value / ScaleFactor - Place().Origin) / parentScale;
        }
    }

    /// <summary>Scale from the element's own units to screen pixels.</summary>
    public Vector2 ScreenScale => Place().Scale * ScaleFactor;

    /// <summary>A screen point in the element's own units, measured from its pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        var p = Place();
        return (screenPoint / ScaleFactor - p.Origin) / p.Scale;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>Anchors spanning the whole parent and no offsets, so the element fills it.</summary>
    public void FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>Turn about the depth axis in degrees, counter-clockwise, as drawn.</summary>
    public float RotationDegrees => Transform.LocalEulerAngles.Z;

    private float ScaleFactor => Canvas?.ScaleFactor ?? 1f;

    /// <summary>Pivot position on the canvas, accumulated scale and own size.</summary>
    internal readonly record struct Placement(Vector2 Origin, Vector2 Scale, Vector2 Size);

    internal Placement Place()
    {
        var own = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        if (GameObject.GetComponent<Canvas>() is { } canvas) return new Placement(canvas.Size * Pivot, Vector2.One, canvas.Size);
        var parentObject = Transform.Parent?.GameObject;
        Placement p;
        Vector2 parentPivot;
        if (parentObject?.GetComponent<RectTransform>() is { } parent) (p, parentPivot) = (parent.Place(), parent.Pivot);
        else if (parentObject?.GetComponent<Canvas>() is { } bare) (p, parentPivot) = (new Placement(Vector2.Zero, Vector2.One, bare.Size), Vector2.Zero);
        else return new Placement(AnchoredPosition, own, SizeDelta);

        var parentMin = -parentPivot * p.Size;
        var (localPivot, size) = parentObject.GetComponent<VerticalLayoutGroup>() is { Enabled: true } layout
            ? layout.Arrange(this, parentMin, p.Size)
            : Anchor(parentMin, p.Size);
        // The pivot stays put, so a content hanging from its top grows downwards.
        if (GameObject.GetComponent<VerticalLayoutGroup>() is { Enabled: true, FitHeight: true } fitted) size.Y = fitted.ContentHeight;
        return new Placement(p.Origin + localPivot * p.Scale, p.Scale * own, size);
    }

    private (Vector2 LocalPivot, Vector2 Size) Anchor(Vector2 parentMin, Vector2 parentSize)
    {
        var min = parentMin + parentSize * AnchorMin;
        var span = parentSize * (AnchorMax - AnchorMin);
        return (min + span * Pivot + AnchoredPosition, span + SizeDelta);
    }
}
