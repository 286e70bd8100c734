namespace Core;

/// <summary>The mix a player chose: the music and master sliders beside the effects one, and the sound switch.</summary>
public sealed partial class SaveManager
{
    public const string keySaveVolumeMusic = "Volume_Music";
    public const string keySaveVolumeMaster = "Volume_Master";
    public const string keySaveSoundOn = "Sound_On";

    private float _volMusic = FloatMarker;
    private float _volMaster = FloatMarker;
    private int _soundOn = IntMarker;

    public float VolumeMusic { get => GetValue(ref _volMusic, keySaveVolumeMusic, 0.5f); set => SetValue(ref _volMusic, keySaveVolumeMusic, value); }
    public float VolumeMaster { get => GetValue(ref _volMaster, keySaveVolumeMaster, 1f); set => SetValue(ref _volMaster, keySaveVolumeMaster, value); }
    public bool IsSoundOn { get => GetValue(ref _soundOn, keySaveSoundOn, true); set => SetValue(ref _soundOn, keySaveSoundOn, value); }
}
