using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// The arrow keys and WASD as a finger held on the screen with the joystick pushed their way: holding any
/// of them is a press, letting go of the last one is a release.
/// </summary>
public static class KeyboardStick
{
    private static readonly (Key Key, Vector2 Direction)[] Keys =
    [
        (Key.Up, Vector2.UnitY), (Key.W, Vector2.UnitY), (Key.Down, -Vector2.UnitY), (Key.S, -Vector2.UnitY),
        (Key.Left, -Vector2.UnitX), (Key.A, -Vector2.UnitX), (Key.Right, Vector2.UnitX), (Key.D, Vector2.UnitX),
    ];

    public static bool IsHeld(InputState input)
    {
        foreach (var (key, _) in Keys)
            if (input.IsKeyHeld(key)) return true;
        return false;
    }

    /// <summary>Whether any of the keys was held at the end of the previous frame.</summary>
    public static bool WasHeld(InputState input)
    {
        foreach (var (key, _) in Keys)
            if ((input.IsKeyHeld(key) && !input.IsKeyPressed(key)) || input.IsKeyReleased(key)) return true;
        return false;
    }

    /// <summary>Unit length, or zero when no key is held or opposite keys cancel out.</summary>
    public static Vector2 Direction(InputState input)
    {
        var sum = Vector2.Zero;
        var held = 0u;
        for (var i = 0; i < Keys.Length; i++)
        {
            // Up and W together push once, not twice.
            var axisBit = 1u << (i / 2);
            if ((held & axisBit) != 0 || !input.IsKeyHeld(Keys[i].Key)) continue;
            held |= axisBit;
            sum += Keys[i].Direction;
        }
        return sum == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(sum);
    }
}
