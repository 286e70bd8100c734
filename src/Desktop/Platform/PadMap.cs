using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>The engine's gamepad buttons and the window library's names for them.</summary>
internal static class PadMap
{
    public const int FirstPad = 0;

    public static readonly (PadButtons Button, GamepadButton Native)[] All =
    [
        (PadButtons.A, GamepadButton.RightFaceDown), (PadButtons.B, GamepadButton.RightFaceRight),
        (PadButtons.X, GamepadButton.RightFaceLeft), (PadButtons.Y, GamepadButton.RightFaceUp),
        (PadButtons.Start, GamepadButton.MiddleRight), (PadButtons.Select, GamepadButton.MiddleLeft),
        (PadButtons.DPadUp, GamepadButton.LeftFaceUp), (PadButtons.DPadDown, GamepadButton.LeftFaceDown),
        (PadButtons.DPadLeft, GamepadButton.LeftFaceLeft), (PadButtons.DPadRight, GamepadButton.LeftFaceRight),
        (PadButtons.LeftShoulder, GamepadButton.LeftTrigger1), (PadButtons.RightShoulder, GamepadButton.RightTrigger1),
    ];

    /// <summary>The first pad as it is now; a pad pulled out reads as let go.</summary>
    public static void Capture(Gamepad pad)
    {
        if (!Raylib.IsGamepadAvailable(FirstPad))
        {
            pad.Report(false, default, PadButtons.None);
            return;
        }
        var held = PadButtons.None;
        foreach (var (button, native) in All)
            if (Raylib.IsGamepadButtonDown(FirstPad, native)) held |= button;
        // The window counts the stick's y downwards.
        var stick = new System.Numerics.Vector2(Raylib.GetGamepadAxisMovement(FirstPad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(FirstPad, GamepadAxis.LeftY));
        pad.Report(true, stick, held);
    }
}
