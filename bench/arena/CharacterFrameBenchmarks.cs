using BenchmarkDotNet.Attributes;
using CustomGame;
using Engine;

namespace Bench.Arena;

/// <summary>
/// Frames of the largest hand-made level with the player's character under the finger: walking in a
/// circle, and a stop (arm throw and pull back) followed by a new press, which runs the body's tweens.
/// </summary>
[MemoryDiagnoser]
public class CharacterFrameBenchmarks
{
    private const int ThrowCycleFrames = 90;

    private HeadlessHost _host = null!;
    private float _angle;

    [GlobalSetup]
    public void Setup()
    {
        _host = LoadedGame.Start(isDevelopment: true, startLevel: GameManager.NbMaxLevel);
        var centre = Centre;
        _host.Press(centre.X, centre.Y);
        _host.RunFrames(10);
    }

    [Benchmark]
    public void WalkingFrame()
    {
        _angle += 0.05f;
        var centre = Centre;
        _host.Move(centre.X + 150f * MathF.Cos(_angle), centre.Y + 150f * MathF.Sin(_angle));
        _host.RunFrame();
    }

    [Benchmark(OperationsPerInvoke = ThrowCycleFrames)]
    public void StopThrowAndWalkAgain()
    {
        _host.Release();
        _host.RunFrames(ThrowCycleFrames / 2);
        var centre = Centre;
        _host.Press(centre.X, centre.Y);
        _host.RunFrames(3);
        _host.Move(centre.X + 120f, centre.Y);
        _host.RunFrames(ThrowCycleFrames / 2 - 3);
    }

    private System.Numerics.Vector2 Centre => new(_host.World.Screen.Width / 2f, _host.World.Screen.Height / 2f);
}
