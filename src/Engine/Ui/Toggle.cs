/*
 * Holds a bool that a click flips while the control is interactable; setting IsOn notifies
 * listeners only on a change, while SetIsOnWithoutNotify just stores the state and updates the
 * checkmark.
 */
namespace Engine.Ui;

/// <summary>An on/off switch; its checkmark shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public Graphic? Checkmark { get; set; }
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool isOn)
    {
        _isOn = isOn;
        if (Checkmark is not null) Checkmark.Enabled = isOn;
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    protected internal override void Awake()
    {
        base.Awake();
        // Reapplies the stored state, so a checkmark assigned later still matches it.
        SetIsOnWithoutNotify(_isOn);
    }

    /// <summary>
    /// A copy starts with no listeners.
    /// </summary>
    protected internal override void OnCopied() => OnValueChanged = new UiEvent<bool>();
}
