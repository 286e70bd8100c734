/*
 * Checks the widgets that show game statistics: the menu with its best and total sections, the
 * full line with value, best and crown, and the level badge. Tests write values through
 * InfoGamestat, open or set up the widget, and read back its texts, colours and positions. Values
 * have to be in place before a line is set up, while the badge follows later changes by itself.
 * Lines are addressed by index, so the catalogue order checked in the first test also carries the
 * others.
 */
using Core;
using Game.Tests.core;

namespace Game.Tests.presentation;

/// <summary>
/// The statistics are reached through static calls that name no world. Tests in one xUnit
/// collection do not run in parallel with each other, so one test's values are not changed by
/// another in the middle of a check.
/// </summary>
[Collection(HubCollection.Name)]
public class StatWidgetsTests
{
    private static MenuStats Menu(HubWorld game) => game.Hub.UIManager.CanvasManager.MenuStats!;

    private static string[] Names(IEnumerable<UIGamestat> lines) => [.. lines.Select(l => l._txtName.Value)];

    [Fact]
    public void The_menu_lists_its_sections_in_catalogue_order_between_its_labels_and_grows_with_its_lines()
    {
        var menu = Menu(new HubWorld().Loaded());

        Assert.Equal(["Score", "Time played", "Level"], Names(menu.allUIGameStatBest.Select(Shown)));
        Assert.Equal(["Score", "Time played", "Deaths", "Level"], Names(menu.allUIGameStatTotal.Select(Shown)));
        Assert.Equal(("Statistics", "Best", "All times"), (menu.txtTitle.Value, menu.txtBest.Value, menu.txtAllTimes.Value));
        // The growth of 350 goes with seven lines, three best and four total. Adding a statistic
        // to either section changes this figure along with the lists above.
        Assert.Equal(menu.baseHeight + 350f, menu.container.SizeDelta.Y);
        var order = menu.container.Transform.Children.Select(c => c.GameObject.Name).ToArray();
        Assert.Equal(["BestText", "StatLine", "StatLine", "StatLine", "Spacing1", "HorizSeparator", "Spacing2", "AllTimesText"], order[..8]);
        // The first eight children end with the second label, which leaves four, as many as there
        // are total lines.
        Assert.Equal(12, order.Length);
        Assert.False(menu.GameObject.ActiveSelf);

        // Sets the line up first, because its name is read straight afterwards. Select runs this
        // one line at a time while Names builds its array.
        static UIGamestat Shown(UIGamestat line)
        {
            line.SetupOneValue(line.GamestatLinked!, EnumGameStatOneValueType.Cumulated);
            return line;
        }
    }

