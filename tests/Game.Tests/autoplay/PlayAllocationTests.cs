using Autoplay;
using Game.Tests.core;

namespace Game.Tests.Autoplay;

/// <summary>
/// Whole levels of the shipped game played by the autoplayer allocate nothing on the main thread in any frame of
/// play, from the frame after the tap that starts them to the frame before the end screen: every pool is filled
/// while the level loads. Each level is played once before it is measured, in a world of its own, so that what is
/// made once a process (compiled code, static tables) is not counted.
/// </summary>
[Collection(HubCollection.Name)]
public class PlayAllocationTests
{
    [Theory]
    [InlineData(3, 1, LevelEnd.TimerWon, true)] // the golden drumstick served at half time, eaten by the player: fever
    [InlineData(4, 2, LevelEnd.TimerWon, true)] // negative foods on the table, and a fever
    [InlineData(8, 3, LevelEnd.PlayerEaten, false)] // a conveyor of plates; the player is eaten
    [InlineData(10, 1, LevelEnd.TimerLost, false)] // the largest hand-made level, every bot about
    [InlineData(12, 2, LevelEnd.TimerWon, false)] // a generated level
    public void A_level_played_to_its_end_allocates_nothing_in_any_frame_of_play(int level, int seed, LevelEnd end, bool fever)
    {
        PlayedAllocations.Play(level, seed);

        var played = PlayedAllocations.Play(level, seed);

        Assert.Equal(end, played.Result.End);
        Assert.Equal(fever, played.Result.Fevers > 0);
        var allocating = played.Allocating().ToList();
        Assert.True(allocating.Count == 0,
            $"level {level} on seed {seed}: {allocating.Count} of {played.Bytes.Count} frames of play allocated, {played.Total} B in all; " +
            string.Join(", ", allocating.Take(8).Select(f => $"frame {f.Frame}: {f.Bytes} B")));
    }
}
