using Engine;

namespace Core;

/// <summary>What the engine's input state means for the game's one pointer, and which platform this is.</summary>
public sealed partial class InputManager
{
    public bool IsPlatformMobile => false;

    public bool IsPlatformKeyboard => !IsPlatformMobile;

    /// <summary>There is no editor build: the game always runs as a player would.</summary>
    public bool IsPlatformEditor => false;

    public float ScaleDrag => IsPlatformMobile ? 0.25f : 1f;

    private InputState Input => World.Input;

    /// <summary>Touch rules (one finger, two cancel) hold on a phone and wherever fingers are on the screen.</summary>
    private bool IsTouchDriven => IsPlatformMobile || Input.TouchCount > 0;

    private bool IsHeld => Input.PointerHeld || KeyboardStick.IsHeld(Input) || PadStick.IsHeld(Input);

    private bool WasHeld => (Input.PointerHeld && !Input.PointerPressed) || Input.PointerReleased || KeyboardStick.WasHeld(Input) || PadStick.WasHeld(Input);

    private bool IsPressedThisFrame => IsHeld && !WasHeld;

    private bool IsReleasedThisFrame => WasHeld && !IsHeld;

    /// <summary>The movement keys or the gamepad hold the pointer down while the mouse does not; they press no button of the screen.</summary>
    private bool IsKeyboardPress => !Input.PointerHeld && (KeyboardStick.IsHeld(Input) || PadStick.IsHeld(Input));
}
