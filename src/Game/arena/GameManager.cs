using System.Collections;
using Core;
using ScriptsCore.Tools;

namespace CustomGame;

/// <summary>The arena game's rules, driven by the hub.</summary>
public sealed class GameManager : BaseGameManager
{
    public const int NbMaxLevel = 10;

    public BaseUIManager UIManager = null!;
    public MyCamera CameraManager = null!;
    public LevelManager LevelManager = null!;
    public PropsManager PropsManager = null!;

    public static GameManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    public override BaseUIManager GetUIManager() => UIManager;

    public override BaseCameraManager GetCameraManager() => CameraManager;

    public override int GetNbMaxLevel() => NbMaxLevel;

    public override IEnumerator coroutineLoadAtStart(CoreGameManager gameCore_)
    {
        yield return base.coroutineLoadAtStart(gameCore_);
        gameCore_.SetupAdvancementStrategy(AdvancementMetric.Progress, null, 0f);
        LevelManager.Init(new CoreLevelHub(gameCore_));
        CameraManager.Init(this);
    }

    public override IEnumerator ctrn_NewGame()
    {
        GameCore!.GameMode = "normal";
        LevelManager.Reset();
        var size = LevelManager.CurrentLevel.WorldSize;
        PropsManager.PlaceProps(size.X, size.Y);
        CameraManager.Reset();
        GameCore.UIManager.ShowStartScreen();
        yield break;
    }

    public override void DoUpdate() => CameraManager.DoUpdate();
}
