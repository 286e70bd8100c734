/*
 * Keeps a selected index into a list of strings and shows the matching text in a caption. A click
 * runs Expand, which builds or reuses a full-canvas blocker and a list panel under the canvas
 * root, refills the rows and places the list below or above the control. A row's click sets Value
 * and then collapses; the blocker's click only collapses.
 */
using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// A choice among text options. A click opens the list of options over the whole canvas; a click on
/// an option selects it, a click anywhere else closes the list. The list's rows are made the first
/// time they are needed and kept.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;
    private Button? _blocker;
    private Image? _list;
    /// <summary>
    /// Row i selects option i; rows are added at the end and never removed, so the match holds.
    /// </summary>
    private List<Button> _rows = [];

    public Text? CaptionText { get; set; }
    public List<string> Options { get; private set; } = [];
    public UiEvent<int> OnValueChanged { get; private set; } = new();

    /// <summary>The selected option's index; setting it raises a change when it differs.</summary>
    public int Value
    {
        get => _value;
        set
        {
            // The stored index is compared, not the argument: with three options and 2 selected,
            // setting 9 is clamped to 2 and counts as no change.
            var before = _value;
            SetValueWithoutNotify(value);
            OnValueChanged.InvokeIfChanged(before, _value);
        }
    }

    /// <summary>The selected option's text, or "" without options.</summary>
    public string ShownOption => Options.Count == 0 ? "" : Options[_value];

    public bool IsExpanded => _list is { GameObject.ActiveSelf: true };

    public void SetValueWithoutNotify(int index)
    {
        // An empty list needs its own case, because Math.Clamp throws when the maximum is -1.
        _value = Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (CaptionText is not null) CaptionText.Value = ShownOption;
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (!IsInteractable) return;
        if (IsExpanded) Collapse();
        else Expand();
    }

    public void Collapse()
    {
        _blocker?.GameObject.SetActive(false);
        _list?.GameObject.SetActive(false);
    }

    /// <summary>
    /// The blocker and list hang under the canvas root, not under this control, so they would stay
    /// visible if it were disabled without this.
    /// </summary>
    protected internal override void OnDisable() => Collapse();

    /// <summary>
    /// A copy must build its own popup: the template's rows and blocker have listeners that act on
    /// the template.
    /// </summary>
    protected internal override void OnCopied()
    {
        Options = [.. Options];
        OnValueChanged = new UiEvent<int>();
        (_blocker, _list, _rows) = (null, null, []);
    }

    private void Expand()
    {
        if (GetComponent<RectTransform>() is not { Canvas: { } canvas } rect || Options.Count == 0) return;
        var own = rect.CanvasRect;
        var root = canvas.Transform;
        _blocker ??= Blocker(root);
        _list ??= UiFactory.Panel(root, "Dropdown List", Vector2.Zero, UiFactory.PanelColor, UiFactory.Corner / 2f);
        var layout = _list.GetComponent<VerticalLayoutGroup>() ?? _list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildHeight = own.Height;
        while (_rows.Count < Options.Count) _rows.Add(Row(_list.Transform, _rows.Count, own.Size));
        // Surplus rows are hidden, not destroyed: after five options shrink to three, rows 3 and 4
        // go inactive.
        for (var i = 0; i < _rows.Count; i++)
        {
            _rows[i].GameObject.SetActive(i < Options.Count);
            if (i >= Options.Count) continue;
            _rows[i].GetComponent<Image>()!.Color = i == _value ? UiFactory.ControlColor : UiFactory.FieldColor;
            // On reopening, the list is still inactive at this point, so the search has to include
            // inactive texts.
            _rows[i].GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Value = Options[i];
        }

        var height = own.Height * Options.Count;
        // Opens downwards only if the whole list fits above the canvas's bottom edge. With a
        // height of 100 and four options, a control at y 500 gives a list from 500 down to 100; at
        // y 300 it would reach -100, so the list grows up from the control's top.
        var below = own.Y - height >= 0f;
        var list = _list.RectTransform;
        list.AnchorMin = list.AnchorMax = Vector2.Zero;
        list.Pivot = new Vector2(0f, below ? 1f : 0f);
        list.AnchoredPosition = new Vector2(own.X, below ? own.Y : own.YMax);
        list.SizeDelta = new Vector2(own.Width, height);
        // The order matters: the list goes last so that it ends up in front of the blocker, which
        // would otherwise cover the rows.
        foreach (var part in (ReadOnlySpan<Component>)[_blocker, _list])
        {
            part.GameObject.SetActive(true);
            part.Transform.SetAsLastSibling();
        }
    }

    private Button Blocker(Transform root)
    {
        var blocker = UiFactory.Panel(root, "Dropdown Blocker", Vector2.Zero, Color.Clear, 0f);
        blocker.RectTransform.FillParent();
        var button = blocker.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(Collapse);
        return button;
    }

    private Button Row(Transform list, int index, Vector2 size)
    {
        var row = UiFactory.Button(list, "Option " + index, "", size);
        row.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Color = UiFactory.DarkText;
        row.OnClick.AddListener(() =>
        {
            Value = index;
            Collapse();
        });
        return row;
    }
}
