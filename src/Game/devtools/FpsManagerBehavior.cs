using Engine;

namespace Core;

/// <summary>Samples the frame rate; nothing is measured yet, so the rate reads 0.</summary>
public sealed class FpsManagerBehavior : Component, FpsManager
{
    public bool IsInit { get; private set; }

    public void Init() => IsInit = true;

    public int GetFps() => 0;
}
