using System.Numerics;

namespace Engine.Ui;

/// <summary>The pointer as the UI saw it this frame, in screen pixels; one instance is reused.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float ScrollDelta { get; internal set; }
}

/// <summary>Told when the pointer goes down on the element or a child without its own handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}

/// <summary>Told when a press that began on the element ends on it without having become a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}

/// <summary>Told when a press on the element moves beyond the drag threshold, on every move after, and at the release.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData pointer);
    void OnDrag(PointerEventData pointer);
    void OnEndDrag(PointerEventData pointer);
}

/// <summary>Told when the wheel turns while the pointer is over the element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData pointer);
}
