/*
 * Measures rope simulation alone: Setup pairs each rope with a hand parented to its start, and
 * Step moves the hands and calls Simulate directly, without running a frame of the world.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>One physics step of the 40 arms of 20 characters, each a rope of 12 particles whose hand swings.</summary>
[MemoryDiagnoser]
public class RopeBenchmarks
{
    private const int Arms = 40;
    private readonly Rope[] _ropes = new Rope[Arms];
    private readonly Transform[] _hands = new Transform[Arms];
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        world.Scenes.Register(0, "Bench", _ => { });
        var scene = world.Scenes.LoadScene(0);
        for (var i = 0; i < Arms; i++)
        {
            var body = scene.Create($"arm{i}");
            body.Transform.Position = new Vector3(i * 2f, 1f, 0f);
            _hands[i] = new GameObject("hand", body.Transform).Transform;
            _ropes[i] = body.AddComponent(new Rope { StartTransform = body.Transform, EndTransform = _hands[i], RestLength = 2f });
        }
    }

    [Benchmark]
    public void Step()
    {
        _step++;
        for (var i = 0; i < Arms; i++)
        {
            // The hand's z swings between 0 and 2, so the rope goes from fully slack to just its
            // RestLength of 2. Each arm is 0.1 rad ahead of the one before, and a swing takes
            // about 63 steps.
            _hands[i].LocalPosition = new Vector3(0f, 0f, 1f + MathF.Sin((_step + i) * 0.1f));
            _ropes[i].Simulate(0.02f);
        }
    }
}
