using Engine;

namespace Core;

/// <summary>For a UI toggle: slow motion on or off; the physics step is left alone.</summary>
public sealed class SlowmoToggler : Component
{
    public const float SlowmoTimeScale = 0.25f;

    public void Slowmo(bool slowmo) => World.Time.TimeScale = slowmo ? SlowmoTimeScale : 1f;
}
