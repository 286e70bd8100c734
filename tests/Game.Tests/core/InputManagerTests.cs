/*
 * Checks how the InputManager turns pointer, touches and movement keys into clicks, holds, quick
 * clicks and drags. Each test takes a game in play, sets the raw input on the host or the world,
 * runs a frame and reads the flags. The flags describe the latest frame, so the order of input,
 * frame and assert matters. Tests with UI put their own rectangles in allUIRect to decide which
 * presses count as being in the arena.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace Game.Tests.core;

[Collection(HubCollection.Name)]
public class InputManagerTests
{
    /// <summary>
    /// On the 540 by 960 canvases built here this is the middle in x and 120 above the middle in y.
    /// </summary>
    private static readonly Vector2 Playable = new(270f, 600f);

    private static (HubWorld Game, InputManager Input) Playing()
    {
        var game = new HubWorld().Playing();
        return (game, game.Hub.InputManager);
    }

    [Fact]
    public void A_second_finger_cancels_clicks_holds_and_the_running_drag()
    {
        var (game, input) = Playing();
        game.Host.SetTouches(new Touch(0, Playable, TouchPhase.Began));
        // The touch and the pointer are separate inputs on the host, so a finger on the screen is
        // scripted as both.
        game.Host.Press(Playable.X, Playable.Y);
        game.Host.RunFrame();
        Assert.True(input.IsDragging);
        Assert.True(input.IsHeldOneButton);

        // The pointer is still pressed and the first finger has not moved, so the second finger
        // alone must end the hold and the drag.
        game.Host.SetTouches(new Touch(0, Playable, TouchPhase.Stationary), new Touch(1, Playable + new Vector2(80f, 0f), TouchPhase.Began));
        game.Host.RunFrame();
        Assert.False(input.IsDragging);
        Assert.False(input.IsHeldOneButton);
        Assert.False(input.IsClick);

        game.Host.Release();
        game.Host.RunFrame();
        // The press lasted two frames, far below the quick-click limit, so it is the second finger
        // that denies the quick click. The plain release is still reported.
        Assert.False(input.IsClickAndReleaseFast);
        Assert.True(input.IsClickReleased);
    }

    [Fact]
    public void Two_fingers_landing_together_make_no_click_and_start_no_drag()
    {
        var (game, input) = Playing();
        game.Host.SetTouches(new Touch(0, Playable, TouchPhase.Began), new Touch(1, Playable + new Vector2(80f, 0f), TouchPhase.Began));
        game.Host.Press(Playable.X, Playable.Y);
        game.Host.RunFrame();

        Assert.False(input.IsClick);
        Assert.False(input.IsClickInPlayableArea);
        Assert.False(input.IsDragging);
    }

    [Theory]
    [InlineData(true, false)] // an active rectangle of the UI is not part of the arena
    [InlineData(false, true)]
    public void A_press_on_a_UI_rectangle_starts_no_drag_only_while_the_rectangle_is_active(bool active, bool playable)
    {
        var (game, input) = Playing();
        var canvas = UiFactory.Canvas(game.Hub.GameObject.Scene!, "HUD");
        canvas.ReferenceResolution = new Vector2(540f, 960f);
        var button = UiFactory.Element(canvas.Transform, "Button", new Vector2(200f, 100f));
        // Playable minus half the reference size is (0, 120), the offset from the canvas centre,
        // which puts the 200 by 100 button right under the press.
        button.AnchoredPosition = Playable - new Vector2(270f, 480f);
        button.GameObject.SetActive(active);
        input.allUIRect = [button];

        game.Host.Press(Playable.X, Playable.Y);
        game.Host.RunFrame();
        Assert.Equal(playable, input.IsDragging);
        Assert.Equal(playable, input.IsInPlayableArea);
    }

    [Theory]
    [InlineData(10, 1f, true)] // a sixth of a second
    [InlineData(58, 1f, true)] // just under the limit of 1 s, counted from the press to the release
    [InlineData(61, 1f, false)]
    [InlineData(61, 0.5f, false)] // the limit is a second of the player's time, whatever the game's speed
    [InlineData(40, 2f, true)]
    public void Only_a_release_within_the_quick_click_time_is_a_quick_click(int framesHeld, float timeScale, bool quick)
    {
        var (game, input) = Playing();
        // Scaled and real time give different answers here. 61 frames are 1.02 s real but 0.51 s
        // at half speed, and must be too slow; 40 frames are 0.67 s real but 1.33 s at double
        // speed, and must be quick.
        game.World.Time.TimeScale = timeScale;
        game.Host.Press(Playable.X, Playable.Y);
        game.Host.RunFrames(framesHeld);
        game.Host.Release();
        game.Host.RunFrame();
        Assert.Equal(quick, input.IsClickAndReleaseFast);
        Assert.True(input.IsClickReleased);
        Assert.True(input.WasClickReleasedAfterStart);
    }

    [Fact]
    public void The_first_press_in_the_arena_is_stored_and_a_press_on_the_UI_is_not_one()
    {
        var (game, input) = Playing();
        var canvas = UiFactory.Canvas(game.Hub.GameObject.Scene!, "HUD");
        canvas.ReferenceResolution = new Vector2(540f, 960f);
        var panel = UiFactory.Element(canvas.Transform, "Panel", new Vector2(540f, 200f));
        // Anchored to the bottom edge and raised by half its height, the panel covers y from 0 to
        // 200, so the tap at 100 hits it and the one at 600 misses.
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0f);
        panel.AnchoredPosition = new Vector2(0f, 100f);
        input.allUIRect = [panel];
        Assert.False(game.Hub.SaveManager.HasDoneFirstInteraction);

        game.Host.Tap(270f, 100f);
        Assert.False(game.Hub.SaveManager.HasDoneFirstInteraction);

        game.Host.Tap(Playable.X, Playable.Y);
        Assert.True(game.Hub.SaveManager.HasDoneFirstInteraction);
    }

    [Fact]
    public void Holding_a_movement_key_is_a_press_in_the_arena_and_letting_go_of_the_last_is_the_release()
    {
        var (game, input) = Playing();
        game.World.Input.KeyDown(Key.Right);
        game.Host.RunFrame();
        Assert.True(input.IsDragging);
        // The joystick shows up where it rests, then the finger the keys stand for is pushed to its rim.
        game.Host.RunFrames(2);
        var pushed = input.VirtualJoystick.InputDirection;
        Assert.Equal((1f, 0f), (MathF.Round(pushed.X, 3), MathF.Round(pushed.Y, 3)));

        game.World.Input.KeyDown(Key.W);
        game.Host.RunFrame();
        // A second key while one is held joins the running press and makes no new click. In the
        // same way, letting go of Right is no release while W is down.
        Assert.False(input.IsClick);
        game.World.Input.KeyUp(Key.Right);
        game.Host.RunFrame();
        Assert.False(input.IsClickReleased);

        game.World.Input.KeyUp(Key.W);
        game.Host.RunFrame();
        Assert.True(input.IsClickReleased);
        Assert.False(input.IsDragging);
        Assert.Equal(Vector2.Zero, input.VirtualJoystick.InputDirection);
    }
}
