using Core;
using Engine;

namespace Desktop.Timing;

/// <summary>Ends the run at the first frame shown whose Play button takes a click, saying so on the standard output.</summary>
internal sealed class ReadyWatcher : IFrameWatcher
{
    public const string ReadyLine = "ready";

    public bool Uncapped => false;

    public bool AfterFrame(World world, double milliseconds)
    {
        if (CoreGameManager.InstanceIn(world)?.UIManager.CanvasManager is not { } canvas || !canvas.TakesPlayClick()) return false;
        Console.Out.WriteLine(ReadyLine);
        Console.Out.Flush();
        return true;
    }
}
