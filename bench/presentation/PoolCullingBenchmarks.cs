/*
 * Times a pool's turnover together with the world's frame loop. Setup takes out as many things as
 * the pool was created with and keeps them in an array of slots. Each frame then gives back a
 * window of 50 slots, updates the pool, refills the same slots and runs the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Core;
using Engine;

namespace Bench.presentation;

/// <summary>
/// 10,000 frames of a pool of 500 culled things: each frame a tenth of them goes back and comes out again
/// somewhere else, half of them in the camera's view, and the loop culls all 500 spheres.
/// </summary>
[MemoryDiagnoser]
public class PoolCullingBenchmarks
{
    private const int Size = 500;
    private const int Frames = 10_000;
    private const int TurnoverPerFrame = Size / 10;

    private readonly BaseThing[] _out = new BaseThing[Size];
    private HeadlessHost _host = null!;
    private Pool _pool = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        world.Scenes.Register(0, "Bench", _ => { });
        var scene = world.Scenes.LoadScene(0);
        _host = new HeadlessHost(world);
        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LookAt(Vector3.UnitZ);
        camera.AddComponent<Camera>();
        var template = scene.Create("Food");
        template.SetActive(false);
        template.AddComponent(new BaseThing { hasCullingBoundingSphere = true });
        _pool = Pool.Create("Food", Size, template.GetComponent<BaseThing>()!, isUpdate_: true, scene.Create("Pools").Transform);
        for (var i = 0; i < Size; i++) Place(_out[i] = _pool.NextInactiveElement!, i);
        _host.RunFrames(10);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (var f = 0; f < Frames; f++)
        {
            // These go back before any are asked for, since Setup has already taken 500 out.
            for (var k = 0; k < TurnoverPerFrame; k++) _out[(_next + k) % Size].SetActive(false, isFromPool: false);
            _pool.DoUpdate();
            for (var k = 0; k < TurnoverPerFrame; k++)
            {
                var slot = (_next + k) % Size;
                // Adding the frame number moves a slot's thing to a new place each time it is
                // refilled.
                Place(_out[slot] = _pool.NextInactiveElement!, slot + f);
            }
            // The window moves on by 50 and wraps, so ten frames replace all 500 slots.
            _next = (_next + TurnoverPerFrame) % Size;
            _host.RunFrame();
        }
    }

    private static void Place(BaseThing thing, int i)
    {
        // Even numbers land ahead on +Z, where the camera is turned, and odd ones behind: 2 gives
        // (-8, 0, 7), 3 gives (-7, 0, -8).
        thing.Position = new Vector3(i % 20 - 10f, 0f, i % 2 == 0 ? 5f + i % 13 : -5f - i % 13);
        thing.Reset();
    }
}
