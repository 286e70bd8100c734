using Engine;

namespace Core;

/// <summary>
/// The player's choices from the settings window: each is stored through the save manager, applied at
/// once to the service it changes and applied again at the next start. Screens and looks that depend on
/// a choice listen to <see cref="Changed"/>.
/// </summary>
public sealed class PlayerSettings
{
    /// <summary>The languages the game is written in, in the order the settings offer them.</summary>
    public static readonly SystemLanguage[] Languages = [SystemLanguage.English, SystemLanguage.French];

    /// <summary>The text sizes offered, as factors of the designed size.</summary>
    public static readonly float[] TextScales = [1f, 1.25f, 1.5f];

    private readonly CoreGameManager _game;

    /// <summary>The share of particles effects emit while motion is reduced (designer data).</summary>
    public float ReducedMotionParticleShare = 0.35f;

    public PlayerSettings(CoreGameManager game_) => _game = game_;

    /// <summary>Raised after any choice changed and was applied.</summary>
    public event Action? Changed;

    private SaveManager Save => _game.SaveManager;

    /// <summary>The language picked by the player, or null to follow the device.</summary>
    public SystemLanguage? Language
    {
        get => Enum.TryParse<SystemLanguage>(Save.Language, out var language) && Array.IndexOf(Languages, language) >= 0 ? language : null;
        set => Change(() => Save.Language = value?.ToString() ?? "");
    }

    /// <summary>The language texts show in now: the player's pick, else the device's when the game has it, else English.</summary>
    public SystemLanguage ShownLanguage
    {
        get
        {
            var shown = _game.CoreData.TextLanguage;
            return Array.IndexOf(Languages, shown) >= 0 ? shown : SystemLanguage.English;
        }
    }

    public bool IsFullScreen { get => Save.IsFullScreen; set => Change(() => Save.IsFullScreen = value); }
    public bool IsVibrationOn { get => Save.IsVibrationOn; set => Change(() => Save.IsVibrationOn = value); }
    public bool IsColourBlindPalette { get => Save.IsColourBlindPalette; set => Change(() => Save.IsColourBlindPalette = value); }
    public bool IsReducedMotion { get => Save.IsReducedMotion; set => Change(() => Save.IsReducedMotion = value); }
    public bool IsPlayerOutline { get => Save.IsPlayerOutline; set => Change(() => Save.IsPlayerOutline = value); }
    public bool IsCaptionsOn { get => Save.IsCaptionsOn; set => Change(() => Save.IsCaptionsOn = value); }

    /// <summary>The text size factor; a stored value the game does not offer reads as the nearest one offered.</summary>
    public float TextScale
    {
        get => Nearest(Save.TextScale);
        set => Change(() => Save.TextScale = Nearest(value));
    }

    /// <summary>Pushes every choice to its service; run at start-up and after each change.</summary>
    public void Apply()
    {
        _game.CoreData.ChosenLanguage = Language;
        var world = _game.World;
        world.Screen.FullScreen = IsFullScreen;
        world.Haptics.Enabled = IsVibrationOn;
        world.Ui.TextScale = TextScale;
        world.Screen.ReducedMotion = IsReducedMotion;
        world.Rendering.ParticleShare = IsReducedMotion ? ReducedMotionParticleShare : 1f;
    }

    private void Change(Action store)
    {
        store();
        Apply();
        Changed?.Invoke();
    }

    private static float Nearest(float scale)
    {
        var best = TextScales[0];
        foreach (var s in TextScales)
            if (MathF.Abs(s - scale) < MathF.Abs(best - scale)) best = s;
        return best;
    }
}
