/*
 * Checks the admin screen from the outside: a test opens the window, types into fields, clicks
 * buttons and then looks at the gamestats, the time scale, the log or the calls recorded by the
 * game manager. AdminWorld supplies the running game and finds controls by name. The window has to
 * be shown before its controls are clicked, and a frame has to run before new log lines appear in
 * the rows or the badge. The class shares the hub collection because hub and gamestats are reached
 * through static state.
 */
using System.Numerics;
using Admin;
using Core;
using Engine.Ui;
using Game.Tests.core;

namespace Game.Tests.devtools.admin;

[Collection(HubCollection.Name)]
public class AdminActionsTests
{
    private readonly AdminWorld _game = new();

    private AdminScreenManager Admin => _game.Admin;

    /// <summary>
    /// Counts the new games recorded so far. Tests compare it before and after an action, since
    /// loading the game may already have started one.
    /// </summary>
    private int NewGames => _game.Game.Manager.Calls.Count(c => c == "NewGame");

    private (Button Button, TextInput Field) OverrideRow(EnumGamestatTypeStd stat)
    {
        // Rows are found by name, and Single makes the test fail if a kind has no row or two.
        var row = Admin._ScrollViewContent.Transform.Children.Single(r => r.GameObject.Name == "Override " + stat).GameObject;
        return (row.GetComponentInChildren<Button>()!, row.GetComponentInChildren<TextInput>()!);
    }

    [Fact]
    public void The_override_list_has_a_row_for_every_gamestat_kind_but_none()
    {
        // The window has not been opened here, so inactive objects must be included for the labels
        // to be found.
        var labels = Admin._ScrollViewContent.Transform.Children.Select(r => r.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Value);

        // Skip(1) drops None, the first enum value. The order of the rows must follow the enum
        // too.
        Assert.Equal(Enum.GetValues<EnumGamestatTypeStd>().Skip(1).Select(s => "Override " + s), labels);
        Assert.Equal(12, labels.Count());
    }

    [Theory]
    // gamestat, text typed, persistent value after, whether a new game starts
    [InlineData(EnumGamestatTypeStd.Score, "250", 250f, false)]
    [InlineData(EnumGamestatTypeStd.SoftCurrency, "lots", 0f, false)] // not a whole number: 0
    [InlineData(EnumGamestatTypeStd.Level, "4", 4f, true)]
    [InlineData(EnumGamestatTypeStd.Level, "", 1f, true)] // no level: the first one, as a damaged value
    public void An_override_row_sets_the_persistent_value_and_only_the_level_starts_a_new_game(EnumGamestatTypeStd stat, string text, float persistent, bool newGame)
    {
        // 9 is none of the expected results, so a row that did nothing would be noticed.
        InfoGamestat.SetNewValuePersistent(stat, 9);
        var games = NewGames;
        Admin.ShowAdminWindow();
        // Opens the tab that holds the override rows, so that the row's button can be clicked.
        _game.Click(Admin._gameStatsButton);
        var (button, field) = OverrideRow(stat);
        field.Value = text;

        _game.Click(button);

        Assert.Equal(persistent, InfoGamestat.GetValueCurrentPersistent(stat));
        Assert.Equal(games + (newGame ? 1 : 0), NewGames);
    }

