namespace Engine.Ui;

/// <summary>
/// Something a canvas draws on the element's rectangle. Its colour is the designer's; a control's
/// state adds a tint on top, so tweens and scripts can own the colour while the control reacts.
/// </summary>
public abstract class Graphic : Component, IColored
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element catches the pointer; a fully transparent one still does, as a hit area.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint of the state (hovered, pressed, disabled) of the control it belongs to.</summary>
    public Color Tint => TintedBy?.CurrentTint ?? Color.White;

    internal Selectable? TintedBy { get; set; }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{Name}' has a {GetType().Name} but no RectTransform");
}
