using System.Globalization;
using Autoplay;
using Core;

namespace Bench.Core;

/// <summary>
/// Lets the autoplayer play many levels in a row on the loaded release game and prints the managed heap after a
/// full collection as it goes. The floor is the heap once the first level has ended: play that keeps nothing
/// leaves the later readings at that floor. Play runs faster than real time here, so after each level the run
/// waits for any request under way to end, as it would while a player plays. The autoplayer's finger now and
/// then lands on the pause button and it never presses Resume; the run closes the settings as a player would.
/// Run with <c>dotnet run -c Release --project bench -- levels [count]</c>.
/// </summary>
internal static class LevelsInARow
{
    public const string Command = "levels";

    private const int Readings = 8;

    public static void Run(int levels)
    {
        var host = LoadedGame.Start();
        var (ended, won) = (0, 0);
        var watch = new LevelWatch();
        watch.Ended += result => (ended, won) = (ended + 1, won + (result.Won ? 1 : 0));
        host.Loop.Hooks.Add(new AutoPlayer("normal"));
        host.Loop.Hooks.Add(watch);
        var settings = CoreGameManager.Instance!.GameObject.Scene!.Find("Screens/SettingsScreen")!;
        var settingsClosed = 0;
        long floor = 0;
        Console.WriteLine("levels ended | managed heap (KB) | above the floor (KB)");
        for (var seen = 0; seen < levels;)
        {
            host.RunFrame();
            if (settings.ActiveSelf && CoreGameManager.Instance! is { IsPaused: true, UIManager: { IsShowingDeathScreen: false, IsShowingStartScreen: false } ui, TutoManager.IsShowingTutorialPopup: false })
            {
                ui.CanvasManager.HideSettings();
                settingsClosed++;
            }
            if (ended == seen) continue;
            seen = ended;
            host.World.Http.WhenSettled().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
            if (seen != 1 && seen % Math.Max(1, levels / Readings) != 0) continue;
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            if (seen == 1) floor = heap;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seen,12} | {heap / 1024,17} | {(heap - floor) / 1024,20}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{won} won, {levels - won} lost; level reached: {CoreGameManager.Instance!.RealLevel}; {host.World.Time.FrameCount} frames; settings closed {settingsClosed} times"));
    }
}
