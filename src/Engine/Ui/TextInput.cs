namespace Engine.Ui;

/// <summary>
/// A one-line field the player types into: clicking it takes the keyboard, typed characters are
/// added, Backspace removes the last one, Enter or a press elsewhere ends the edit. The placeholder
/// shows while the field is empty.
/// </summary>
public sealed class TextInput : Selectable, IPointerClickHandler
{
    private string _value = "";

    public Text? TextComponent { get; set; }
    public Text? Placeholder { get; set; }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public UiEvent<string> OnValueChanged { get; private set; } = new();
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused => World.Ui.FocusedInput == this;

    public string Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            OnValueChanged.InvokeIfChanged(before, _value);
        }
    }

    public void SetValueWithoutNotify(string value)
    {
        value ??= "";
        _value = CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
        Show();
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (IsInteractable) World.Ui.Focus(this);
    }

    internal void Type(string typed)
    {
        var printable = typed.Any(char.IsControl) ? string.Concat(typed.Where(c => !char.IsControl(c))) : typed;
        if (printable.Length > 0) Value = _value + printable;
    }

    internal void Backspace()
    {
        if (_value.Length > 0) Value = _value[..^1];
    }

    internal void EndEdit() => OnEndEdit.Invoke(_value);

    protected internal override void Awake()
    {
        base.Awake();
        Show();
    }

    protected internal override void OnDisable()
    {
        if (IsFocused) World.Ui.Focus(null);
    }

    protected internal override void OnCopied()
    {
        OnValueChanged = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
    }

    private void Show()
    {
        if (TextComponent is not null) TextComponent.Value = _value;
        if (Placeholder is not null) Placeholder.Enabled = _value.Length == 0;
    }
}
