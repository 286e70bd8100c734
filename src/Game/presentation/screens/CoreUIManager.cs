using System.Collections;
using Admin;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// The hub's screens service: which screen shows, the menu telemetry, the pause while the end screen is up
/// and the save once it is; every step is forwarded to the game's HUD manager.
/// </summary>
public sealed class CoreUIManager : Component
{
    public const string MenuStartScreen = "core_start_screen";
    public const string MenuEndScreen = "core_end_screen";
    public const string MenuSettings = "settings";

    public CanvasManager CanvasManager = null!;

    /// <summary>The developer's admin screen; none in a scene built without it.</summary>
    public AdminScreenManager? AdminPanel;

    /// <summary>Parent of the screen-space effects.</summary>
    public Transform? rootAllUIEffects;

    /// <summary>The canvas the player touches; stat lines and screen-space effects read its scale.</summary>
    public Canvas? canvasInteractive;

    public Text? txtFPS;
    public Text? txtMemory;

    public bool IsShowingDeathScreen;
    public bool IsShowingStartScreen;
    public bool IsShowingPopUp;

    private CoreGameManager _game = null!;

    public void Init(CoreGameManager game_)
    {
        _game = game_;
        AdminPanel?.Init(game_);
        IsShowingPopUp = false;
        CanvasManager.Init(game_);
        _game.uiManagerSpecific.Init(game_);
    }

    public void Reset()
    {
        if (_game.GameOptions.isRelease)
        {
            txtFPS?.GameObject.SetActive(false);
            txtMemory?.GameObject.SetActive(false);
        }
        _game.uiManagerSpecific.Reset();
        CanvasManager.Reset();
    }

    public void DoUpdate() => _game.uiManagerSpecific.DoUpdate();

    /// <summary>The HUD follows the score through its gamestat, so a change of points needs nothing more here.</summary>
    public void OnChangedNbPoints() { }

    public bool ShowStartScreen()
    {
        if (IsShowingStartScreen) return false;
        IsShowingStartScreen = true;
        _game.EventManager.SendEnterMenuEvent(MenuStartScreen);
        CanvasManager.ShowScreenPlay(true);
        return _game.uiManagerSpecific.ShowStartScreen();
    }

    /// <summary>The play button.</summary>
    public void OnClickPlay_TitleScreen()
    {
        if (!IsShowingStartScreen) return;
        _game.EventManager.SendExitMenuEvent(MenuStartScreen);
        IsShowingStartScreen = false;
        CanvasManager.ClickPlay();
        _game.InputManager.OnStartNewGame();
        _game.uiManagerSpecific.OnClickPlay_TitleScreen();
    }

    public void ShowDeathScreen(bool isSuccess)
    {
        if (!_game.IsPlayerPlaying)
        {
            _game.InputManager.OnStartNewGame();
            _game.OnNewGame();
            return;
        }
        if (IsShowingDeathScreen) return;
        World.Log.Info("Template-Show death screen");
        _game.EventManager.SendEnterMenuEvent(MenuEndScreen);
        IsShowingDeathScreen = true;
        if (CanvasManager.ShowScreenEnd(true, isSuccess)) _game.TogglePause(true, false);
        StartRoutine(SaveOnceShown());
    }

    /// <summary>The continue button.</summary>
    public void HideDeathScreen()
    {
        World.Log.Info("Template-Hide death screen");
        if (!IsShowingDeathScreen) return;
        _game.EventManager.SendExitMenuEvent(MenuEndScreen);
        IsShowingDeathScreen = false;
        CanvasManager.ClickContinue();
        _game.uiManagerSpecific.HideDeathScreen();
    }

    // A frame later, so the end screen is drawn before the save's disk work; a screen closed at once saves nothing.
    private IEnumerator SaveOnceShown()
    {
        yield return null;
        if (IsShowingDeathScreen) _game.CoreData.SaveAllToLocalSave();
    }
}
