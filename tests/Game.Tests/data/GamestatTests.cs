/*
 * Pins how a gamestat's current, persistent, cumulated, minimum and maximum values move together,
 * when its change events fire and what reaches the local save. Tests build a DataWorld over their
 * temporary folder and call Started, which loads and then resets the stats, then work through
 * static InfoGamestat calls that reach the stats through shared singletons. A second DataWorld
 * over the same folder plays the next launch, so SaveAllToLocalSave has to run before it is built.
 */
using Core;

namespace Game.Tests.data;

[Collection(SingletonCollection.Name)]
public sealed class GamestatTests : TempFolderTest
{
    /// <summary>
    /// Looked up afresh on each use, so it follows the catalogue in force and not one from an
    /// earlier world.
    /// </summary>
    private static InfoGamestat Score => InfoGamestat.GetGameStat(EnumGamestatTypeStd.Score);

    [Fact]
    public void A_first_run_loads_the_default_into_every_stored_value()
    {
        new DataWorld(Folder).Started();
        foreach (var record in InfoGamestat.GetAllGamestats().Skip(1))
        {
            Assert.Equal(record.ValueDefault, record.ValueMax);
            Assert.Equal(record.ValueDefault, record.ValueMin);
            Assert.Equal(record.ValueDefault, record.ValueCurrentPersistent);
            Assert.Equal(record.ValueDefault, record.ValueCurrent);
        }
        Assert.Equal(1f, InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.Level));
    }

    [Fact]
    public void Best_since_reset_and_record_flags_follow_the_game()
    {
        new DataWorld(Folder).Started();
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 5);
        // The lower second value must leave the maximum and its record flag as the 5 set them.
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 3);
        Assert.Equal(5f, Score.ValueMax);
        Assert.Equal(5f, Score.ValueMaxSinceReset);
        Assert.True(Score.IsNewMaxRecord);
        Assert.False(Score.IsNewMinRecord); // 3 is not below the loaded minimum 0

        // Reset clears the record flags and the best since reset, but the all-time maximum of 5
        // stays.
        Score.Reset();
        Assert.False(Score.IsNewMaxRecord);
        Assert.Equal(0f, Score.ValueMaxSinceReset);
        Assert.Equal(5f, Score.ValueMax);

        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, -2);
        Assert.Equal(-2f, Score.ValueMin);
        Assert.True(Score.IsNewMinRecord);
    }

    [Fact]
    public void Setting_the_current_value_moves_the_persistent_value_and_fires_current_first()
    {
        new DataWorld(Folder).Started();
        // Set before the handlers are attached, so the events start from a known 30 and this step
        // is not recorded.
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 30);
        var events = new List<string>();
        // Reading ValueCurrent inside the handler shows that the event fires before the new value
        // is stored: it still sees 30 while being told 50.
        Score.OnValueCurrentChanged += (o, n) => events.Add($"current {o}->{n} seen {Score.ValueCurrent}");
        Score.OnValueCurrentPersistentChanged += (o, n) => events.Add($"persistent {o}->{n}");

        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 50);
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 50); // same value: no event at all

        Assert.Equal(["current 30->50 seen 30", "persistent 30->50"], events);
        Assert.Equal(50f, InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.Score));
    }

    [Fact]
    public void Setting_the_persistent_value_leaves_the_current_one_alone()
    {
        new DataWorld(Folder).Started();
        var level = InfoGamestat.GetGameStat(EnumGamestatTypeStd.Level);
        InfoGamestat.SetNewValuePersistent(EnumGamestatTypeStd.Level, 4);
        var events = new List<(float, float)>();
        level.OnValueCurrentPersistentChanged += (o, n) => events.Add((o, n));
        // Negated values mark a stray current-value event, which would then break the comparison
        // with the single expected pair.
        level.OnValueCurrentChanged += (o, n) => events.Add((-o, -n));

        InfoGamestat.SetNewValuePersistent(EnumGamestatTypeStd.Level, 7);

        Assert.Equal([(4f, 7f)], events);
        Assert.Equal(1f, level.ValueCurrent);
    }

    [Fact]
    public void Records_cumulated_and_persistent_values_survive_games_and_a_restart()
    {
        var first = new DataWorld(Folder).Started();
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 30);
        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.Level, 1);
        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.TimePlayedSecs, 12.5f);
        first.Catalogue.SaveAllToLocalSave();
        // Starts another game within the same run: the current score returns to zero while the
        // cumulated, persistent and record values stay.
        first.Catalogue.Reset();
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 20);
        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.Death, 1);
        // 30 from the first game plus 20 from the second; the maximum stays at 30, since records
        // compare single games and do not add them up.
        Assert.Equal(50f, InfoGamestat.GetValueCumulated(EnumGamestatTypeStd.Score));
        first.Catalogue.SaveAllToLocalSave();

        new DataWorld(Folder).Started();
        Assert.Equal(30f, InfoGamestat.GetValueMax(EnumGamestatTypeStd.Score));
        Assert.Equal(50f, InfoGamestat.GetValueCumulated(EnumGamestatTypeStd.Score));
        // The persistent value moves by the change in the current one, 0 to 30 and, after the
        // reset, 0 to 20, and so also ends at 50.
        Assert.Equal(50f, InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.Score));
        Assert.Equal(0f, InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Score));
        // Level starts from its default of 1, and the one step added makes 2.
        Assert.Equal(2f, InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.Level));
        Assert.Equal(1f, InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.Death));
        Assert.Equal(12.5f, InfoGamestat.GetValueCumulated(EnumGamestatTypeStd.TimePlayedSecs));
    }

    [Fact]
    public void A_restart_reads_back_the_totals_the_last_game_left()
    {
        // Regression: each launch used to add the unloaded -1 to every total, and a non-zero default once more.
        var run = new DataWorld(Folder).Started();
        for (var launch = 0; launch < 3; launch++)
        {
            InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.TimePlayedSecs, 10);
            run.Catalogue.SaveAllToLocalSave();
            // ToArray takes the totals now, before the next world is built; a lazy query would
            // read the reloaded records and compare them with themselves.
            var totals = InfoGamestat.GetAllGamestats().Skip(1).Select(g => g.ValueCumulated).ToArray();
            run = new DataWorld(Folder).Started();
            Assert.Equal(totals, InfoGamestat.GetAllGamestats().Skip(1).Select(g => g.ValueCumulated));
        }
        // Three launches of 10 seconds. Comparing neighbouring launches alone would not show that
        // the additions were counted in full.
        Assert.Equal(30f, InfoGamestat.GetValueCumulated(EnumGamestatTypeStd.TimePlayedSecs));
    }

    [Fact]
    public void The_stored_keys_carry_the_kind_text()
    {
        var first = new DataWorld(Folder).Started();
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 8);
        first.Catalogue.SaveAllToLocalSave();
        // These key names are the save format: changing the kind text or a suffix would orphan
        // values that players have already stored.
        Assert.Equal(8f, first.Prefs.GetFloat("iGamestat_[Gamestat-Std] Score_ValueMax"));
        Assert.Equal(8f, first.Prefs.GetFloat("iGamestat_[Gamestat-Std] Score_ValueCumulated"));
        Assert.Equal(8f, first.Prefs.GetFloat("iGamestat_[Gamestat-Std] Score_ValueCurrentPersistent"));
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0f, first.Prefs.GetFloat("iGamestat_[Gamestat-Std] Score_ValueMin", -1));
        Assert.False(first.Prefs.HasKey("iGamestat_[TypeOfGamestat] IsNone_ValueMax"));
    }

    [Fact]
    public void Show_priority_rises_with_a_new_record_and_falls_with_each_showing()
    {
        new DataWorld(Folder).Started();
        Assert.Equal(10, Score.PriorityShowStat);
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 1);
        Score.OnUIShown();
        // The base of 10 is doubled and raised by 20 for the new record, and the one showing takes
        // off 1, giving 39.
        Assert.Equal(10 * 2 + 20 - 1, Score.PriorityShowStat);
        // A negative result sorts Score ahead of Level, so the stat with the fresh record is shown
        // first.
        Assert.True(InfoGamestat.Comparer_PriorityShowStat(EnumGamestatTypeStd.Score, EnumGamestatTypeStd.Level) < 0);
    }
}
