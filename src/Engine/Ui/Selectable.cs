namespace Engine.Ui;

/// <summary>
/// Base of the controls: whether it responds (its own switch and every group above it), and the tint
/// of its target graphic for the normal, hovered, pressed and disabled states.
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    private Graphic? _targetGraphic;

    /// <summary>The graphic tinted by the state; the one on the same object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic?.TintedBy == this) _targetGraphic.TintedBy = null;
            _targetGraphic = value;
            if (value is not null) value.TintedBy = this;
        }
    }

    public Color HoveredTint { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.5f);

    /// <summary>Responds to the pointer: its own switch and every group above it allow it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && UiGroups.Of(Transform).Interactable;

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    internal Color CurrentTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoveredTint : Color.White;

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }
}
