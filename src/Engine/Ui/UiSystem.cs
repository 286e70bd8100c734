using System.Numerics;

namespace Engine.Ui;

/// <summary>An element to draw this frame, with the opacity of the groups above it and the screen rectangle its masks leave (null for none).</summary>
public readonly record struct UiDrawItem(Graphic Graphic, float Alpha, Rect? Clip);

/// <summary>
/// The world's canvases: draw order, hit testing of screen points, and the routing of the pointer
/// and the keyboard to the controls (once per frame, before the per-frame calls).
/// </summary>
public sealed partial class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = [];

    internal UiSystem(World world) => _world = world;

    /// <summary>Raised as a button takes a click, before its listeners run (a click sound, a tool).</summary>
    public event Action? ButtonClicked;

    internal void NotifyClicked() => ButtonClicked?.Invoke();

    /// <summary>Canvases in draw order (ascending sort order, then the order they were enabled).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>Measures texts for layout; the window replaces it with its font.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new FixedWidthTextMeasurer();

    /// <summary>
    /// The player's text size, a factor on every text's designed size; a text that would no longer fit its
    /// rectangle at that size grows only as far as it still fits.
    /// </summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Screen pixels a press must travel before it becomes a drag.</summary>
    public float DragThresholdPixels { get; set; } = 10f;

    /// <summary>The field that takes the keyboard, or null.</summary>
    public TextInput? FocusedInput { get; private set; }

    /// <summary>Keys are going into a text field, so the game should not read them as commands.</summary>
    public bool IsTyping => FocusedInput is not null;

    public bool IsPointerOverUi => IsOverUi(_world.Input.PointerPosition);

    public bool IsOverUi(Vector2 screenPoint) => HitTest(screenPoint) is not null;

    /// <summary>The topmost element under the point that catches the pointer, or null.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        SortCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
            if (Hit(_canvases[i].Transform, screenPoint, UiGroups.None) is { } hit) return hit;
        return null;
    }

    /// <summary>Fills <paramref name="items"/> with what is visible, in drawing order, back to front.</summary>
    public void CollectDrawItems(List<UiDrawItem> items)
    {
        items.Clear();
        SortCanvases();
        foreach (var canvas in _canvases) Collect(canvas.Transform, UiGroups.None, null, items);
    }

    /// <summary>Gives the keyboard to <paramref name="input"/> (or to nobody); the field that had it ends its edit.</summary>
    public void Focus(TextInput? input)
    {
        if (FocusedInput == input) return;
        var previous = FocusedInput;
        FocusedInput = input;
        previous?.EndEdit();
    }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    private static Graphic? Hit(Transform t, Vector2 point, UiGroups groups)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf) return null;
        if (obj.GetComponent<CanvasGroup>() is { Enabled: true } group) groups = groups.Under(group);
        if (!groups.CatchesPointer) return null;
        if (obj.GetComponent<RectMask>() is { Enabled: true } && obj.GetComponent<RectTransform>() is { } masked && !masked.ContainsScreenPoint(point)) return null;
        for (var i = t.ChildCount - 1; i >= 0; i--)
            if (Hit(t.GetChild(i), point, groups) is { } hit) return hit;
        return obj.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true } graphic && graphic.RectTransform.ContainsScreenPoint(point) ? graphic : null;
    }

    private static void Collect(Transform t, UiGroups groups, Rect? clip, List<UiDrawItem> items)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf) return;
        if (obj.GetComponent<CanvasGroup>() is { Enabled: true } group) groups = groups.Under(group);
        if (groups.Alpha <= 0f) return;
        if (obj.GetComponent<Graphic>() is { Enabled: true } graphic) items.Add(new UiDrawItem(graphic, groups.Alpha, clip));
        if (obj.GetComponent<RectMask>() is { Enabled: true } && obj.GetComponent<RectTransform>() is { } masked) clip = Intersect(clip, masked.ScreenRect);
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), groups, clip, items);
    }

    private static Rect Intersect(Rect? outer, Rect inner)
    {
        if (outer is not { } o) return inner;
        var min = Vector2.Max(o.Min, inner.Min);
        return Rect.FromMinMax(min, Vector2.Max(min, Vector2.Min(o.Max, inner.Max)));
    }

    // Insertion sort: stable, allocation-free and quick on the nearly sorted list it always is.
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            for (; j >= 0 && _canvases[j].SortOrder > c.SortOrder; j--) _canvases[j + 1] = _canvases[j];
            _canvases[j + 1] = c;
        }
    }
}
