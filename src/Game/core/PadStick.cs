using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// The gamepad as a finger on the screen: leaning the left stick out of its dead zone, holding the d-pad or
/// holding A is a press, letting go of all of them is a release. The stick's lean pushes the on-screen
/// joystick as far, so its own dead zone and curve shape the walk; the d-pad pushes it to the rim.
/// </summary>
public static class PadStick
{
    private const PadButtons Walk = PadButtons.DPad | PadButtons.A;

    public static bool IsHeld(InputState input) => input.Pad.IsStickPushed || input.Pad.IsHeld(Walk);

    /// <summary>Whether it was held at the end of the previous frame.</summary>
    public static bool WasHeld(InputState input) => input.Pad.WasStickPushed || input.Pad.WasHeld(Walk);

    /// <summary>How far and which way the joystick is pushed, at most 1 long; zero while only A is held.</summary>
    public static Vector2 Push(InputState input)
    {
        var pad = input.Pad;
        var dpad = new Vector2((pad.IsHeld(PadButtons.DPadRight) ? 1f : 0f) - (pad.IsHeld(PadButtons.DPadLeft) ? 1f : 0f),
            (pad.IsHeld(PadButtons.DPadUp) ? 1f : 0f) - (pad.IsHeld(PadButtons.DPadDown) ? 1f : 0f));
        if (dpad != Vector2.Zero) return Vector2.Normalize(dpad);
        if (!pad.IsStickPushed) return Vector2.Zero;
        var stick = pad.LeftStick;
        return stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
    }
}
