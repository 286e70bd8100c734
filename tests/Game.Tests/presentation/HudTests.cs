/*
 * Checks the in-game header, its animated counters and how it blocks play input. Each test starts
 * from a HubWorld already in play, changes gamestats, the window size or the pointer, then runs
 * the host, since layout, counting and the playable-area answer follow as frames run. The counter
 * tests read the canvas manager's text and fill fields part-way through and after the one-second
 * count.
 */
using Core;
using Game.Tests.core;

namespace Game.Tests.presentation;

[Collection(HubCollection.Name)]
public class HudTests
{
    [Theory]
    [InlineData(400, 900)]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(900, 600)]
    public void The_headers_pieces_keep_clear_of_each_other(int width, int height)
    {
        var game = new HubWorld().Playing();
        game.World.Screen.Resize(width, height);
        game.Host.RunFrame();
        var scene = game.Hub.GameObject.Scene!;
        string[] pieces = ["SettingsButton", "LevelBar/Current", "LevelBar/Next", "Score", "Coins"];
        // Each piece with a few pixels of clearance round it: pieces that only just miss still look joined.
        const float clearance = 3f;
        // Both rects of a pair are grown by 3, so two pieces 5 pixels apart already count as
        // touching.
        var rects = pieces.Select(piece => (piece, Grown(ScreenTaps.ScreenRect(scene, "Screens/SafeArea/Header/" + piece), clearance))).ToArray();

        for (var i = 0; i < rects.Length; i++)
            for (var j = i + 1; j < rects.Length; j++)
                Assert.False(rects[i].Item2.Overlaps(rects[j].Item2), $"{rects[i].piece} touches {rects[j].piece} at {width}x{height}");
    }

    /// <summary>
    /// Grows the rect on all four sides round the same centre: x 20 and width 10, grown by 3,
    /// become x 17 and width 16.
    /// </summary>
    private static Engine.Rect Grown(Engine.Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    [Fact]
    public void The_counters_count_up_to_each_gamestat_in_a_second()
    {
        var game = new HubWorld().Playing();
        var canvas = game.Hub.UIManager.CanvasManager;

        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 30);
        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.SoftCurrency, 12);
        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.Level, 1);
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 0.5f);
        // Half of the one-second count. A steady count to 30 would show about 15 here; the range
        // only asks that it is clearly under way and not finished.
        game.Host.RunSeconds(0.5f);
        var halfway = int.Parse(canvas._scoreText!.Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(halfway, 5, 25);
        // Swelling on the way, by the counter's swell along its curve.
        var swell = canvas.CounterSwell * game.Hub.CurveManager.curveShakeCam.Evaluate(0.5f);
        // Guards the next check: with a swell near zero, a counter that never swells would pass it
        // at two decimals.
        Assert.True(swell > 0.005f, "the curve gives no swell half-way");
        Assert.Equal(1f + swell, canvas._scoreText.Transform.LocalScale.X, 2);
        // 0.5 s and 0.6 s make 1.1 s, just past the end of the count.
        game.Host.RunSeconds(0.6f);

        Assert.Equal("30", canvas._scoreText.Value);
        Assert.Equal("12", canvas._resourceText!.Value);
        // The level stat starts at 1, so adding 1 shows 2 as the current level and 3 as the next.
        Assert.Equal(("2", "3"), (canvas._levelCurrentText!.Value, canvas._levelNextText!.Value));
        Assert.Equal(0.5f, canvas._progressFill!.FillAmount, 4);
        Assert.Equal(1f, canvas._scoreText.Transform.LocalScale.X, 2); // the swell is over
    }

    [Fact]
    public void A_second_change_within_the_second_ends_on_the_second_value_and_the_fill_goes_on_from_where_it_shows()
    {
        var game = new HubWorld().Playing();
        var canvas = game.Hub.UIManager.CanvasManager;
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 10);
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 1f);
        game.Host.RunSeconds(0.5f);
        // The fill is still on its way to 1 here, so what it shows differs from the stat's value.
        var shownFill = canvas._progressFill!.FillAmount;

        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 20);
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 0.2f);
        game.Host.RunFrame();
        Assert.InRange(canvas._progressFill.FillAmount, 0.2f, shownFill); // no jump back to 1 first
        // One frame may move the fill only a little; a restart from the wrong place would show as
        // a larger step.
        Assert.True(shownFill - canvas._progressFill.FillAmount < 0.05f, $"jumped from {shownFill} to {canvas._progressFill.FillAmount}");
        game.Host.RunSeconds(1.1f);

        Assert.Equal("20", canvas._scoreText!.Value);
        Assert.Equal(0.2f, canvas._progressFill.FillAmount, 4);
    }

    [Fact]
    public void The_HUD_and_open_screens_are_outside_the_playable_area()
    {
        var game = new HubWorld().Playing();
        var input = game.Hub.InputManager;
        var coins = game.Hub.UIManager.CanvasManager._resourceText!.RectTransform.ScreenRect.Center;
        var middle = new System.Numerics.Vector2(game.World.Screen.Width / 2f, game.World.Screen.Height / 2f);
        game.Host.RunSeconds(0.5f);

        // Moves the pointer, then runs a frame so that the input manager works out its answer for
        // the new place.
        bool PlayableAt(System.Numerics.Vector2 point)
        {
            game.Host.Move(point.X, point.Y);
            game.Host.RunFrame();
            return input.IsInPlayableArea;
        }

        Assert.False(PlayableAt(coins));
        Assert.True(PlayableAt(middle));
        // The same point was playable a moment ago, so only the opened settings can change the
        // answer.
        game.Hub.UIManager.CanvasManager.ShowSettings();
        Assert.False(PlayableAt(middle));
    }
}