    [Fact]
    public void Shown_after_a_game_the_menu_gives_the_best_in_the_record_colour_and_totals_including_the_game_under_way()
    {
        var game = new HubWorld().Playing();
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 40);
        game.Hub.OnNewGame();
        // The score has to be back at zero before 25 is written; a reset arriving later would wipe
        // out the value of the second game.
        game.Host.RunUntil(() => HubWorld.Stat(EnumGamestatTypeStd.Score) == 0, 300);
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 25);
        // 65 seconds should read as 01:05. The 65 expected for the total score further down is a
        // different sum, 40 from the first game plus 25 from the one under way.
        InfoGamestat.GetGameStat(EnumGamestatTypeStd.TimePlayedSecs).ValueMax = 65f;

        game.Hub.UIManager.CanvasManager.ShowStats();
        var menu = Menu(game);
        Assert.True(menu.GameObject.ActiveInHierarchy);

        var bestScore = menu.allUIGameStatBest[0];
        Assert.Equal("40", bestScore._txtValue.Value);
        Assert.Equal(bestScore._colRecord, bestScore._txtName.Color);
        Assert.True(bestScore._imgCrown.GameObject.ActiveSelf);
        Assert.Equal("01:05", menu.allUIGameStatBest[1]._txtValue.Value);

        var totalScore = menu.allUIGameStatTotal[0];
        Assert.Equal("65", totalScore._txtValue.Value);
        Assert.Equal(totalScore._colNormal, totalScore._txtValue.Color);
        Assert.False(totalScore._imgCrown.GameObject.ActiveSelf);
        game.Hub.UIManager.CanvasManager.HideStats();
        Assert.False(menu.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_best_level_is_the_level_reached_though_it_went_up_after_play_had_stopped()
    {
        var game = new HubWorld().Playing();
        game.Hub.CompletedLevel();
        game.Host.RunFrame();
        game.Hub.UIManager.HideDeathScreen();
        game.Hub.OnNewGame();
        game.Host.RunFrames(10);

        game.Hub.UIManager.CanvasManager.ShowStats();

        var menu = Menu(game);
        Assert.Equal(2, game.Hub.RealLevel);
        // Index 2 is the Level line of the best section, after the score and the time played.
        Assert.Equal(("Level", "2"), (menu.allUIGameStatBest[2]._txtName.Value, menu.allUIGameStatBest[2]._txtValue.Value));
    }

    [Fact]
    public void The_settings_open_the_menu_over_them_and_its_button_closes_it_back_to_the_settings()
    {
        var game = new HubWorld().Playing();
        var scene = game.Hub.GameObject.Scene!;
        ScreenTaps.Tap(game.Host, scene, ScreenTaps.SettingsButton);
        game.Host.RunSeconds(0.5f);

        ScreenTaps.Tap(game.Host, scene, "Screens/SettingsScreen/Card/Face/StatsButton/Face");
        Assert.True(Menu(game).GameObject.ActiveInHierarchy);
        Assert.Equal("Score", Menu(game).allUIGameStatBest[0]._txtName.Value);
        ScreenTaps.Tap(game.Host, scene, "Screens/StatsScreen/Card/Face/CloseButton/Face");

        Assert.False(Menu(game).GameObject.ActiveSelf);
        Assert.True(game.Hub.UIManager.CanvasManager.SettingsScreen!.ActiveSelf);
        // The settings window is still open beneath the statistics, so closing the upper one must
        // not let the game run.
        Assert.True(game.Hub.IsPaused);
    }

    [Theory]
    [InlineData(EnumGamestatTypeStd.Score, 12f, 30f, "12", "30", false)]
    [InlineData(EnumGamestatTypeStd.Score, 50f, 30f, "50", "50", true)]
    [InlineData(EnumGamestatTypeStd.TimePlayedSecs, 7.9f, 3725f, "07s", "01:02:05", false)]
    public void A_full_line_shows_this_games_best_against_the_best_ever_in_the_stats_format(
        EnumGamestatTypeStd type, float value, float bestBefore, string shownValue, string shownBest, bool isRecord)
    {
        var game = new HubWorld().Playing();
        var record = InfoGamestat.GetGameStat(type);
        // The old best is set before the new value. With 50 over 30 the line must then show 50 on
        // both sides and take the record colour, while 12 leaves the 30 standing.
        record.ValueMax = bestBefore;
        InfoGamestat.SetNewValueCurrent(type, value);
        var line = BaseUIElement.Create<UIGamestat>(Menu(game).templateUIGamestatOneInfo, game.Hub.UIManager.CanvasManager.CanvasObject.Transform, false);
        // Read just before Setup, so that the rise of one is due to this single call.
        var shownBefore = record.NbTimeShown;

        line.Setup(type);

        Assert.Equal((shownValue, shownBest), (line._txtValue.Value, line._txtBestValue.Value));
        var colour = isRecord ? line._colRecord : line._colNormal;
        Assert.Equal([colour, colour, colour], new[] { line._txtValue.Color, line._txtBestValue.Color, line._imgCrown.Color });
        var best = line._txtBestValue.RectTransform.AnchoredPosition;
        // The crown sits half the text's width plus 19 to the right of the best value's position,
        // so it moves outwards as the number gets longer.
        Assert.Equal(best.X + line._txtBestValue.PreferredWidth / 2f + 19f, line._imgCrown.RectTransform.AnchoredPosition.X, 3);
        Assert.Equal(shownBefore + 1, record.NbTimeShown);
    }

    [Fact]
    public void The_level_badge_shows_the_real_level_and_follows_the_level_and_its_progress()
    {
        var game = new HubWorld().Playing();
        var badge = game.Hub.UIManager.CanvasManager.LevelBadge!;
        var level = game.Hub.RealLevel;
        Assert.Equal((HudCounter.TextOf(level), HudCounter.TextOf(level + 1)), (badge.txtLvlLeft.Value, badge.txtLvlRight.Value));

        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 0.4f);
        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.Level, 1);
        // Progress was set before the level went up and is still 0.4: raising the level does not
        // clear the bar.
        Assert.Equal(0.4f, badge.imgToFillWithProgress.FillAmount, 4);
        Assert.Equal((HudCounter.TextOf(level + 1), HudCounter.TextOf(level + 2)), (badge.txtLvlLeft.Value, badge.txtLvlRight.Value));

        badge._displayRealLevel = false;
        // With _displayRealLevel off, the number passed in is not shown, and both labels stay as
        // the last level change left them.
        badge.UpdateLevel(level + 7);
        Assert.Equal((HudCounter.TextOf(level + 1), HudCounter.TextOf(level + 2)), (badge.txtLvlLeft.Value, badge.txtLvlRight.Value));
    }
}
