using System.Collections;
using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// The sound service: turns the stored sliders (master, music, effects) and the sound switch into the
/// mixer's levels, plays the catalogue's sounds (see the partial files) and runs the music. Its random
/// numbers are its own, so that what is heard never changes what is played.
/// </summary>
public sealed partial class SoundManager : Component
{
    public const string ParamVolumeSFX = "volumeSFX";
    public const string ParamVolumeMusic = "volumeMusic";
    public const string ParamVolumeMaster = "volumeMaster";

    /// <summary>The master mixer; designer data, linked by the scene.</summary>
    public AudioMixer mixerMaster = null!;

    private CoreGameManager _game = null!;
    private Action? _onButtonClicked;

    /// <summary>The audio player started last.</summary>
    public AudioSource? LastAudioPlayed { get; private set; }

    public void Init(CoreGameManager game_)
    {
        _game = game_;
        var save = _game.SaveManager;
        OnChangeVolumeSFX(save.VolumeSFX);
        OnChangeVolumeMusic(save.VolumeMusic);
        OnChangeVolumeMaster(save.VolumeMaster);
        SetSoundOn(save.IsSoundOn);
        World.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"[SoundManager] volumes: master {save.VolumeMaster:0.00}, music {save.VolumeMusic:0.00}, effects {save.VolumeSFX:0.00}, sound {(save.IsSoundOn ? "on" : "off")}"));
        InitMusic();
        World.Ui.ButtonClicked += _onButtonClicked ??= () => Play(SoundRef.Core_SoftClick);
    }

    protected override void OnDestroy()
    {
        if (_onButtonClicked is not null) World.Ui.ButtonClicked -= _onButtonClicked;
    }

    /// <summary>Applies the effects slider (0 to 1) to the mixer and stores the position, not the decibels.</summary>
    public void OnChangeVolumeSFX(float newVolumeSliderValue)
    {
        if (!SetLevel(ParamVolumeSFX, newVolumeSliderValue)) World.Log.Error("[SoundManager] OnChangeVolumeSFX didn't work :(");
        _game.SaveManager.VolumeSFX = newVolumeSliderValue;
    }

    public void OnChangeVolumeMusic(float newVolumeSliderValue)
    {
        if (!SetLevel(ParamVolumeMusic, newVolumeSliderValue)) World.Log.Error("[SoundManager] OnChangeVolumeMusic didn't work :(");
        _game.SaveManager.VolumeMusic = newVolumeSliderValue;
    }

    public void OnChangeVolumeMaster(float newVolumeSliderValue)
    {
        if (!SetLevel(ParamVolumeMaster, newVolumeSliderValue)) World.Log.Error("[SoundManager] OnChangeVolumeMaster didn't work :(");
        _game.SaveManager.VolumeMaster = newVolumeSliderValue;
    }

    /// <summary>The sound switch: off silences everything and leaves the sliders where they are.</summary>
    public void SetSoundOn(bool isOn)
    {
        mixerMaster.Muted = !isOn;
        _game.SaveManager.IsSoundOn = isOn;
    }

    private bool SetLevel(string parameter, float slider) => mixerMaster.SetFloat(parameter, _game.CurveManager.curveVolumeSliderToDB.Evaluate(slider));

    /// <summary>Plays the settings' sound at <paramref name="tsfm_"/>, after their delay in game time.</summary>
    public void PlayFromTransformLocalNeutral(SoundSettings soundSettings_, Transform tsfm_)
    {
        if (soundSettings_.delaySecs > 0f) StartRoutine(PlayAfterDelay(soundSettings_, tsfm_));
        else Play(soundSettings_, tsfm_);
    }

    public void CreateAndPlay(AudioSource source, ref AudioSource? sourceToPlay, Transform parent, SoundStyle sndType) =>
        CreateAndPlayAndPitch(source, ref sourceToPlay, parent, sndType, 1f, 1f, 1f, false);

    /// <summary>
    /// Plays a copy of <paramref name="source"/> kept in the caller's slot <paramref name="sourceToPlay"/>: made under
    /// <paramref name="parent"/> on first use, then reused; nothing plays while the parent or the copy is inactive.
    /// </summary>
    public void CreateAndPlayAndPitch(AudioSource source, ref AudioSource? sourceToPlay, Transform parent, SoundStyle sndType,
        float volumeMult, float pitchMin, float pitchMax, bool doPitch)
    {
        if (sourceToPlay is null)
        {
            if (!parent.GameObject.ActiveInHierarchy) return;
            var copy = World.Instantiate(source.GameObject, parent);
            copy.Transform.LocalPosition = Vector3.Zero;
            sourceToPlay = copy.GetComponent<AudioSource>()!;
        }
        else if (!sourceToPlay.GameObject.ActiveInHierarchy) return;

        if (sndType is SoundStyle.Music or SoundStyle.SFX) sourceToPlay.Volume = source.Volume * volumeMult;
        else World.Log.Error("[SoundManager] CreateAndPlay sndType: " + sndType + " not supported for sound volume");
        if (sourceToPlay.Clip != source.Clip) sourceToPlay.Clip = source.Clip;
        if (doPitch) sourceToPlay.Pitch = World.CosmeticRandom.Range(pitchMin, pitchMax);
        sourceToPlay.Play();
        LastAudioPlayed = sourceToPlay;
    }

    private IEnumerator PlayAfterDelay(SoundSettings settings, Transform tsfm)
    {
        yield return new WaitForSeconds(settings.delaySecs);
        Play(settings, tsfm);
    }

    private void Play(SoundSettings settings, Transform tsfm)
    {
        if (settings.TypeSound.IsNone())
        {
            World.Log.Error("[SoundManager] SetAudioSourceFromRefAndLivingType, sndRef: " + settings.TypeSound + " not supported");
            return;
        }
        var infos = _game.CoreData.GetSoundInfos(settings.TypeSound.valStandard);
        if (infos.Style != SoundStyle.SFX || infos.allAudio.Length == 0) return;
        infos.SetupRandomIndex();
        CreateAndPlayAndPitch(infos.Audio, ref settings.audio1, tsfm, SoundStyle.SFX,
            settings.volumeMult, settings.pitchMin, settings.pitchMax, settings.IsPitched);
    }
}
