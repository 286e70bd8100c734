/*
 * Drives a headless arena with scripted pad states and checks how the player walks, stops, pauses
 * and shakes off a stun. Each test hands a state to the pad and then steps the host, because the
 * game reacts only when a frame runs. The state stays in force until the next one is handed over,
 * so a press needs a later report without the button to end it. Both classes share the hub
 * collection because the arena stands on process-wide singletons.
 */
using System.Numerics;
using Engine;
using Game.Tests.Arena.Arms;
using Game.Tests.Arena.Characters;

namespace Game.Tests.core;

/// <summary>The game played with a gamepad: scripted pad states go in where the window hands over what the pad reports.</summary>
[Collection(HubCollection.Name)]
public class GamepadTests
{
    private readonly ArenaWorld _arena = new ArenaWorld().Playing();

    private Gamepad Pad => _arena.World.Input.Pad;
    private PlayerController Player => _arena.Player;

    /// <summary>
    /// The state is handed over once, before the frames, so a walk of 20 frames needs one call and
    /// asserts after it see a state the game has already worked through.
    /// </summary>
    private void Report(Vector2 stick, PadButtons held = PadButtons.None, bool connected = true, int frames = 1)
    {
        Pad.Report(connected, stick, held);
        _arena.Host.RunFrames(frames);
    }

    [Theory]
    [InlineData(0.1f, 0f)]  // inside the pad's dead zone: not even a press
    [InlineData(0.3f, 0f)]  // past it: pushed as far as it leans, and the joystick's own curve shapes that (0.3 is low on it)
    [InlineData(0.9f, 0f)]
    [InlineData(-0.6f, -0.6f)] // leaning past the rim pushes to the rim
    public void The_stick_pushes_the_joystick_as_far_as_it_leans_through_the_joysticks_curve(float x, float y)
    {
        var stick = new Vector2(x, y);
        Report(stick, frames: 20);

        var pushed = stick.Length() > Pad.DeadZone;
        Assert.Equal(pushed, Player.IsMoving);
        // Only lengths above 1 are capped: (0.3, 0) gives a lean of 0.3, and (-0.6, -0.6) gives
        // about 0.85. The lean counts twice in the expected push, once as the curve's input and
        // once as a factor.
        var lean = MathF.Min(1f, stick.Length());
        var curve = _arena.Hub.InputManager.VirtualJoystick._iunputCurve;
        var expected = pushed ? lean * curve.Evaluate(lean) : 0f;
        Assert.Equal(expected, Player.GetInputDirection().Length(), 2);
        // Skipped for an unpushed stick, since normalizing a zero direction gives NaN.
        if (pushed) Assert.Equal(Vector2.Normalize(stick).X, Vector2.Normalize(Player.GetInputDirection()).X, 3);
    }

    [Fact]
    public void Letting_go_of_the_stick_stops_and_throws_as_a_lifted_finger_does()
    {
        Player.SetFastInput(true);
        Report(new Vector2(1f, 0f), frames: 30);
        var walked = _arena.PlayerPosition;
        Assert.True(walked.X > 1f, $"the stick did not walk the character right: {walked}");

        Report(Vector2.Zero);

        Assert.False(Player.IsMoving);
        Assert.False(Player.CharacterBehavior.CanMove, "the arms were not thrown");
        // The position was read before the release, so even the frame that sees the stick let go
        // must not carry the character further.
        Assert.Equal(walked.X, _arena.PlayerPosition.X, 4);
    }

    [Theory]
    [InlineData(PadButtons.DPadUp, 0f, 1f)]
    [InlineData(PadButtons.DPadUp | PadButtons.DPadLeft, -0.7071f, 0.7071f)]
    public void The_d_pad_walks_at_full_push(PadButtons held, float x, float y)
    {
        // The stick rests at zero, so the push comes from the buttons alone. Up with left gives
        // 0.7071 on each axis, a length of 1 and not 1.41.
        Report(Vector2.Zero, held, frames: 20);
        Assert.True(Player.IsMoving);
        Assert.Equal(x, Player.GetInputDirection().X, 3);
        Assert.Equal(y, Player.GetInputDirection().Y, 3);
    }

    [Fact]
    public void Unplugging_the_pad_mid_walk_lets_go_and_plugging_it_back_walks_again()
    {
        Player.SetFastInput(true);
        Report(new Vector2(0f, 1f), frames: 20);
        Assert.True(Player.IsMoving);

        // The stick still reads (0, 1) here, so only the connection flag can end the walk.
        Report(new Vector2(0f, 1f), connected: false, frames: 5);

        Assert.False(Pad.IsConnected);
        Assert.False(Player.IsMoving);
        Assert.Equal(Vector2.Zero, Player.GetInputDirection());
        Report(Vector2.Zero, frames: 60); // the throw comes back
        Report(new Vector2(0f, 1f), frames: 20);
        Assert.True(Player.IsMoving);
    }

    [Fact]
    public void Start_opens_the_settings_in_play_and_closes_them_again()
    {
        Report(Vector2.Zero, PadButtons.Start);
        Assert.True(_arena.Hub.IsPaused);
        // Frames without the button separate the two presses; without them Start would simply stay
        // held.
        Report(Vector2.Zero, frames: 30);
        Report(Vector2.Zero, PadButtons.Start);
        Report(Vector2.Zero, frames: 30);
        Assert.True(_arena.Hub.IsGameRunning, _arena.Hub.StoppedAt);
    }
}

[Collection(HubCollection.Name)]
public class GamepadStunTests
{
    [Fact]
    public void Each_press_of_A_takes_a_tap_off_the_players_stun()
    {
        var c = new CatchArena();
        var body = c.Player.CharacterBehavior;
        body._stunnedTime = 1f;
        body.GetStunned();
        var before = body.StunTimeLeft;
        var pad = c.Arena.World.Input.Pad;

        pad.Report(true, Vector2.Zero, PadButtons.A);
        c.Host.RunFrame();
        pad.Report(true, Vector2.Zero, PadButtons.None);
        c.Host.RunFrame();

        var share = c.Arena.Game.StunMiniGameplay._stunTimeDecreaseValue;
        // Two frames ran, so two frames of time come off along with one share. The frame with the
        // button up must cost time only.
        Assert.Equal(before - share - 2 * ArenaWorld.Frame, body.StunTimeLeft, 4);
    }
}
