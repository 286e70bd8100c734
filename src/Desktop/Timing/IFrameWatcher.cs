using Desktop.Rendering;
using Engine;

namespace Desktop.Timing;

/// <summary>Looks at the window's frames for a timing mode.</summary>
internal interface IFrameWatcher
{
    /// <summary>Frames are drawn as fast as the machine goes, one frame of play each, rather than paced at the frame rate.</summary>
    bool Uncapped { get; }

    /// <summary>A file to save the next frame drawn to, or null.</summary>
    string? CaptureFile => null;

    /// <summary>A stage of the launch has been reached (see <see cref="ReadyWatcher.Stages"/>); called from whichever thread reached it.</summary>
    void Reached(string stage)
    {
    }

    /// <summary>After each frame shown, with the milliseconds it took and what its world took to draw; true ends the run.</summary>
    bool AfterFrame(World world, double milliseconds, DrawCounts drawn);
}