    [Theory]
    [InlineData("3", 3f, true)]
    [InlineData("3.5", 1f, false)] // logged, nothing changes
    [InlineData("0", 1f, true)] // below the first level: logged, the first one
    [InlineData("-7", 1f, true)]
    public void Override_level_takes_whole_numbers_only(string text, float level, bool newGame)
    {
        // Taken before the click, so the comparison below covers just the game that the override
        // starts.
        var games = NewGames;
        Admin.ShowAdminWindow();
        var field = _game.Control<TextInput>("InputField", under: "Level");
        field.Value = text;

        _game.Click(_game.Control<Button>("Override level"));

        // For "3.5" the expected 1 is the level the game was already on; for "0" and "-7" it is
        // the result of raising the number to the first level.
        Assert.Equal(level, InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.Level));
        Assert.Equal(games + (newGame ? 1 : 0), NewGames);
        // "3.5" is the one case without a new game, so this expects the message there and its
        // absence for the other texts.
        Assert.Equal(!newGame, _game.Game.World.Log.Contains("[AdminScreenManager] OverrideLevel: '3.5' is not a whole number"));
    }

    [Theory]
    [InlineData("0.25", 0.25f)]
    [InlineData("slow", 0f)]
    [InlineData("-2", 0f)]
    [InlineData("Infinity", 0f)] // an endless scale would make every frame's step endless
    [InlineData("1e39", 0f)]     // too big for a float: read as infinity
    public void Set_time_scale_reads_a_float_and_anything_else_stops_time(string text, float scale)
    {
        Admin.ShowAdminWindow();
        // The field is looked up under its own row, as the level row has a control called
        // "InputField" as well.
        _game.Control<TextInput>("InputField", under: "TimeScale").Value = text;

        _game.Click(_game.Control<Button>("Set time scale"));

        Assert.Equal(scale, _game.Game.World.Time.TimeScale);
    }

    [Fact]
    public void Win_and_fail_end_the_level_through_the_hub()
    {
        // Read from the running game instead of assumed to be 1, so the test checks the step of
        // one.
        var level = InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Level);
        Admin.ShowAdminWindow();
        _game.Click(_game.Control<Button>("Win level"));
        Assert.Equal(level + 1, InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Level));
        Assert.Equal(1, _game.Game.Manager.Calls.Count(c => c == nameof(BaseGameManager.CompletedLevel)));

        _game.Game.Hub.OnNewGame(); // a level ends once
        // Lets the new game take effect before the level is ended a second time.
        _game.Host.RunFrame();
        _game.Click(_game.Control<Button>("Fail level"));
        Assert.Equal(1, _game.Game.Manager.Calls.Count(c => c == nameof(BaseGameManager.FailedLevel)));
    }

    [Fact]
    public void The_logs_tab_shows_the_latest_lines_coloured_by_level_as_they_come()
    {
        var log = _game.Game.World.Log;
        var rows = Admin._debugLogManager._rows;
        Admin.ShowAdminWindow();
        _game.Click(Admin._logButton);

        log.Warning("[Test] the buffet is running low");
        // The rows are filled during a frame, not at the moment of the log call.
        _game.Host.RunFrame();
        var last = rows.Last(r => r.Value.Length > 0);
        Assert.Equal("[Test] the buffet is running low", last.Value);
        Assert.Equal(DebugLogManager.WarningColor, last.Color);

        // Going back to the floating button closes the window, and the rows then stop following
        // the log.
        Admin.ShowPopup();
        log.Error("[Test] unseen while closed");
        _game.Host.RunFrame();
        Assert.DoesNotContain(rows, r => r.Value == "[Test] unseen while closed");
        Admin.ShowAdminWindow();
        // After reopening, the line logged in the meantime must appear, so lines missed while
        // closed are caught up on and not lost.
        Admin.ShowLogTab();
        _game.Host.RunFrame();
        Assert.Equal("[Test] unseen while closed", rows.Last(r => r.Value.Length > 0).Value);
    }

    [Fact]
    public void A_log_line_wider_than_the_tab_goes_on_over_the_rows_below_not_off_its_edge()
    {
        var log = _game.Game.World.Log;
        var rows = Admin._debugLogManager._rows;
        Admin.ShowAdminWindow();
        _game.Click(Admin._logButton);
        // Sixty words from "dish1" to "dish60" are too wide for one row, and as all differ, a lost
        // or repeated word would show in the final comparison.
        var line = "[Test] " + string.Join(" ", Enumerable.Range(1, 60).Select(i => "dish" + i));

        log.Error(line);
        _game.Host.RunFrame();

        // Walks up from the last row while the rows are error-coloured and filled, then turns them
        // back into reading order. This picks out the rows of the long line, which is the latest
        // one logged.
        var shown = rows.Reverse().TakeWhile(r => r.Color == DebugLogManager.ErrorColor && r.Value.Length > 0).Reverse().ToList();
        Assert.True(shown.Count > 1, "the long line was not broken over rows");
        // Half a pixel is allowed for rounding in the text layout.
        Assert.All(shown, r => Assert.True(r.Layout.Width <= r.RectTransform.Size.X + 0.5f, $"\"{r.Value}\" runs off its row"));
        // Joining the rows with spaces must give the line back, so it may be broken at spaces and
        // nowhere inside a word.
        Assert.Equal(line, string.Join(" ", shown.Select(r => r.Value)));
    }

    [Fact]
    public void The_floating_buttons_badge_counts_warnings_and_errors_since_it_was_last_shown()
    {
        var log = _game.Game.World.Log;
        var badge = Admin._popupManager._logPopup;
        log.Warning("[Test] one");
        log.Error("[Test] two");
        log.Info("[Test] not counted");
        _game.Host.RunFrame();
        // One warning and one error are counted; the info line adds to neither.
        Assert.Equal((1, 1), (badge.Warnings, badge.Errors));
        Assert.Equal("<color=#ffcc33>1</color> <color=#ff6155>1</color>", badge._counts.Value);

        // Opening the window and returning to the button starts the count again, and with nothing
        // to count the badge is blank.
        Admin.ShowAdminWindow();
        Admin.ShowPopup();
        _game.Host.RunFrame();
        Assert.Equal("", badge._counts.Value);
    }

    /// <summary>
    /// The ends follow from a button 75 pixels wide and high, whose centre rests 37.5 from an edge:
    /// 540 - 37.5 = 502.5 and 960 - 37.5 = 922.5. In the third case the top is 15 pixels away and
    /// the left edge 20, so the top wins, and x moves from 20 to 37.5 to keep the button on screen.
    /// </summary>
    [Theory]
    // where the button is dropped (pixels of the 540 x 960 screen), where its centre ends
    [InlineData(100f, 500f, 37.5f, 500f)]     // nearest the left edge: same height
    [InlineData(500f, 300f, 502.5f, 300f)]    // nearest the right edge
    [InlineData(20f, 945f, 37.5f, 922.5f)]    // the top is nearer still: half its height below it, kept on screen
    [InlineData(300f, 30f, 300f, 37.5f)]      // the bottom is nearer
    public void A_dropped_floating_button_slides_to_the_nearest_edge_in_a_quarter_second(float dropX, float dropY, float endX, float endY)
    {
        var popup = Admin._popupManager;
        _game.Host.RunSeconds(0.3f);
        _game.Drag(popup.Position, new Vector2(dropX, dropY));
        // Exactly the length of the slide, so the button must have arrived by now.
        _game.Host.RunSeconds(0.25f);

        Assert.Equal(endX, popup.Position.X, 1);
        Assert.Equal(endY, popup.Position.Y, 1);
        // Letting go after a drag must not count as a click, which would open the panel.
        Assert.False(Admin.IsPanelOpen);
    }

    [Fact]
    public void Reload_everything_from_the_custom_tab_brings_back_a_working_admin_screen_and_tweakable_list()
    {
        Admin.ShowAdminWindow();
        _game.Click(Admin._customButton);
        // Kept to tell the new hub from the old one, as the static Instance can still hold the old
        // one for a while after the click.
        var before = _game.Game.Hub;
        _game.Click(_game.Control<Button>("Reload everything"));
        Assert.True(_game.Host.RunUntil(() => CoreGameManager.Instance is { } hub && hub != before, 200), "the game scene never came back");
        // The new hub exists at this point but still has to finish loading before its admin panel
        // can be checked.
        _game.Game.Loaded();

        var reloaded = _game.Game.Hub.UIManager.AdminPanel!;
        Assert.NotSame(Admin, reloaded);
        // The static reference must have moved on to the new hub's manager and not still point at
        // the one from before the reload.
        Assert.Same(_game.Game.Hub.TweakableManager, TweakableManager.inst);
        // Exactly one row belongs to the new panel: none would mean that it was not registered
        // again, two that it was registered twice.
        Assert.Single(TweakableManager.inst!.RowsOf(reloaded)!);
        Assert.True(reloaded._popupManager.IsShown);
    }
}
