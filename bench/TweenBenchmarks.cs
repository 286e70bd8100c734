/*
 * Measures a frame whose load is running tweens. Setup gives each object one endless animation,
 * picked by its index, and runs ten frames so that the first ones fall outside the measurement. Of
 * 1,000 objects, 100 get a sequence, 100 a rotation and 800 a move.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>One frame of a world in which 1,000 tweens run: moves, scales and a sequence per ten objects, all looping.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int TweenCount = 1_000;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        world.Scenes.Register(0, "Bench", _ => { });
        var scene = world.Scenes.LoadScene(0);
        _host = new HeadlessHost(world);
        for (var i = 0; i < TweenCount; i++)
        {
            var transform = scene.Create($"t{i}").Transform;
            switch (i % 10)
            {
                case 0:
                    // Join runs the scale beside the first move and the second move follows the
                    // callback, so one loop lasts 0.5 + 0.5 = 1 s.
                    world.Tweens.Sequence()
                        .Append(transform.TweenLocalPosition(new Vector3(i, 1f, 0f), 0.5f))
                        .Join(transform.TweenScale(1.5f, 0.25f).SetEase(Ease.OutBounce))
                        .AppendCallback(() => { })
                        .Append(transform.TweenLocalPosition(Axis.Z, 2f, 0.5f))
                        .SetLoops(-1);
                    break;
                case 1:
                    transform.TweenRotation(new Vector3(0f, 180f, 0f), 1f).SetLoops(-1, LoopType.Yoyo);
                    break;
                default:
                    // Durations range from 1 to 1.6 s, so the moves don't all turn round on the
                    // same frame: object 12 has 12 % 7 = 5 and takes 1.5 s.
                    transform.TweenPosition(new Vector3(i, 0f, 5f), 1f + i % 7 * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }
        _host.RunFrames(10);
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();
}
