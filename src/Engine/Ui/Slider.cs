/*
 * Turns a press or drag on the control's rectangle into a number and shows it by moving the
 * anchors of two optional rectangles. Pointer events pass through FollowPointer, NormalizedValue
 * and Value to SetValueWithoutNotify, which stores the number and calls PlaceVisuals. Listeners
 * run last, when value and visuals already agree.
 */
using System.Numerics;

namespace Engine.Ui;

public enum SliderDirection
{
    LeftToRight,
    BottomToTop,
}

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider's
/// rectangle. The fill stretches from the start to the value and the handle sits on it.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public SliderDirection Direction { get; set; }
    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float Value
    {
        get => _value;
        set
        {
            // Compared with the stored result, so a request that clamps or rounds back to the
            // current value is no change.
            var before = _value;
            SetValueWithoutNotify(value);
            OnValueChanged.InvokeIfChanged(before, _value);
        }
    }

    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : Mathf.InverseLerp(MinValue, MaxValue, _value);
        set => Value = Mathf.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float value)
    {
        // Ordering the bounds lets MinValue exceed MaxValue, which Math.Clamp would otherwise
        // reject with an exception.
        value = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        _value = WholeNumbers ? MathF.Round(value) : value;
        PlaceVisuals();
    }

    public void OnPointerDown(PointerEventData pointer) => FollowPointer(pointer);
    public void OnBeginDrag(PointerEventData pointer) => FollowPointer(pointer);
    public void OnDrag(PointerEventData pointer) => FollowPointer(pointer);
    public void OnEndDrag(PointerEventData pointer) { }

    protected internal override void Awake()
    {
        base.Awake();
        PlaceVisuals();
    }

    /// <summary>
    /// A new event keeps the copy from sharing listeners with its source.
    /// </summary>
    protected internal override void OnCopied() => OnValueChanged = new UiEvent<float>();

    private void FollowPointer(PointerEventData pointer)
    {
        if (!IsInteractable || GetComponent<RectTransform>() is not { } rect) return;
        var area = rect.ScreenRect;
        // With X 100 and width 200, a pointer at 150 gives 0.25; over 0 to 10 that is 2.5, stored
        // as 2 for whole numbers because MathF.Round takes halves to even.
        NormalizedValue = Direction == SliderDirection.LeftToRight
            ? (pointer.Position.X - area.X) / MathF.Max(area.Width, 1e-3f)
            : (pointer.Position.Y - area.Y) / MathF.Max(area.Height, 1e-3f);
    }

    /// <summary>
    /// At a quarter, left to right, the fill's anchors span (0,0) to (0.25,1) and the handle's
    /// (0.25,0) to (0.25,1), so the handle's width comes from its SizeDelta alone.
    /// </summary>
    private void PlaceVisuals()
    {
        var t = NormalizedValue;
        var axis = Direction == SliderDirection.LeftToRight ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - axis;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = across + axis * t;
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = axis * t;
            HandleRect.AnchorMax = across + axis * t;
        }
    }
}
