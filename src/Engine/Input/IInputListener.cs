using System.Numerics;

namespace Engine;

/// <summary>Hears everything a host hands to the input state, as it is handed over: what a recorder keeps.</summary>
public interface IInputListener
{
    void PointerMoved(Vector2 position);
    void PointerPressed(Vector2 position, bool down);
    void Scrolled(float delta);
    void KeyChanged(Key key, bool down);
    void Typed(char c);
    void TouchesSet(ReadOnlySpan<Touch> touches);
}
