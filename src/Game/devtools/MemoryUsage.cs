using Engine;
using Engine.Ui;

namespace Core;

/// <summary>The memory read-out: the share of reserved memory in use, tinted from low to high.</summary>
public sealed class MemoryUsage : Component, IUpdate
{
    private static readonly NumberTexts Texts = new(100f, 0.1f, "00.0", " %");

    internal Text _txt = null!;
    internal Gradient _gradientMemory = Gradient.Plain(Color.White);

    /// <summary>From the last collection's figures: what was allocated since is mostly garbage, and would read as a climb to 100 %.</summary>
    public void Update()
    {
        var (inUse, committed) = World.Device.ManagedHeapAtLastCollection;
        Show(inUse, committed);
    }

    public void Show(long allocatedBytes, long reservedBytes)
    {
        var percent = reservedBytes > 0 ? allocatedBytes * 100f / reservedBytes : 0f;
        _txt.Value = Texts[percent];
        _txt.Color = _gradientMemory.Evaluate(percent / 100f);
    }
}
