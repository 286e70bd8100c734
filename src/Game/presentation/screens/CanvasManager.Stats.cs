namespace Core;

/// <summary>The statistics menu, opened from the settings window and closed back to it, and the start screen's level badge.</summary>
public sealed partial class CanvasManager
{
    public MenuStats? MenuStats;
    public UIGroupLevel? LevelBadge;

    private void InitStats()
    {
        LevelBadge?.Init();
        if (MenuStats is null) return;
        MenuStats.Init();
        MenuStats.Hide();
    }

    /// <summary>The badge follows changes only; a new game shows where they left it.</summary>
    private void ResetStats()
    {
        if (LevelBadge is null) return;
        LevelBadge.UpdateLevel(_game.RealLevel);
        LevelBadge.UpdateProgress(InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.LevelProgress));
    }

    public void ShowStats() => MenuStats?.Show();

    public void HideStats() => MenuStats?.Hide();
}
