/*
 * Checks what one run of the game leaves for the next. A test plays a first HubWorld, saves it,
 * then builds a second one on the same folder, which stands for the next launch and can know the
 * first solely through the saved files. Gamestats are read through static calls, so after the
 * second world has loaded they give that world's values. The order matters: play, save, build the
 * next world, then compare.
 */
using Core;
using Game.Tests.core;

namespace Game.Tests.data;

[Collection(HubCollection.Name)]
public sealed class ProgressAcrossRunsTests : TempFolderTest
{
    /// <summary>
    /// Reads the value kept between runs, as opposed to the current one that SetNewValueCurrent and
    /// AddToValueCurrent are called on.
    /// </summary>
    private static float Persistent(EnumGamestatTypeStd type) => InfoGamestat.GetValueCurrentPersistent(type);

    [Fact]
    public void A_release_build_keeps_level_score_deaths_games_time_and_currencies_for_the_next_run()
    {
        var first = new HubWorld(isDevelopment: false, dataDirectory: Folder).Playing();
        // Lets play time build up: 30 frames at 60 a second make 0.5 s, enough for the 0.4 s check
        // below.
        first.Host.RunFrames(30);
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 40);
        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.SoftCurrency, 5);
        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.HardCurrency, 2);
        // The failure gives the one death expected later, and the win in the second game raises
        // the level from 1 to 2.
        first.Hub.FailedLevel();
        first.Hub.OnNewGame(); // a level ends once: the win is the next game's
        first.Host.RunFrame();
        first.Hub.CompletedLevel();
        // Taken before the save and compared exactly with the next run's total, so no frame may
        // add play time in between.
        var timePlayed = first.Hub.TimePlayedTotalSecs;
        Assert.True(timePlayed > 0.4f, $"only {timePlayed} s played");
        first.Hub.CoreData.SaveAllToLocalSave();

        var next = new HubWorld(isDevelopment: false, dataDirectory: Folder).Loaded();
        Assert.Equal(2, next.Hub.RealLevel);
        Assert.Equal(40f, Persistent(EnumGamestatTypeStd.Score));
        Assert.Equal(40f, InfoGamestat.GetValueMax(EnumGamestatTypeStd.Score));
        Assert.Equal(1f, Persistent(EnumGamestatTypeStd.Death));
        Assert.Equal(3f, Persistent(EnumGamestatTypeStd.NbGames)); // the first run's two games and this run's
        Assert.Equal(5f, Persistent(EnumGamestatTypeStd.SoftCurrency));
        Assert.Equal(2f, Persistent(EnumGamestatTypeStd.HardCurrency));
        Assert.Equal(timePlayed, next.Hub.TimePlayedTotalSecs);
    }

    // A valid settings file holding an impossible level was never set aside, so every launch crashed again.
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(0.5f)]
    public void A_stored_level_below_the_first_is_logged_and_the_first_level_played_keeping_the_rest(float stored)
    {
        var first = new HubWorld(isDevelopment: false, dataDirectory: Folder).Playing();
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 40);
        first.Hub.CompletedLevel();
        first.Hub.CoreData.SaveAllToLocalSave();
        // Overwrites the level after the regular save, so the file is valid and the level is the
        // one bad value in it.
        first.World.Prefs.SetFloat(InfoGamestat.GetGameStat(EnumGamestatTypeStd.Level).KeySaveValueCurrentPersistent, stored);
        first.World.Prefs.Save();

        var next = new HubWorld(isDevelopment: false, dataDirectory: Folder).Loaded();
        // Some frames are run to show that the game goes on playing after the repair, not just
        // that it loads.
        next.Host.RunFrames(5);

        Assert.Equal(1, next.Hub.RealLevel);
        Assert.True(next.World.Log.Contains($"the stored level {stored} is not a level; playing level 1 instead"));
        // The score of 40 survives, so a bad level does not cause the rest of the progress to be
        // dropped.
        Assert.Equal(40f, Persistent(EnumGamestatTypeStd.Score));
    }

    [Fact]
    public void A_development_build_starts_every_run_afresh()
    {
        var first = new HubWorld(isDevelopment: true, dataDirectory: Folder).Playing();
        // Brings the first run to level 2, so finding level 1 in the next run shows that the saved
        // progress was not taken up.
        first.Hub.CompletedLevel();
        first.Hub.CoreData.SaveAllToLocalSave();

        var next = new HubWorld(isDevelopment: true, dataDirectory: Folder).Loaded();
        Assert.Equal(1, next.Hub.RealLevel);
    }

    [Theory]
    [InlineData(true, 6)] // a developer's simulated level replaces the save
    [InlineData(false, 1)] // a release build ignores it
    public void A_simulated_level_applies_in_development_builds_only(bool isDevelopment, int level)
    {
        var game = new HubWorld(isDevelopment, Folder).WithOptions(_ => { });
        // Has to be added before Loaded, since the level is settled by the time the assertion
        // reads it.
        game.Hub.ProgressSimulator.allGamestatOverride.Add(new OverrideGamestat { Type = new TypeOfGamestat(EnumGamestatTypeStd.Level), defaultValue = 6, isEnabled = true });
        game.Loaded();
        Assert.Equal(level, game.Hub.RealLevel);
    }
}
