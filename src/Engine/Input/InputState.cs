using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// This frame's pointer, touches, keys and gamepad. Hosts queue what the devices reported; the loop applies it
/// at the start of each frame. The primary pointer is the mouse or the first touch, in pixels from the
/// bottom-left corner. A press and its release reported within one frame are spread over two frames,
/// so a quick tap is never lost.
/// </summary>
public sealed class InputState
{
    public const int MaxTouches = 10;

    private readonly Queue<bool> _pointerTransitions = new();
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly Queue<(Key Key, bool Down)> _keyTransitions = new();
    private readonly StringBuilder _typedQueue = new();
    private readonly StringBuilder _typed = new();
    private Vector2 _queuedPosition;
    private float _queuedScroll;

    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public float ScrollDelta { get; private set; }
    public int TouchCount { get; private set; }
    public ReadOnlySpan<Touch> Touches => _touches.AsSpan(0, TouchCount);

    /// <summary>Characters typed this frame, for text inputs.</summary>
    public string TypedText => _typed.ToString();
    public bool HasTypedText => _typed.Length > 0;

    /// <summary>The first gamepad, plugged in or not.</summary>
    public Gamepad Pad { get; } = new();

    public bool IsKeyHeld(Key key) => _held.Contains(key);
    public bool IsKeyPressed(Key key) => _pressed.Contains(key);
    public bool IsKeyReleased(Key key) => _released.Contains(key);

    // ---- host side ----

    /// <summary>Told of every call below, in order.</summary>
    public IInputListener? Listener { get; set; }

    public void MovePointer(Vector2 position)
    {
        Listener?.PointerMoved(position);
        _queuedPosition = position;
    }

    public void PointerDown(Vector2 position)
    {
        Listener?.PointerPressed(position, down: true);
        _queuedPosition = position;
        _pointerTransitions.Enqueue(true);
    }

    public void PointerUp(Vector2 position)
    {
        Listener?.PointerPressed(position, down: false);
        _queuedPosition = position;
        _pointerTransitions.Enqueue(false);
    }

    public void Scroll(float delta)
    {
        Listener?.Scrolled(delta);
        _queuedScroll += delta;
    }

    /// <summary>Replaces the touches of this frame (empty when no finger is down).</summary>
    public void SetTouches(ReadOnlySpan<Touch> touches)
    {
        Listener?.TouchesSet(touches);
        TouchCount = Math.Min(touches.Length, MaxTouches);
        touches[..TouchCount].CopyTo(_touches);
    }

    public void KeyDown(Key key)
    {
        Listener?.KeyChanged(key, down: true);
        _keyTransitions.Enqueue((key, true));
    }

    public void KeyUp(Key key)
    {
        Listener?.KeyChanged(key, down: false);
        _keyTransitions.Enqueue((key, false));
    }

    public void Type(char c)
    {
        Listener?.Typed(c);
        _typedQueue.Append(c);
    }

    /// <summary>Applies what the host queued; one pointer transition per frame.</summary>
    internal void BeginFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        PointerPosition = _queuedPosition;
        if (_pointerTransitions.TryDequeue(out var down))
        {
            if (down != PointerHeld)
            {
                PointerHeld = down;
                PointerPressed = down;
                PointerReleased = !down;
            }
        }
        ScrollDelta = _queuedScroll;
        _queuedScroll = 0f;
        Pad.BeginFrame();

        _pressed.Clear();
        _released.Clear();
        while (_keyTransitions.TryDequeue(out var t))
        {
            if (t.Down && _held.Add(t.Key)) _pressed.Add(t.Key);
            else if (!t.Down && _held.Remove(t.Key)) _released.Add(t.Key);
            // A key pressed and released within one frame: keep the release for the next frame.
            if (t.Down && _keyTransitions.TryPeek(out var next) && next.Key == t.Key && !next.Down) break;
        }

        _typed.Clear();
        _typed.Append(_typedQueue);
        _typedQueue.Clear();
    }
}
