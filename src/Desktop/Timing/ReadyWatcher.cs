using Core;
using Desktop.Rendering;
using Engine;

namespace Desktop.Timing;

/// <summary>
/// Ends the run at the first frame shown whose Play button takes a click, saying so on the standard output;
/// on the way it says each stage of the launch as it is reached, for the timing mode to clock.
/// </summary>
internal sealed class ReadyWatcher : IFrameWatcher
{
    public const string ReadyLine = "ready";
    public const string StagePrefix = "stage ";

    public const string Main = "main";
    public const string WorldMade = "world made";
    public const string ContentRead = "content read";
    public const string WindowOpen = "window open";
    public const string FirstFrame = "first frame";
    public const string SceneBuilt = "scene built";

    /// <summary>The stages in the order a launch usually reaches them, the order the timing mode prints them in.</summary>
    public static readonly string[] Stages = [Main, WorldMade, ContentRead, WindowOpen, FirstFrame, SceneBuilt];

    private bool _shownOne;
    private bool _built;

    public bool Uncapped => false;

    public void Reached(string stage) => Say(StagePrefix + stage);

    public bool AfterFrame(World world, double milliseconds, DrawCounts drawn)
    {
        if (!_shownOne) Reached(FirstFrame);
        _shownOne = true;
        if (!_built && SceneLoader.Instance is { IsLoadingScene: true, IsBuildingGame: false })
        {
            _built = true;
            Reached(SceneBuilt);
        }
        if (CoreGameManager.InstanceIn(world)?.UIManager.CanvasManager is not { } canvas || !canvas.TakesPlayClick()) return false;
        Say(ReadyLine);
        return true;
    }

    /// <summary>
    /// One line on the standard output, written at once in one piece, from any thread: straight to the stream,
    /// as the console's writer takes some milliseconds to set up, which the launch being timed would pay.
    /// </summary>
    public static void Say(string line)
    {
        lock (StandardOutput) StandardOutput.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
    }

    private static readonly Stream StandardOutput = Console.OpenStandardOutput();
}
