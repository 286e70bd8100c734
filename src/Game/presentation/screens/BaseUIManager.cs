using Engine;

namespace Core;

/// <summary>Base of a game's HUD manager; the screens layer forwards its steps here.</summary>
public class BaseUIManager : Component
{
    protected CoreGameManager _game = null!;

    public virtual void Init(CoreGameManager game_) => _game = game_;

    public virtual void Reset() { }

    public virtual void DoUpdate() { }

    public virtual void UpdateInGameUIVisibility() { }

    public virtual bool ShowStartScreen() => true;

    public virtual void OnClickPlay_TitleScreen() { }

    public virtual void HideDeathScreen() { }

    public virtual void OnToggleNotificationTop(bool isActive) { }
}
