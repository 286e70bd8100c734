namespace Core;

/// <summary>Base of a game-specific data holder; the arena game uses the catalogue instead.</summary>
public abstract class BaseData : Engine.Component
{
    protected CoreGameManager _game = null!;

    public virtual void Init(CoreGameManager game_)
    {
        _game = game_;
        LoadFromLocalSave();
        CheckIntegrity();
    }

    public virtual void Reset() { }

    public virtual void LoadFromLocalSave() { }

    public virtual void DoUpdate() { }

    public virtual void SaveAllToLocalSave() { }

    /// <summary>True exactly when the designer data should be checked: outside release builds.</summary>
    public virtual bool CheckIntegrity() => !_game.GameOptions.isRelease;
}
