using Engine;

namespace Core;

/// <summary>
/// How the sounds sit together, as designers tune it: the one loudness every effect is brought to, how
/// sounds fade with their distance on screen from the player, how far and how fast the music dips under
/// a jingle, and the music's crossfades and intensity.
/// </summary>
public sealed class SoundMix : IContentChecked
{
    public float EffectsLoudnessDb { get; init; } = -16f;

    /// <summary>Distances on screen, in screen heights: full level up to <see cref="NearScreens"/>, down to <see cref="FarGain"/> at <see cref="FarScreens"/> and beyond.</summary>
    public float NearScreens { get; init; } = 0.15f;

    public float FarScreens { get; init; } = 0.8f;
    public float FarGain { get; init; } = 0.3f;

    public float DuckGain { get; init; } = 0.35f;
    public float DuckDownSecs { get; init; } = 0.08f;
    public float DuckUpSecs { get; init; } = 0.6f;

    public float CrossfadeSecs { get; init; } = 1.2f;

    /// <summary>Seconds the play tune's intense layers take to come in or go out.</summary>
    public float IntensitySecs { get; init; } = 0.8f;

    /// <summary>The play tune goes intense for the level's last this many seconds.</summary>
    public float HurrySecs { get; init; } = 10f;

    public void Check(string file)
    {
        if (EffectsLoudnessDb is < -60f or > -3f) throw new ContentException(file, "effectsLoudnessDb", "must be in [-60, -3] dB");
        if (NearScreens < 0f || FarScreens <= NearScreens) throw new ContentException(file, "farScreens", "must be beyond nearScreens, which is at least 0");
        if (FarGain is < 0f or > 1f) throw new ContentException(file, "farGain", "must be in [0, 1]");
        if (DuckGain is < 0f or > 1f) throw new ContentException(file, "duckGain", "must be in [0, 1]");
        if (DuckDownSecs <= 0f || DuckUpSecs <= 0f) throw new ContentException(file, "duckDownSecs", "the duck's ramps last more than 0 s");
        if (CrossfadeSecs is < 0f or > 10f) throw new ContentException(file, "crossfadeSecs", "must be in [0, 10] seconds");
        if (IntensitySecs is <= 0f or > 10f) throw new ContentException(file, "intensitySecs", "must be in (0, 10] seconds");
        if (HurrySecs < 0f) throw new ContentException(file, "hurrySecs", "must be at least 0");
    }

    /// <summary>The level of a sound <paramref name="screens"/> screen heights from the player.</summary>
    public float GainAtDistance(float screens)
    {
        if (screens <= NearScreens) return 1f;
        if (screens >= FarScreens) return FarGain;
        return 1f + (FarGain - 1f) * (screens - NearScreens) / (FarScreens - NearScreens);
    }
}
