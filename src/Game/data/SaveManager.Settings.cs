/*
 * Keeps the player's settings and the last window placement under fixed keys in the key-value
 * store. The settings are cached properties: the first read takes the stored value, or the default
 * when the store is off, and later reads come from the field. Setters update the field and, with
 * the store on, the store as well. The window methods are static and take the store as an
 * argument, so they need no save manager and use neither the caches nor the option.
 */
using Engine;

namespace Core;

/// <summary>The player's own choices from the settings window, and where the window was left on the desktop.</summary>
public sealed partial class SaveManager
{
    public const string keySettingsLanguage = "Settings_Language";
    public const string keySettingsFullScreen = "Settings_FullScreen";
    public const string keySettingsVibration = "Settings_Vibration";
    public const string keySettingsColourBlind = "Settings_ColourBlindPalette";
    public const string keySettingsReducedMotion = "Settings_ReducedMotion";
    public const string keySettingsTextScale = "Settings_TextScale";
    public const string keySettingsPlayerOutline = "Settings_PlayerOutline";
    public const string keySettingsCaptions = "Settings_Captions";
    public const string keyWindowX = "Window_X";
    public const string keyWindowY = "Window_Y";
    public const string keyWindowWidth = "Window_Width";
    public const string keyWindowHeight = "Window_Height";

    /// <summary>
    /// Null means not read yet, the part the markers play for the numeric caches below.
    /// </summary>
    private string? _language;
    /// <summary>
    /// Switches are cached as ints to hold three states: the marker for unread, 0 for off and 1 for
    /// on.
    /// </summary>
    private int _isFullScreen = IntMarker;
    private int _isVibrationOn = IntMarker;
    private int _isColourBlindPalette = IntMarker;
    private int _isReducedMotion = IntMarker;
    private float _textScale = FloatMarker;
    private int _isPlayerOutline = IntMarker;
    private int _isCaptionsOn = IntMarker;

    /// <summary>The language the player picked, by name; empty follows the device.</summary>
    public string Language
    {
        get
        {
            _language ??= UseStore ? Prefs.GetString(keySettingsLanguage, "") : "";
            return _language;
        }
        set
        {
            _language = value;
            if (UseStore) Prefs.SetString(keySettingsLanguage, value);
        }
    }

    public bool IsFullScreen { get => GetValue(ref _isFullScreen, keySettingsFullScreen, false); set => SetValue(ref _isFullScreen, keySettingsFullScreen, value); }
    /// <summary>
    /// On until the player turns it off, like the captions; the other switches here start off.
    /// </summary>
    public bool IsVibrationOn { get => GetValue(ref _isVibrationOn, keySettingsVibration, true); set => SetValue(ref _isVibrationOn, keySettingsVibration, value); }
    public bool IsColourBlindPalette { get => GetValue(ref _isColourBlindPalette, keySettingsColourBlind, false); set => SetValue(ref _isColourBlindPalette, keySettingsColourBlind, value); }
    public bool IsReducedMotion { get => GetValue(ref _isReducedMotion, keySettingsReducedMotion, false); set => SetValue(ref _isReducedMotion, keySettingsReducedMotion, value); }
    public float TextScale { get => GetValue(ref _textScale, keySettingsTextScale, 1f); set => SetValue(ref _textScale, keySettingsTextScale, value); }
    public bool IsPlayerOutline { get => GetValue(ref _isPlayerOutline, keySettingsPlayerOutline, false); set => SetValue(ref _isPlayerOutline, keySettingsPlayerOutline, value); }
    public bool IsCaptionsOn { get => GetValue(ref _isCaptionsOn, keySettingsCaptions, true); set => SetValue(ref _isCaptionsOn, keySettingsCaptions, value); }

    /// <summary>Where the window was left, read straight from the store: the window opens before the game's options are known.</summary>
    public static bool TryLoadWindow(KeyValueStore prefs, out int x, out int y, out int width, out int height)
    {
        (x, y) = (prefs.GetInt(keyWindowX), prefs.GetInt(keyWindowY));
        (width, height) = (prefs.GetInt(keyWindowWidth), prefs.GetInt(keyWindowHeight));
        // A size must be positive, but a position may be zero or negative, as on a monitor left of
        // the main one, so only the presence of its keys is checked: x -1200, y 0, 800 by 600 is
        // accepted. The out values are filled even when the result is false, so callers must test
        // it.
        return width > 0 && height > 0 && prefs.HasKey(keyWindowX) && prefs.HasKey(keyWindowY);
    }

    /// <summary>
    /// Writes the position along with the size, since TryLoadWindow refuses a size without both
    /// position keys.
    /// </summary>
    public static void SaveWindow(KeyValueStore prefs, int x, int y, int width, int height)
    {
        prefs.SetInt(keyWindowX, x);
        prefs.SetInt(keyWindowY, y);
        prefs.SetInt(keyWindowWidth, width);
        prefs.SetInt(keyWindowHeight, height);
    }
}
