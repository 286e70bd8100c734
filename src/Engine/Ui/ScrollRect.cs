namespace Engine.Ui;

/// <summary>
/// A window onto a taller content: dragging or the mouse wheel moves the content up and down,
/// never past its top or bottom. The content hangs from the view's top edge; a <see cref="RectMask"/>
/// on the view hides what lies outside it.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }

    /// <summary>Canvas units moved by one notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>How far the content is moved up, from 0 (its top showing) to the overflow (its bottom showing).</summary>
    public float Offset => Content?.AnchoredPosition.Y ?? 0f;

    public void ScrollBy(float units)
    {
        if (Content is null || GetComponent<RectTransform>() is not { } view) return;
        var overflow = MathF.Max(0f, Content.Size.Y * Content.Transform.LocalScale.Y - view.Size.Y);
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(Content.AnchoredPosition.Y + units, 0f, overflow) };
    }

    public void OnBeginDrag(PointerEventData pointer) { }
    public void OnDrag(PointerEventData pointer) => ScrollBy(pointer.Delta.Y / ScreenScale);
    public void OnEndDrag(PointerEventData pointer) { }
    public void OnScroll(PointerEventData pointer) => ScrollBy(-pointer.ScrollDelta * ScrollSensitivity);

    private float ScreenScale => MathF.Max(GetComponent<RectTransform>()?.ScreenScale.Y ?? 1f, 1e-3f);
}

/// <summary>Hides what its children draw outside its rectangle, and keeps the pointer from reaching it there.</summary>
public sealed class RectMask : Component;
