namespace Engine;

/// <summary>
/// A text placed in the world and always turned to face the camera, centred on its transform. Its line
/// height in world units is <see cref="FontSize"/> times <see cref="CharacterSize"/>, times the object's scale.
/// </summary>
public sealed class WorldText : Component, IColored
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 40f;

    /// <summary>World units per point of font size.</summary>
    public float CharacterSize { get; set; } = 0.015f;

    public Color Color { get; set; } = Color.White;

    /// <summary>A dark edge that keeps the text readable over any background.</summary>
    public bool Outline { get; set; } = true;

    public float LineHeight => FontSize * CharacterSize * Transform.LossyScale.Y;

    protected internal override void OnEnable() => World.Rendering.Add(this);
    protected internal override void OnDisable() => World.Rendering.Remove(this);
}
