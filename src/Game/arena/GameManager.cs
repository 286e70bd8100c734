using System.Collections;
using Core;
using ScriptsCore.Tools;

namespace CustomGame;

/// <summary>The arena game's rules, driven by the hub.</summary>
public sealed class GameManager : BaseGameManager
{
    public const int NbMaxLevel = 10;

    public BaseUIManager UIManager = null!;
    public BaseCameraManager CameraManager = null!;

    public static GameManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    public override BaseUIManager GetUIManager() => UIManager;

    public override BaseCameraManager GetCameraManager() => CameraManager;

    public override int GetNbMaxLevel() => NbMaxLevel;

    public override IEnumerator coroutineLoadAtStart(CoreGameManager gameCore_)
    {
        yield return base.coroutineLoadAtStart(gameCore_);
        gameCore_.SetupAdvancementStrategy(AdvancementMetric.Progress, null, 0f);
    }

    public override IEnumerator ctrn_NewGame()
    {
        GameCore!.GameMode = "normal";
        GameCore.UIManager.ShowStartScreen();
        yield break;
    }

    public override void DoUpdate() { }
}
