namespace CustomGame;

/// <summary>The fever food served once a level, when half of the timer has run.</summary>
public sealed partial class GameManager
{
    /// <summary>Whether timed levels serve the fever food at half time.</summary>
    public bool UseFever = true;

    private bool _halfTimeReached;

    /// <summary>From a developer toggle.</summary>
    public void SetFever(bool hasFever) => UseFever = hasFever;

    /// <summary>Checked as the timer runs, so only timed levels get the fever food; the tutorial never does.</summary>
    private void CheckHalfTime()
    {
        if (!UseFever || _halfTimeReached || TimerValue > _levelTime / 2f) return;
        _halfTimeReached = true;
        FoodSpawner.SpawnFeverFood();
        uiManager.AnnounceFeverFood(FoodSpawner._feverFood);
    }
}
