using System.Globalization;
using Core;
using CustomGame;
using Engine;

namespace Bench.Core;

/// <summary>
/// Plays many levels in a row on the loaded release game, each for three seconds (past the telemetry's
/// wait before it sends), every fifth one lost, and prints the managed heap after a full collection as it
/// goes. Play runs faster than real time here, so after each level the run waits for the telemetry's
/// requests to end, as they would while a player plays. The floor is the heap once the first
/// level has been played: play that keeps nothing leaves the later readings at that floor.
/// Run with <c>dotnet run -c Release --project bench -- levels [count]</c>.
/// </summary>
internal static class LevelsInARow
{
    public const string Command = "levels";

    private const int Readings = 8;
    private const int PlayFrames = 180;

    public static void Run(int levels)
    {
        var host = LoadedGame.Start();
        var hub = CoreGameManager.Instance!;
        long floor = 0;
        Console.WriteLine("levels played | managed heap (KB) | above the floor (KB)");
        for (var played = 1; played <= levels; played++)
        {
            PlayOne(host, hub, lose: played % 5 == 0);
            if (played != 1 && played % Math.Max(1, levels / Readings) != 0) continue;
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            if (played == 1) floor = heap;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{played,13} | {heap / 1024,17} | {(heap - floor) / 1024,20}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level reached: {hub.RealLevel}"));
    }

    private static void PlayOne(HeadlessHost host, CoreGameManager hub, bool lose)
    {
        host.RunUntil(() => hub.UIManager.IsShowingStartScreen, 600);
        hub.UIManager.OnClickPlay_TitleScreen();
        hub.UIManager.CanvasManager.HideTuto();
        host.RunFrames(PlayFrames);
        if (lose) GameManager.Instance!.Players[0].Die();
        else InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 1f);
        host.RunUntil(() => hub.UIManager.IsShowingDeathScreen, 600);
        host.RunFrames(2);
        hub.UIManager.HideDeathScreen();
        host.World.Http.WhenSettled().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
        host.RunFrame();
    }
}
