using Engine;

namespace Core;

/// <summary>
/// Build and debug switches, read straight from the designer file. The live instance is plain data held
/// statically, so it outlives scene reloads; a release build overrides the debug switches whatever the
/// template says.
/// </summary>
public sealed class Options
{
    private static Options? _instance;

    public bool isRelease;
    public int SaveVersion;
    public bool isUseSaveManager;
    public bool isUseQuests = true;
    public bool isUseFixedSeed;
    public int seed = 30;
    public bool isShowGADebug;
    public bool isShowPoolsDebug;
    public bool isVideoTrailerON;
    public int layerColTriggerInfos = -1;
    public bool isShowEditorDebug;
    public bool isForceLang = true;
    public SystemLanguage languageForced = SystemLanguage.French;
    public bool isPlayEffect = true;
    public int CriticalFpsLimit;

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
