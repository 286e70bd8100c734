namespace Engine.Ui;

/// <summary>A control that calls its listeners when clicked.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData pointer)
    {
        if (!IsInteractable) return;
        World.Ui.NotifyClicked();
        OnClick.Invoke();
    }

    // Listeners added at run time belong to the template, not to its copies.
    protected internal override void OnCopied() => OnClick = new UiEvent();
}
