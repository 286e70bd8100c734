using Engine;

namespace Core;

/// <summary>The music: a tune per screen, crossfaded, with intense layers for exciting moments, dipping under jingles.</summary>
public sealed partial class SoundManager
{
    private float _duckLeft;

    private SoundMix mixSettings => _game.CoreData.soundMix;

    private MusicPlayer Music => World.Audio.Music;

    /// <summary>The menus' tune; it plays from the end of loading.</summary>
    private void InitMusic()
    {
        Music.IntensitySecs = mixSettings.IntensitySecs;
        PlayMusic(MusicContent.MenuTune);
    }

    /// <summary>Crossfades to the tune of that name; the tune already playing goes on undisturbed.</summary>
    public void PlayMusic(string tune)
    {
        if (Music.Current?.Name == tune) return;
        Music.Play(_game.CoreData.GetMusicTune(tune), mixSettings.CrossfadeSecs);
    }

    /// <summary>How intense the tune should be, 0 (calm) to 1 (every layer); it gets there gradually.</summary>
    public void SetMusicIntensity(float intensity) => Music.IntensityTarget = Math.Clamp(intensity, 0f, 1f);

    /// <summary>Lowers the music for <paramref name="secs"/> of real time (a longer duck already running is kept).</summary>
    public void Duck(float secs) => _duckLeft = Math.Max(_duckLeft, secs);

    /// <summary>Every frame: the duck goes down fast and comes back up slowly, on real time so a pause does not freeze it.</summary>
    public void DoUpdate()
    {
        var dt = World.Time.UnscaledDeltaTime;
        _duckLeft = Math.Max(0f, _duckLeft - dt);
        var mix = mixSettings;
        var target = _duckLeft > 0f ? mix.DuckGain : 1f;
        var duck = mixerMaster.MusicDuck;
        duck = target < duck
            ? Math.Max(target, duck - dt * (1f - mix.DuckGain) / mix.DuckDownSecs)
            : Math.Min(target, duck + dt * (1f - mix.DuckGain) / mix.DuckUpSecs);
        mixerMaster.MusicDuck = duck;
    }
}
