using Engine;

namespace Core;

/// <summary>
/// The catalogue of designer data: texts, gamestats, sounds, effects and animations, each array indexed
/// by the value of its enumeration, plus the options template and every pool. Read-only at run time,
/// except the gamestats it owns.
/// </summary>
public sealed partial class CoreData : Component
{
    private static CoreData? _intance;

    /// <summary>The publishing configuration; the integrity check only asks that there is one.</summary>
    public ScriptsCore.Tools.PublishingConfig? publishingConfig;
    public InfoText[] allInfosText = [];
    public InfoGamestat[] allInfosGamestat = [];
    public SoundInfos[] allSoundInfos = [];
    public SoundMix soundMix = new();
    public MusicContent music = new();

    /// <summary>The tunes of <see cref="music"/>, rendered once at start-up.</summary>
    public MusicTune[] allMusicTunes = [];
    public SpecialEffectInfos[] allSFXInfos = [];
    public InfoAnimationHuman[] allAnimationHumanInfos = [];
    public Options? optionsTemplate;
    public GameObject? rootSpecialEffects;
    private CoreGameManager? _game;

    public static CoreData? Instance => _intance;

    private SystemLanguage? _deviceLanguage;

    /// <summary>The device's language for texts when none is forced; a developer may set another to preview it.</summary>
    public SystemLanguage DeviceLanguage { get => _deviceLanguage ?? World.Device.Language; set => _deviceLanguage = value; }

    /// <summary>The language the player picked in the settings, which wins over the device's; null follows the device.</summary>
    public SystemLanguage? ChosenLanguage { get; set; }

    /// <summary>The language texts are shown in when none is forced.</summary>
    public SystemLanguage TextLanguage => ChosenLanguage ?? DeviceLanguage;

    /// <summary>The hub's save manager, or the one beside the catalogue when it runs without a hub.</summary>
    public SaveManager? SaveManager => _game?.SaveManager ?? GetComponent<SaveManager>();

    /// <summary>Whether values count as records: the hub of this catalogue decides; without one, always.</summary>
    public bool IsPlayerPlaying => _game?.IsPlayerPlaying ?? true;

    public InfoText getInfoText(EnumTextType type) => allInfosText[(int)type];
    public InfoGamestat getInfoGamestat(EnumGamestatTypeStd type) => allInfosGamestat[(int)type];
    public SoundInfos GetSoundInfos(SoundRef sndType) => allSoundInfos[(int)sndType];

    /// <summary>The rendered tune of that name, or null.</summary>
    public MusicTune? GetMusicTune(string name)
    {
        foreach (var tune in allMusicTunes)
            if (tune.Name == name) return tune;
        return null;
    }
    public SpecialEffectInfos GetSFXInfos(EffectType effectType) => allSFXInfos[(int)effectType];
    public InfoAnimationHuman GetInfoAnimationHuman(EnumAnimationHumanType type) => allAnimationHumanInfos[(int)type];

    /// <summary>Becomes the catalogue, makes one pool per pooled effect kind and the sound players, then checks the arrays.</summary>
    public void Init(CoreGameManager? game_)
    {
        _game = game_;
        _intance = this;
        var poolParent = (game_?.EffectManager?.objAllFXPools ?? rootSpecialEffects)?.Transform ?? Transform;
        foreach (var infos in allSFXInfos) infos.Init(poolParent);
        foreach (var infos in allSoundInfos) infos.CreatePlayers(Transform, soundMix.EffectsLoudnessDb);
        allMusicTunes = Array.ConvertAll(music.Tunes, RenderedSounds.Tune);
        CheckIntegrity();
    }

    public void Reset()
    {
        foreach (var gamestat in InfoGamestat.GetAllGamestats()) gamestat.Reset();
        foreach (var pool in allPools)
            if (pool.isAutoResetAll) pool.ResetAllToInactive();
    }

    public void LoadFromLocalSave()
    {
        foreach (var gamestat in InfoGamestat.GetAllGamestats()) gamestat.LoadFromSerializedData();
        foreach (var gamestat in InfoGamestat.GetAllGamestats()) gamestat.Reset();
    }

    public void SaveAllToLocalSave()
    {
        foreach (var gamestat in InfoGamestat.GetAllGamestats()) gamestat.SaveToLocalSaveAndReset();
        SaveManager?.ForceSave();
    }

    /// <summary>Framework failures are log lines; before the catalogue is in a scene they have nowhere to go.</summary>
    internal static void LogError(string text)
    {
        if (_intance?.GameObject?.Scene is { } scene) scene.World.Log.Error(text);
    }
}
