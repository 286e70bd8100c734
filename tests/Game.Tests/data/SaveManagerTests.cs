/*
 * Checks the save layer that sits between the game and the key-value prefs. The tests change
 * values through SaveManager, look at the prefs directly to see what was stored, and build a
 * second DataWorld on the same folder to see what the next run gets. ForceSave comes before that
 * second world, so that the values are on disk when it reads them. Options such as
 * isUseSaveManager and SaveVersion are set while the world is built.
 */
using Core;

namespace Game.Tests.data;

[Collection(SingletonCollection.Name)]
public sealed class SaveManagerTests : TempFolderTest
{
    [Fact]
    public void A_first_run_gives_the_defaults()
    {
        var save = new DataWorld(Folder).Save;
        // The volume is the one default here that is not zero or false, so other tests can use it
        // to tell a default from a stored 0.
        Assert.Equal(0.5f, save.VolumeSFX);
        Assert.False(save.HasDoneFirstInteraction);
        Assert.False(save.HasBoughtSomething);
        Assert.False(save.FinishedGame);
        Assert.False(save.HasRatedApp);
        Assert.Equal(0, save.NbGames);
        Assert.Equal(0f, save.TotalBoughtValue);
        Assert.Equal(0f, save.TimePlayedLastTryShowRate);
    }

    [Fact]
    public void A_flag_is_stored_as_1_and_read_back_in_the_next_run()
    {
        var first = new DataWorld(Folder);
        first.Save.FinishedGame = true;
        Assert.Equal(1, first.Prefs.GetInt(SaveManager.keyHasFinishedTheGame));
        Assert.True(first.Save.FinishedGame);
        first.Save.ForceSave();

        Assert.True(new DataWorld(Folder).Save.FinishedGame);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)] // only exactly 1 is true
    [InlineData(-1, false)]
    public void A_stored_flag_is_true_only_when_exactly_1(int stored, bool expected)
    {
        var world = new DataWorld(Folder);
        // Writes straight to the prefs, as the property takes a bool and could not store 2 or -1.
        // The three reads below must agree on the same rule.
        world.Prefs.SetInt(SaveManager.keyHasRatedApp, stored);
        world.Prefs.SetInt(SaveManager.keyHasDoneFirstLoading, stored);
        Assert.Equal(expected, world.Save.HasRatedApp);
        Assert.Equal(expected, SaveManager.HasDoneFirstLoading(world.Prefs));
        Assert.Equal(expected, world.Save.Load(SaveManager.keyHasRatedApp, false));
    }

    [Fact]
    public void With_saving_off_values_live_in_memory_only()
    {
        var first = new DataWorld(Folder, o => o.isUseSaveManager = false);
        // Zero differs from the default of 0.5, so reading 0 back shows that the value is held in
        // memory, and 0.5 in the next run shows that it was not stored.
        first.Save.VolumeSFX = 0;
        first.Save.Save("custom", 4);
        SaveManager.SetHasDoneFirstLoading(first.Prefs, true);
        Assert.Equal(0f, first.Save.VolumeSFX);
        Assert.False(first.Prefs.HasKey(SaveManager.keySaveVolumeSFX));
        Assert.False(first.Prefs.HasKey("custom"));
        // Even with saving off this matters: the first-loading flag was put in the prefs directly,
        // and the next world must find it.
        first.Save.ForceSave();

        var next = new DataWorld(Folder, o => o.isUseSaveManager = false);
        Assert.Equal(0.5f, next.Save.VolumeSFX);
        // The first-loading flag is written whatever the options say.
        Assert.True(SaveManager.HasDoneFirstLoading(next.Prefs));
    }

    [Fact]
    public void A_value_changed_behind_the_save_layer_is_seen_only_after_a_reload()
    {
        var first = new DataWorld(Folder);
        // Reads the property before the store changes. It must go on answering 0 after the 9 is
        // written, while the generic load sees the 9.
        Assert.Equal(0, first.Save.NbGames);
        first.Prefs.SetInt(SaveManager.KeySaveNbGames, 9);
        Assert.Equal(0, first.Save.NbGames);
        // The generic load always reads the store.
        Assert.Equal(9, first.Save.Load(SaveManager.KeySaveNbGames, 0));
        // Must write the 9 that is in the prefs and not put the remembered 0 back over it.
        first.Save.ForceSave();

        Assert.Equal(9, new DataWorld(Folder).Save.NbGames);
    }

    [Fact]
    public void Save_during_a_gamestat_load_writes_nothing()
    {
        var world = new DataWorld(Folder);
        // Stored before the gamestats load, so that the load changes the score from its default
        // and raises the event used below.
        world.Prefs.SetFloat(InfoGamestat.GetGameStat(EnumGamestatTypeStd.Score).KeySaveValueCurrentPersistent, 12);
        // Starts as true, so the assertion that it is false also fails when the handler did not
        // run at all.
        var allowedDuringLoad = true;
        InfoGamestat.GetGameStat(EnumGamestatTypeStd.Score).OnValueCurrentPersistentChanged += (_, _) =>
        {
            allowedDuringLoad = world.Save.IsSaveAllowed;
            world.Save.Save("written_while_loading", 1f);
        };

        // Runs the gamestat load. Saving is refused while it lasts and allowed again once it is
        // over.
        world.Started();

        Assert.False(allowedDuringLoad);
        Assert.False(world.Prefs.HasKey("written_while_loading"));
        Assert.True(world.Save.IsSaveAllowed);
        world.Save.Save("written_after", 1f);
        Assert.True(world.Prefs.HasKey("written_after"));
    }

    [Fact]
    public void The_save_version_of_the_options_is_written()
    {
        var world = new DataWorld(Folder, o => o.SaveVersion = 3);
        world.Save.CheckSaveVersion();
        Assert.Equal(3, world.Prefs.GetInt(SaveManager.keySaveVersion));
    }
}
