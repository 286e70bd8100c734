using System.Numerics;
using Core;
using Engine;
using Engine.Ui;
using Scenes;

namespace Game.Tests.core;

public class VirtualJoystickTests
{
    private static readonly Vector2 Rest = new(270f, 300f);

    /// <summary>A joystick of radius 100 pixels resting at <see cref="Rest"/>, its base following at 600 pixels a second.</summary>
    private static (HeadlessHost Host, VirtualJoystick Joystick) Joystick(bool fixePosition, bool normalize = false, bool useCurve = false)
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        var host = new HeadlessHost(world, 1f / 60f);
        world.Scenes.Register(0, "Test", _ => { });
        var scene = world.Scenes.LoadScene(0);
        var joystick = JoystickBuilder.Build(scene, new JoystickContent
        {
            Size = 200f,
            RestPosition = new Vector2(0f, Rest.Y),
            MovementSpeed = 600f,
            FixePosition = fixePosition,
            IsCircularVisualizer = true,
            RotateVizualizer = false,
            NormalizeInputForce = normalize,
            UseCurve = useCurve,
            // A quarter of the force at half the push: the curve's middle key.
            InputCurve = new CurveData { Keys = [new CurveKey(0f, 0f), new CurveKey(0.5f, 0.25f), new CurveKey(1f, 1f)] },
            BaseColor = Color.White,
            KnobColor = Color.White,
        });
        joystick.GameObject.GetComponentInParent<Canvas>()!.ReferenceResolution = new Vector2(540f, 960f);
        host.RunFrame();
        return (host, joystick);
    }

    [Fact]
    public void A_finger_250_pixels_out_pushes_at_full_length_and_drags_the_base_to_100_pixels_short_of_it()
    {
        var (host, joystick) = Joystick(fixePosition: true);
        Assert.Equal(100f, joystick.Radius);
        host.Press(Rest.X + 250f, Rest.Y);
        host.RunFrame();
        Assert.Equal(1f, joystick.InputDirection.Length(), 4);
        Assert.Equal(Rest.X + 10f, joystick.BasePosition.X, 3);

        host.RunFrames(30);
        Assert.Equal(Rest + new Vector2(150f, 0f), joystick.BasePosition);
        Assert.Equal(Vector2.UnitX, joystick.InputDirection);
    }

    [Theory]
    // normalised force, input curve, force of a finger half-way to the rim
    [InlineData(false, false, 0.5f)]   // the push as it is
    [InlineData(true, false, 1f)]      // any push is a full one
    [InlineData(false, true, 0.125f)]  // the push scaled by the curve at its length: 0.5 x 0.25
    [InlineData(true, true, 1f)]       // a full push, where the curve gives 1
    public void The_force_is_normalised_and_shaped_by_the_curve_when_asked(bool normalize, bool useCurve, float force)
    {
        var (host, joystick) = Joystick(fixePosition: true, normalize, useCurve);
        host.Press(Rest.X + 50f, Rest.Y);
        host.RunFrame();

        Assert.Equal(force, joystick.InputDirection.X, 3);
        Assert.Equal(0f, joystick.InputDirection.Y, 3);
    }

    [Fact]
    public void A_fixed_joystick_let_go_returns_to_its_place_with_no_direction()
    {
        var (host, joystick) = Joystick(fixePosition: true);
        host.Press(Rest.X, Rest.Y + 400f);
        host.RunFrames(20);
        Assert.NotEqual(Rest, joystick.BasePosition);

        host.Release();
        host.RunFrame();
        Assert.Equal(Rest, joystick.BasePosition);
        Assert.Equal(Vector2.Zero, joystick.InputDirection);
        Assert.True(joystick.IsVisible);
    }

    [Fact]
    public void A_floating_joystick_shows_up_under_the_finger_and_hides_when_it_lifts()
    {
        var (host, joystick) = Joystick(fixePosition: false);
        Assert.False(joystick.IsVisible);
        var finger = new Vector2(100f, 700f);
        host.Press(finger.X, finger.Y);
        host.RunFrame();
        Assert.True(joystick.IsVisible);
        Assert.Equal(finger, joystick.BasePosition);
        // Showing resets it: it takes up the press afresh on the next frame.
        host.RunFrame();

        host.Move(finger.X, finger.Y + 50f);
        host.RunFrame();
        Assert.Equal(new Vector2(0f, 0.5f), joystick.InputDirection);

        host.Release();
        host.RunFrame();
        Assert.False(joystick.IsVisible);
    }
}
