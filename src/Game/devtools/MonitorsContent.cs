using Engine;

namespace Core;

/// <summary>The look of the frame-rate and memory read-outs.</summary>
public sealed class MonitorsContent
{
    public required float FontSize { get; init; }

    /// <summary>Over the frame rate divided by the target frame rate.</summary>
    public required Gradient FrameRate { get; init; }

    /// <summary>Over the share of reserved memory in use, 0 to 1.</summary>
    public required Gradient Memory { get; init; }

    public void Check(string file, string field)
    {
        if (!(FontSize > 0f)) throw new ContentException(file, field + ".fontSize", "the text size must be above 0");
        FrameRate.Check(file, field + ".frameRate.keys");
        Memory.Check(file, field + ".memory.keys");
    }
}
