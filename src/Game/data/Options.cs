using System.Text.Json.Serialization;
using Engine;

namespace Core;

/// <summary>
/// Build and debug switches, read straight from the designer file. The live instance is plain data held
/// statically, so it outlives scene reloads; a release build overrides the debug switches whatever the
/// template says. Every switch must be in the file: a missing one would silently pick a build.
/// </summary>
public sealed class Options
{
    private static Options? _instance;

    [JsonRequired] public bool isRelease;
    [JsonRequired] public int SaveVersion;
    [JsonRequired] public bool isUseSaveManager;
    [JsonRequired] public bool isUseQuests = true;
    [JsonRequired] public bool isUseFixedSeed;
    [JsonRequired] public int seed = 30;
    [JsonRequired] public bool isShowGADebug;
    [JsonRequired] public bool isShowPoolsDebug;
    [JsonRequired] public bool isVideoTrailerON;
    [JsonRequired] public int layerColTriggerInfos = -1;
    [JsonRequired] public bool isShowEditorDebug;
    [JsonRequired] public bool isForceLang = true;
    [JsonRequired] public SystemLanguage languageForced = SystemLanguage.French;
    [JsonRequired] public bool isPlayEffect = true;
    [JsonRequired] public int CriticalFpsLimit;

    public static Options? Instance => _instance;

    /// <summary>The options in force: the live instance, else the catalogue's template (before start-up).</summary>
    public static Options? Current => _instance ?? CoreData.Instance?.optionsTemplate;

    /// <summary>A live copy of <paramref name="template"/>, initialised; the template stays as the designer wrote it.</summary>
    public static Options CreateAndInit(Options template)
    {
        var copy = (Options)template.MemberwiseClone();
        copy.Init();
        return copy;
    }

    public void Init()
    {
        _instance = this;
        if (!isRelease) return;
        isUseSaveManager = true;
        isUseFixedSeed = false;
        isShowGADebug = false;
        isShowPoolsDebug = false;
        isVideoTrailerON = false;
        layerColTriggerInfos = -1;
        isShowEditorDebug = false;
        isForceLang = false;
        isPlayEffect = true;
    }
}
