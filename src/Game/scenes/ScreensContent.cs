/*
 * Holds the designer's choices for the screens, with a default for each, so a value that is left
 * out keeps a working setting. ScreensBuilder.Build reads the switches and timings, and
 * WardrobeBuilder shares the palette. Check throws at the first broken rule, so one mistake is
 * reported at a time.
 */
using Core;
using Engine;

namespace Scenes;

/// <summary>The designer values of the screens and the HUD: which screens exist, the tutorial after play, timings and the palette.</summary>
public sealed class ScreensContent : IContentChecked
{
    public const string File = "scenes/screens.json";

    public TutoType TypeTuto { get; init; } = TutoType.Tap;
    public bool StartScreen { get; init; } = true;
    public bool TutoScreen { get; init; } = true;
    public bool EndScreen { get; init; } = true;
    public float CounterSeconds { get; init; } = 1f;
    public float CounterSwell { get; init; } = 0.05f;
    public float ScreenFadeSeconds { get; init; } = 0.22f;
    public Color AccentColor { get; init; } = Color.FromHex("#ff7a4d");
    public Color SecondaryColor { get; init; } = Color.FromHex("#ffb347");
    public Color TertiaryColor { get; init; } = Color.FromHex("#2b1d3a");
    public Color CardColor { get; init; } = Color.White;
    public Color TextColor { get; init; } = Color.Black;
    public Color OverlayColor { get; init; } = Color.Black.WithAlpha(0.7f);
    public Color SuccessColor { get; init; } = Color.Green;
    public Color FailureColor { get; init; } = Color.Red;
    public Color CoinColor { get; init; } = Color.Yellow;
    /// <summary>
    /// Also the manager's sound-off colour, and in the wardrobe the disabled colour and, at 0.35
    /// alpha, the item frames.
    /// </summary>
    public Color TrackColor { get; init; } = Color.Gray;

    public void Check(string file)
    {
        if (!Enum.IsDefined(TypeTuto)) throw new ContentException(file, "typeTuto", "no such tutorial");
        // Since TypeTuto defaults to Tap, turning TutoScreen off alone fails here; typeTuto must
        // be set to Disabled as well.
        if (TypeTuto != TutoType.Disabled && !TutoScreen) throw new ContentException(file, "typeTuto", "a tutorial needs the tutorial screen");
        // Written as a negated comparison so that NaN is refused too, which a plain <= 0 test
        // would let through.
        if (!(CounterSeconds > 0f)) throw new ContentException(file, "counterSeconds", "a counter takes more than 0 s");
        if (!(ScreenFadeSeconds > 0f)) throw new ContentException(file, "screenFadeSeconds", "a fade takes more than 0 s");
        if (CounterSwell is < 0f or > 1f) throw new ContentException(file, "counterSwell", "between 0 and 1");
    }
}
