using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// Moving between the controls without a pointer, as keys and gamepads do: a focus that steps to the
/// nearest control in a direction or to the next in reading order, and presses the one it is on. Only
/// controls a pointer could reach count (one covered by a screen above it does not). A pointer press
/// takes the focus away, so it shows only to those who steer by keys.
/// </summary>
public sealed partial class UiSystem
{
    private readonly List<Selectable> _reachable = [];
    private readonly List<Selectable> _found = [];

    /// <summary>The control the keys are on, or null.</summary>
    public Selectable? FocusedSelectable { get; private set; }

    /// <summary>The ring drawn round the focused control.</summary>
    public Color FocusColor { get; set; } = new(1f, 0.85f, 0.1f);

    /// <summary>The focused control while a pointer could still reach it.</summary>
    public Selectable? ShownFocus => FocusedSelectable is { } focused && IsReachable(focused) ? focused : null;

    /// <summary>To the nearest reachable control that way (screen directions, y up); from nowhere, to the first.</summary>
    public void MoveFocus(Vector2 direction)
    {
        CollectReachable();
        if (_reachable.Count == 0) return;
        if (ShownFocus is not { } from)
        {
            FocusedSelectable = _reachable[0];
            return;
        }
        var origin = CentreOf(from);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in _reachable)
        {
            if (candidate == from) continue;
            var offset = CentreOf(candidate) - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 0.5f) continue;
            // Straight ahead beats off to the side.
            var score = along + 2f * MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (score < bestScore) (best, bestScore) = (candidate, score);
        }
        if (best is not null) FocusedSelectable = best;
    }

    /// <summary>To the next reachable control in reading order (top to bottom, left to right), or the previous; round at the ends.</summary>
    public void FocusNext(bool backwards = false)
    {
        CollectReachable();
        if (_reachable.Count == 0) return;
        var i = ShownFocus is { } from ? _reachable.IndexOf(from) : -1;
        var next = i < 0 ? (backwards ? _reachable.Count - 1 : 0) : (i + (backwards ? -1 : 1) + _reachable.Count) % _reachable.Count;
        FocusedSelectable = _reachable[next];
    }

    /// <summary>Presses the focused control as a click would (a slider has nothing to press); answers whether there was one.</summary>
    public bool SubmitFocus()
    {
        if (ShownFocus is not { } focused) return false;
        (focused as IPointerClickHandler)?.OnPointerClick(_pointer);
        return true;
    }

    public void ClearFocus() => FocusedSelectable = null;

    private bool IsReachable(Selectable selectable) =>
        selectable.IsInteractable && selectable.GetComponent<RectTransform>() is { } rect && Find<Selectable>(HitTest(rect.ScreenRect.Center)) == selectable;

    private static Vector2 CentreOf(Selectable selectable) => selectable.GetComponent<RectTransform>()!.ScreenRect.Center;

    private void CollectReachable()
    {
        _reachable.Clear();
        SortCanvases();
        // By index: the hit tests below sort the canvases again (already in order), which a foreach would not allow.
        for (var c = 0; c < _canvases.Count; c++)
        {
            _found.Clear();
            _canvases[c].GameObject.GetComponentsInChildren(_found);
            foreach (var s in _found)
                if (IsReachable(s)) _reachable.Add(s);
        }
        _reachable.Sort(static (a, b) =>
        {
            var (pa, pb) = (CentreOf(a), CentreOf(b));
            // Rows a few pixels apart are one row.
            return MathF.Abs(pa.Y - pb.Y) > 4f ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
        });
    }
}
