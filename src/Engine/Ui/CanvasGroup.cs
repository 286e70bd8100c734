namespace Engine.Ui;

/// <summary>
/// Opacity and input switches for a whole panel: the alpha multiplies everything drawn below it;
/// without <see cref="BlocksRaycasts"/> (or at alpha 0) the pointer passes through to what lies behind;
/// without <see cref="Interactable"/> its controls still catch the pointer but do not respond.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
