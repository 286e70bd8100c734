using BenchmarkDotNet.Attributes;
using Core;
using CustomGame;
using Engine;

namespace Bench.Arena;

/// <summary>
/// Frames of the largest hand-made level with its seven bots left to themselves: looking around, wandering,
/// chasing and catching food, picking fights. The timer is made long and the fever food left out so that the level never ends.
/// </summary>
[MemoryDiagnoser]
public class BotFrameBenchmarks
{
    private const int Frames = 600;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = LoadedGame.Start(isDevelopment: true, startLevel: GameManager.NbMaxLevel);
        var game = GameManager.Instance!;
        (game._levelTime, game.UseFever) = (1e6f, false);
        var hub = CoreGameManager.Instance!;
        hub.OnNewGame();
        _host.RunFrame();
        hub.UIManager.OnClickPlay_TitleScreen();
        hub.OnRealGameStarts();
        _host.RunFrames(240);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void SevenBotsPlay() => _host.RunFrames(Frames);
}
