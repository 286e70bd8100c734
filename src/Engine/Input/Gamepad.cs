using System.Numerics;

namespace Engine;

/// <summary>The buttons of a gamepad, by their place on a common layout (A is the bottom face button).</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    A = 1 << 0,
    B = 1 << 1,
    X = 1 << 2,
    Y = 1 << 3,
    Start = 1 << 4,
    Select = 1 << 5,
    DPadUp = 1 << 6,
    DPadDown = 1 << 7,
    DPadLeft = 1 << 8,
    DPadRight = 1 << 9,
    LeftShoulder = 1 << 10,
    RightShoulder = 1 << 11,
    DPad = DPadUp | DPadDown | DPadLeft | DPadRight,
}

/// <summary>
/// The first gamepad: whether one is plugged in, its left stick (x right, y up, each -1..1) and its buttons,
/// held, pressed this frame or released this frame. A pad pulled out lets go of everything it held.
/// </summary>
public sealed class Gamepad
{
    private PadButtons _held, _previous, _queuedHeld;
    private Vector2 _queuedStick, _previousStick;
    private bool _queuedConnected;

    public bool IsConnected { get; private set; }
    public Vector2 LeftStick { get; private set; }

    /// <summary>How far the stick may lean, as a share of its travel, and still count as left alone.</summary>
    public float DeadZone { get; set; } = 0.2f;

    public bool IsStickPushed => LeftStick.LengthSquared() > DeadZone * DeadZone;

    public bool WasStickPushed => _previousStick.LengthSquared() > DeadZone * DeadZone;

    /// <summary>Whether any of <paramref name="buttons"/> is down.</summary>
    public bool IsHeld(PadButtons buttons) => (_held & buttons) != 0;

    public bool IsPressed(PadButtons buttons) => (_held & ~_previous & buttons) != 0;
    public bool IsReleased(PadButtons buttons) => (~_held & _previous & buttons) != 0;

    /// <summary>Whether any of <paramref name="buttons"/> was down in the previous frame.</summary>
    public bool WasHeld(PadButtons buttons) => (_previous & buttons) != 0;

    // ---- host side ----

    /// <summary>What the pad reports now; applied at the start of the next frame.</summary>
    public void Report(bool connected, Vector2 leftStick, PadButtons held)
    {
        _queuedConnected = connected;
        _queuedStick = connected ? Vector2.Clamp(leftStick, -Vector2.One, Vector2.One) : Vector2.Zero;
        _queuedHeld = connected ? held : PadButtons.None;
    }

    internal void BeginFrame()
    {
        (_previous, _previousStick) = (_held, LeftStick);
        (IsConnected, LeftStick, _held) = (_queuedConnected, _queuedStick, _queuedHeld);
    }
}
