using Core;
using Engine;

/// <summary>
/// How a character is told apart: its colour (its own, or the colour-blind-safe one), its mark before its
/// name, the outline round the player's own body and the name tag above it. Follows the player's settings as they change.
/// </summary>
public sealed class CharacterLook : Component
{
    public Color OwnColor;
    public Color SafeColor;
    public string Mark = "";
    public Color OutlineColor = Color.Black;
    public float OutlineWidth = 0.08f;
    public WorldText NameTag = null!;
    public CharacterController Brain = null!;

    private PlayerSettings? _settings;
    private bool _isSafe;

    public Color Color => _isSafe ? SafeColor : OwnColor;

    /// <summary>Follows <paramref name="settings"/> from now on.</summary>
    public void Follow(PlayerSettings settings)
    {
        if (_settings is not null) _settings.Changed -= Apply;
        _settings = settings;
        settings.Changed += Apply;
        Apply();
    }

    public void Apply()
    {
        _isSafe = _settings?.IsColourBlindPalette ?? false;
        var body = Brain.CharacterBehavior;
        body._rend.Material.Color = Color;
        foreach (var arm in body._armControllers) arm.GetComponent<RopeRenderer>()!.Material.Color = Darker(Color);
        body._rend.OutlineColor = Brain.IsPlayer && _settings is { IsPlayerOutline: true } ? OutlineColor : null;
        body._rend.OutlineWidth = OutlineWidth;
        if (Brain.FontAsset.Color != Color || Brain.FontAsset.Mark != Mark) Brain.FontAsset = new FontAsset(Color, Mark);
        NameTag.Color = Color;
    }

    /// <summary>The name the character plays under this level.</summary>
    public void SetName(string name) => NameTag.Text = Mark.Length == 0 ? name : string.Concat(Mark, " ", name);

    public void ShowName(bool show) => NameTag.GameObject.SetActive(show);

    public static Color Darker(Color c) => new(c.R * 0.8f, c.G * 0.8f, c.B * 0.8f, c.A);

    protected override void OnDestroy()
    {
        if (_settings is not null) _settings.Changed -= Apply;
    }
}
