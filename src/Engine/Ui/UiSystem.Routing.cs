using System.Numerics;

namespace Engine.Ui;

/// <summary>The pointer and keyboard routing of <see cref="UiSystem"/>.</summary>
public sealed partial class UiSystem
{
    private readonly PointerEventData _pointer = new();
    private Selectable? _hovered;
    private Selectable? _pressed;
    private IPointerClickHandler? _clickTarget;
    private IDragHandler? _dragTarget;
    private bool _clickEligible;

    /// <summary>Once per frame after input: hover, press, drag, release and click, then typing.</summary>
    internal void Tick()
    {
        var input = _world.Input;
        _pointer.Delta = input.PointerPosition - _pointer.Position;
        _pointer.Position = input.PointerPosition;
        if (_canvases.Count == 0 && FocusedInput is null) return;

        // A pointer that neither moved, pressed, let go nor scrolled finds what it found before: the hit test of
        // the whole UI is the costliest part of a frame, and a still pointer is most frames.
        var still = _pointer.Delta == Vector2.Zero && !input.PointerPressed && !input.PointerReleased && input.ScrollDelta == 0f;
        if (still)
        {
            TypeIntoFocused(input);
            return;
        }
        var hit = HitTest(_pointer.Position);
        SetHovered(Find<Selectable>(hit));
        if (input.PointerPressed) Press(hit);
        if (input.PointerHeld) Drag();
        if (input.PointerReleased) Release(hit);
        _pointer.ScrollDelta = input.ScrollDelta;
        if (input.ScrollDelta != 0f) Find<IScrollHandler>(hit)?.OnScroll(_pointer);
        TypeIntoFocused(input);
    }

    private void Press(Graphic? hit)
    {
        ClearFocus();
        _pointer.PressPosition = _pointer.Position;
        _pointer.IsDragging = false;
        _clickEligible = true;
        _clickTarget = Find<IPointerClickHandler>(hit);
        _dragTarget = Find<IDragHandler>(hit);
        _pressed = Find<Selectable>(hit);
        if (_pressed is not null) _pressed.IsPressed = true;
        if (FocusedInput is not null && !ReferenceEquals(FocusedInput, _clickTarget)) Focus(null);
        Find<IPointerDownHandler>(hit)?.OnPointerDown(_pointer);
    }

    private void Drag()
    {
        // A press that travels is a swipe or a drag, never a click, whether or not anything drags.
        if (!_pointer.IsDragging && Vector2.Distance(_pointer.Position, _pointer.PressPosition) >= DragThresholdPixels)
        {
            _pointer.IsDragging = true;
            _clickEligible = false;
            _dragTarget?.OnBeginDrag(_pointer);
        }
        if (_pointer.IsDragging && _pointer.Delta != Vector2.Zero) _dragTarget?.OnDrag(_pointer);
    }

    private void Release(Graphic? hit)
    {
        if (_pointer.IsDragging) _dragTarget?.OnEndDrag(_pointer);
        var click = _clickEligible ? _clickTarget : null;
        if (_pressed is not null) _pressed.IsPressed = false;
        (_pressed, _clickTarget, _dragTarget, _pointer.IsDragging) = (null, null, null, false);
        if (click is not null && ReferenceEquals(Find<IPointerClickHandler>(hit), click)) click.OnPointerClick(_pointer);
    }

    private void TypeIntoFocused(InputState input)
    {
        if (FocusedInput is not { } field) return;
        if (!field.IsInteractable)
        {
            Focus(null);
            return;
        }
        if (input.HasTypedText) field.Type(input.TypedText);
        if (input.IsKeyPressed(Key.Backspace)) field.Backspace();
        if (input.IsKeyPressed(Key.Enter)) Focus(null);
    }

    private void SetHovered(Selectable? selectable)
    {
        if (_hovered == selectable) return;
        if (_hovered is not null) _hovered.IsHovered = false;
        _hovered = selectable;
        if (selectable is not null) selectable.IsHovered = true;
    }

    /// <summary>The nearest active component of type T on the element or above it, up to its canvas.</summary>
    private static T? Find<T>(Graphic? hit) where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T found && components[i].Enabled) return found;
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }
}
