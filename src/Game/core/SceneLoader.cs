using System.Collections;
using Engine;
using Engine.Ui;
using Sdk;

namespace Core;

/// <summary>
/// The loader scene's component: loads the game scene on top of itself, fills the gauge with the scene
/// load and then with the hub's start-up, fades the loading screen out in real time and unloads its own scene.
/// </summary>
public sealed class SceneLoader : Component
{
    public const float TimeFadeOut = 0.33f;
    public const string nameSceneLoader = "Loader";
    public const int TargetFrameRate = 60;
    public const float RotateDegreesPerSecond = 4f;
    public const int GameSceneBuildIndex = 1;

    private static SceneLoader? _instance;
    private static bool _hasDoneFirstSceneLoad;

    public Image? imgLoadingRotate;
    public Image imgLoadingGaugeFiller = null!;
    public CanvasGroup canvasGrpLoading = null!;
    public Camera? cam;
    public Component? audioListener;
    public AnimationCurve curveFadeOut = AnimationCurve.Linear(0f, 1f, 1f, 0f);

    public static SceneLoader? Instance => _instance;
    public bool IsLoadingScene { get; private set; }

    public CoreGameManager? Game { get; set; }

    /// <summary>The game is still being built: from the start of the load until the hub's start-up has ended (the fade comes after).</summary>
    public bool IsBuildingGame => IsLoadingScene && Game is not { Loader.IsLoading: false };

    protected override void Start()
    {
        _instance = this;
        World.Time.TargetFrameRate = TargetFrameRate;
        if (!SaveManager.HasDoneFirstLoading(World.Prefs)) SaveManager.SetHasDoneFirstLoading(World.Prefs, true);
        if (!_hasDoneFirstSceneLoad)
        {
            SocialPlatform.Start(World.Log);
            _hasDoneFirstSceneLoad = true;
        }
        StartRoutine(crtn_LoadMain());
    }

    protected override void OnDestroy()
    {
        IsLoadingScene = false;
        if (_instance == this) _instance = null;
    }

    public void ShowProgress(float progress)
    {
        imgLoadingRotate?.Transform.Rotate(new System.Numerics.Vector3(0f, 0f, RotateDegreesPerSecond * World.Time.DeltaTime));
        imgLoadingGaugeFiller.FillAmount = progress;
    }

    public void Show() => canvasGrpLoading.GameObject.SetActive(true);

    public void Hide() => canvasGrpLoading.GameObject.SetActive(false);

    private IEnumerator crtn_LoadMain()
    {
        IsLoadingScene = true;
        imgLoadingGaugeFiller.FillAmount = 0.05f;
        yield return null;

        var load = World.Scenes.LoadSceneAsync(GameSceneBuildIndex, LoadSceneMode.Additive);
        while (!load.IsDone)
        {
            ShowProgress(Mathf.Lerp(0.05f, 0.5f, load.Progress));
            yield return null;
        }
        while (Game is null) yield return null;
        if (audioListener is not null) audioListener.Enabled = false;

        while (Game.Loader.IsLoading)
        {
            ShowProgress(Mathf.Lerp(0.5f, 1f, Game.Loader.Progress));
            yield return null;
        }
        ShowProgress(1f);

        // The game is ready under the fading screen: clicks go through to it rather than wait out the fade.
        canvasGrpLoading.BlocksRaycasts = false;
        // Real time: the fade keeps its length whatever the game does to the time scale.
        var t0 = World.Time.RealtimeSinceStartup;
        while (World.Time.RealtimeSinceStartup < t0 + TimeFadeOut)
        {
            canvasGrpLoading.Alpha = curveFadeOut.Evaluate((World.Time.RealtimeSinceStartup - t0) / TimeFadeOut);
            yield return null;
        }
        canvasGrpLoading.Alpha = 0f;
        // Unloading destroys this component with its scene, which also ends the loading (OnDestroy).
        World.Scenes.UnloadScene(nameSceneLoader);
    }
}
