using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Hands what the window saw since the last frame to the engine's input: the window size, the mouse as
/// the primary pointer (y flipped to count from the bottom), touches, keys, typed characters and the first gamepad.
/// </summary>
internal sealed class InputCapture
{
    private readonly Touch[] _touches = new Touch[InputState.MaxTouches];
    private readonly Vector2[] _lastTouchPositions = new Vector2[InputState.MaxTouches];
    private readonly int[] _lastTouchIds = new int[InputState.MaxTouches];
    private int _lastTouchCount;

    /// <param name="hands">False while something else plays (the autoplayer, a replay): the mouse, touches and keys are left out.</param>
    /// <param name="size">False while a replay sets the screen's size as it was recorded.</param>
    public void Capture(World world, bool hands = true, bool size = true)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (size && (width != world.Screen.Width || height != world.Screen.Height)) world.Screen.Resize(width, height);
        if (!hands) return;
        var input = world.Input;

        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        input.MovePointer(pointer);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PointerDown(pointer);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PointerUp(pointer);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.Scroll(wheel);

        var hadTouches = _lastTouchCount > 0;
        CaptureTouches(input, height);
        if (!Raylib.IsMouseButtonDown(MouseButton.Left) && !Raylib.IsMouseButtonReleased(MouseButton.Left)) FirstTouchAsPointer(input, hadTouches);
        CaptureKeys(input);
        PadMap.Capture(input.Pad);
    }

    /// <summary>While the mouse is up, the first finger drives the primary pointer: down, moved and up with it.</summary>
    private void FirstTouchAsPointer(InputState input, bool hadTouches)
    {
        var hasTouches = _lastTouchCount > 0;
        if (hasTouches) input.MovePointer(_lastTouchPositions[0]);
        if (hasTouches && !hadTouches) input.PointerDown(_lastTouchPositions[0]);
        else if (!hasTouches && hadTouches) input.PointerUp(input.PointerPosition);
    }

    private void CaptureTouches(InputState input, int height)
    {
        var count = Math.Min(Raylib.GetTouchPointCount(), InputState.MaxTouches);
        if (count == 0 && _lastTouchCount == 0) return;
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            var p = Raylib.GetTouchPosition(i);
            var position = new Vector2(p.X, height - p.Y);
            var last = IndexOfLast(id);
            var phase = last < 0 ? TouchPhase.Began : _lastTouchPositions[last] == position ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches[n++] = new Touch(id, position, phase);
        }
        input.SetTouches(_touches.AsSpan(0, n));
        for (var i = 0; i < n; i++)
        {
            _lastTouchIds[i] = _touches[i].FingerId;
            _lastTouchPositions[i] = _touches[i].Position;
        }
        _lastTouchCount = n;
    }

    private int IndexOfLast(int id)
    {
        for (var i = 0; i < _lastTouchCount; i++)
            if (_lastTouchIds[i] == id) return i;
        return -1;
    }

    private static void CaptureKeys(InputState input)
    {
        foreach (var (key, native) in KeyMap.All)
        {
            if (Raylib.IsKeyPressed(native)) input.KeyDown(key);
            if (Raylib.IsKeyReleased(native)) input.KeyUp(key);
        }
        // A key pressed and let go between two frames shows only in the queue: hand it over as both.
        for (var native = (KeyboardKey)Raylib.GetKeyPressed(); native != KeyboardKey.Null; native = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (Raylib.IsKeyDown(native) || Raylib.IsKeyReleased(native)) continue;
            var key = KeyMap.FromNative(native);
            if (key == Key.None) continue;
            input.KeyDown(key);
            input.KeyUp(key);
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= char.MaxValue) input.Type((char)c);
    }
}
