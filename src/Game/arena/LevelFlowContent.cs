using Engine;

namespace CustomGame;

/// <summary>The level flow's designer values: the timer's length and the look of the countdown and timer.</summary>
public sealed class LevelFlowContent : IContentChecked
{
    public const string File = "arena/flow.json";

    /// <summary>An hour: the timer's texts, one per second, are all made at load.</summary>
    public const float MaxLevelTime = 3600f;

    /// <summary>Seconds of game time a timed level lasts.</summary>
    public required float LevelTime { get; init; }

    /// <summary>Whether timed levels serve the fever food when half of the timer has run.</summary>
    public required bool UseFever { get; init; }

    public required Color TimerColor { get; init; }
    public required Color LastSecondsColor { get; init; }
    public required Color CountDownColor { get; init; }

    /// <summary>The player's fever text and its gauge.</summary>
    public required Color FeverColor { get; init; }

    public void Check(string file)
    {
        if (!(LevelTime > 0f && LevelTime <= MaxLevelTime))
            throw new ContentException(file, "levelTime", $"is {LevelTime}; a timed level lasts more than 0 seconds and at most {MaxLevelTime}");
    }
}
