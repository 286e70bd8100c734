using BenchmarkDotNet.Attributes;
using CustomGame;
using Engine;

namespace Bench.Arena;

/// <summary>
/// Frames of the largest hand-made level in which the player's hands catch a bot again and again: the
/// throw, the pull, the stun counting down, both hops, and the wait until the bot may be caught again.
/// </summary>
[MemoryDiagnoser]
public class CatchFrameBenchmarks
{
    private const int CatchCycleFrames = 150;
    private const float Reach = 2.5f;

    private HeadlessHost _host = null!;
    private CharacterController _player = null!;
    private CharacterController _bot = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = LoadedGame.PlayingLargestLevel();
        (_player, _bot) = (GameManager.Instance!.Players[0], GameManager.Instance.Players[1]);
    }

    [Benchmark(OperationsPerInvoke = CatchCycleFrames)]
    public void CatchStunAndHopApart()
    {
        _bot.CharacterBehavior.Rb.Teleport(_player.Transform.Position + Reach * _player.Transform.Forward);
        _player.StartMoving();
        _player.StopMoving();
        _host.RunFrames(CatchCycleFrames);
    }
}
