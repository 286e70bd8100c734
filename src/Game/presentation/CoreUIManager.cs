using Admin;
using Engine;

namespace Core;

/// <summary>The hub's screens service: which screen shows, forwarded to the game's HUD manager.</summary>
public sealed class CoreUIManager : Component
{
    /// <summary>The developer's admin screen; none in a scene built without it.</summary>
    public AdminScreenManager? AdminPanel;

    /// <summary>Parent of the screen-space effects.</summary>
    public Transform? rootAllUIEffects;

    /// <summary>The interactive canvas; screen-space effects are anchored to it.</summary>
    public Engine.Ui.Canvas? canvasInteractive;

    public bool IsShowingDeathScreen;
    public bool IsShowingStartScreen;
    public bool IsShowingPopUp;

    private CoreGameManager _game = null!;

    public void Init(CoreGameManager game_)
    {
        _game = game_;
        AdminPanel?.Init(game_);
        IsShowingPopUp = false;
        _game.uiManagerSpecific.Init(game_);
    }

    public void Reset() => _game.uiManagerSpecific.Reset();

    public void DoUpdate() => _game.uiManagerSpecific.DoUpdate();

    public bool ShowStartScreen()
    {
        if (IsShowingStartScreen) return false;
        IsShowingStartScreen = true;
        return _game.uiManagerSpecific.ShowStartScreen();
    }

    public void OnChangedNbPoints() { }

    /// <summary>The level has ended; the end screen stays up until <see cref="HideDeathScreen"/>.</summary>
    public void ShowDeathScreen(bool isSuccess)
    {
        if (IsShowingDeathScreen) return;
        IsShowingDeathScreen = true;
    }

    public void HideDeathScreen()
    {
        if (!IsShowingDeathScreen) return;
        IsShowingDeathScreen = false;
        _game.uiManagerSpecific.HideDeathScreen();
    }

    public void OnClickPlay_TitleScreen()
    {
        if (!IsShowingStartScreen) return;
        IsShowingStartScreen = false;
        _game.uiManagerSpecific.OnClickPlay_TitleScreen();
    }
}
