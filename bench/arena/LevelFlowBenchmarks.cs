using BenchmarkDotNet.Attributes;
using Core;
using CustomGame;
using Engine;

namespace Bench.Arena;

/// <summary>
/// Frames of a timed level after its countdown, the timer counting down every frame, and the ranking
/// recomputed as after a food eaten: with the scores as they were, and with the leader changing.
/// </summary>
[MemoryDiagnoser]
public class LevelFlowBenchmarks
{
    private const float LevelTime = 86_400f;

    private HeadlessHost _host = null!;
    private GameManager _game = null!;
    private int _weight;

    [GlobalSetup]
    public void Setup()
    {
        _host = LoadedGame.Start(isDevelopment: true, startLevel: GameManager.NbMaxLevel);
        _game = GameManager.Instance!;
        // A day-long level, its texts made as a shipped level's are, never ends while measured.
        _game._levelTime = LevelTime;
        _game.uiManager.PrepareTimerTexts(LevelTime);
        var hub = CoreGameManager.Instance!;
        hub.OnNewGame();
        _host.RunFrame();
        hub.UIManager.OnClickPlay_TitleScreen();
        hub.OnRealGameStarts();
        _host.RunSeconds(4f);
    }

    [Benchmark]
    public void TimedFrame() => _host.RunFrame();

    [Benchmark]
    public void RecomputeUnchanged() => _game.RankingManager.RecomputeRanking();

    /// <summary>Two characters take turns in the lead; their lines' texts are made anew.</summary>
    [Benchmark]
    public void RecomputeNewLeader()
    {
        _weight++;
        _game.PlayersInGame[1 + (_weight & 1)].CharacterBehavior.WeightValue = _weight;
        _game.RankingManager.RecomputeRanking();
    }
}
