using System.Numerics;
using Engine;

namespace Scenes;

/// <summary>The designer values of the player's controls: the quick-tap limit, the joystick and the gamepad's dead zone.</summary>
public sealed class ControlsContent : IContentChecked
{
    public const string File = "scenes/controls.json";

    public required float TimeMaxQuickClick { get; init; }
    public required JoystickContent Joystick { get; init; }

    /// <summary>How far a gamepad's stick may lean (a share of its travel) and still count as let go, so a worn stick does not walk.</summary>
    public required float PadDeadZone { get; init; }

    public void Check(string file)
    {
        if (TimeMaxQuickClick <= 0f) throw new ContentException(file, "timeMaxQuickClick", "a tap lasts more than 0 s");
        if (PadDeadZone is < 0f or >= 1f) throw new ContentException(file, "padDeadZone", "a share of the stick's travel, from 0 up to 1");
        Joystick.Check(file);
    }
}

public sealed class JoystickContent
{
    public required float Size { get; init; }
    public required Vector2 RestPosition { get; init; }
    public required float MovementSpeed { get; init; }
    public required bool FixePosition { get; init; }
    public required bool IsCircularVisualizer { get; init; }
    public required bool RotateVizualizer { get; init; }
    public required bool NormalizeInputForce { get; init; }
    public required bool UseCurve { get; init; }
    public required CurveData InputCurve { get; init; }
    public required Color BaseColor { get; init; }
    public required Color KnobColor { get; init; }

    public void Check(string file)
    {
        if (Size <= 0f) throw new ContentException(file, "joystick.size", "the joystick needs a size above 0");
        if (MovementSpeed <= 0f) throw new ContentException(file, "joystick.movementSpeed", "the base must be able to follow the finger");
        InputCurve.Check(file, "joystick.inputCurve.keys");
    }
}
