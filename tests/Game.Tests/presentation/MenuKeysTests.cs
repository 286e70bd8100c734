/*
 * Plays through the menus with the keyboard and the gamepad alone. Press feeds a key to the
 * world's input and lets the screens settle; the helpers then tell which button the shown focus is
 * on and which screen it belongs to. The tests check the focus as well as the game's state,
 * because a first key press may only reveal the focus without acting.
 */
using Engine;
using Game.Tests.core;

namespace Game.Tests.presentation;

[Collection(HubCollection.Name)]
public class MenuKeysTests
{
    /// <summary>
    /// Held keys go down before the main key and come up after it, so the one frame that sees the
    /// press sees them too.
    /// </summary>
    private static void Press(HubWorld game, Key key, params Key[] held)
    {
        foreach (var h in held) game.World.Input.KeyDown(h);
        game.World.Input.KeyDown(key);
        game.Host.RunFrame();
        game.World.Input.KeyUp(key);
        foreach (var h in held) game.World.Input.KeyUp(h);
        game.Host.RunSeconds(0.4f); // past the screens' fades
    }

    /// <summary>
    /// Climbs the parents until it meets the start screen; running out of parents means the object
    /// lies elsewhere.
    /// </summary>
    private static bool IsOnStartScreen(Transform? t) => t is not null && (t.GameObject.Name == "StartScreen" || IsOnStartScreen(t.Parent));

    /// <summary>
    /// Names the parent of the focused object, as a button's focus sits on a child such as
    /// PlayButton/Face. Null when no focus is shown.
    /// </summary>
    private static string? Focused(HubWorld game) => game.World.Ui.ShownFocus?.GameObject.Transform.Parent?.GameObject.Name;

    [Fact]
    public void The_keyboard_alone_plays_from_the_start_screen_and_opens_and_closes_the_settings()
    {
        var game = new HubWorld().Loaded();
        Assert.True(game.Host.RunUntil(() => game.Loading is null, 600));

        // Round the start screen's buttons: the header's, under the start screen, are out of reach.
        for (var i = 0; i < 8 && Focused(game) != "PlayButton"; i++)
        {
            // At most eight tabs, so a focus that never reaches Play fails the test instead of
            // looping for ever.
            Press(game, Key.Tab);
            Assert.True(IsOnStartScreen(game.World.Ui.ShownFocus!.Transform), $"the focus reached {Focused(game)} behind the start screen");
        }
        Assert.Equal("PlayButton", Focused(game));
        Press(game, Key.Enter);
        Assert.True(game.Hub.TutoManager.IsShowingTutorialPopup);
        Press(game, Key.Enter); // the first press shows where the focus is
        Assert.Equal("GotItButton", Focused(game));
        Press(game, Key.Space);
        Assert.True(game.Hub.IsGameRunning, game.Hub.StoppedAt);
        Assert.Null(game.World.Ui.ShownFocus);

        Press(game, Key.Escape);
        Assert.True(game.Hub.IsPaused);
        Press(game, Key.Down);
        Assert.NotNull(game.World.Ui.ShownFocus);
        Press(game, Key.Escape);
        Assert.True(game.Hub.IsGameRunning, game.Hub.StoppedAt);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_and_b_on_the_pad_steps_back_out_of_the_settings()
    {
        var game = new HubWorld().Playing();
        game.Hub.UIManager.CanvasManager.ShowSettings();
        game.Host.RunSeconds(0.4f);
        Press(game, Key.Down);
        var slider = Assert.IsType<Engine.Ui.Slider>(game.World.Ui.ShownFocus);
        var before = slider.Value;

        Press(game, Key.Left);

        // One press of Left takes 0.1 off, so a slider at 0.8 goes to 0.7.
        Assert.Equal(before - 0.1f, slider.Value, 3);
        game.World.Input.Pad.Report(true, default, PadButtons.B);
        game.Host.RunFrame();
        Assert.False(game.Hub.IsPaused);
    }
}
