/*
 * Measures whole headless frames dominated by particles and visibility tests. Setup creates the
 * camera, the effects and the culling group in one world and runs 60 frames before measuring.
 * Frame then moves the spheres along paths derived from the world's frame count and runs one
 * frame, in which the group reports spheres whose visibility changed.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One frame of a world with 30 particle systems emitting into full buffers and a culling group of
/// 1,500 spheres wandering in and out of the camera's view.
/// </summary>
[MemoryDiagnoser]
public class RenderBenchmarks
{
    private const int SphereCount = 1_500;
    private readonly BoundingSphere[] _spheres = new BoundingSphere[SphereCount];
    private HeadlessHost _host = null!;
    private int _visible;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        world.Screen.Resize(540, 960);
        world.Scenes.Register(0, "Bench", _ => { });
        var scene = world.Scenes.LoadScene(0);
        var cameraObject = scene.Create("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 12f, -9f);
        cameraObject.Transform.LookAt(Vector3.Zero);
        cameraObject.AddComponent<Camera>();
        for (var i = 0; i < 30; i++)
        {
            var particles = scene.Create($"Effect {i}").AddComponent<ParticleSystem>();
            particles.MaxParticles = 100;
            // At 150 particles a second, 100 slots take about 0.67 s to fill, provided the
            // particles live that long.
            particles.RateOverTime = 150f;
            particles.Gravity = new Vector3(0f, -5f, 0f);
            particles.Play();
        }
        // Each change moves the tally by one, up or down, so _visible holds a net count, not a
        // number of events.
        var group = new CullingGroup(world) { OnStateChanged = e => _visible += e.IsVisible ? 1 : -1 };
        group.SetBoundingSpheres(_spheres);
        group.SetBoundingSphereCount(SphereCount);
        _host = new HeadlessHost(world);
        _host.RunFrames(60);
    }

    [Benchmark]
    public void Frame()
    {
        var t = _host.World.Time.FrameCount * 0.05f;
        // The index serves as phase and z runs at 0.7 of x's rate, so the spheres spread out and
        // their paths keep shifting within 30 units of each axis.
        for (var i = 0; i < _spheres.Length; i++)
            _spheres[i] = new BoundingSphere(new Vector3(MathF.Sin(t + i) * 30f, 0f, MathF.Cos(t * 0.7f + i) * 30f), 0.5f);
        _host.RunFrame();
    }
}
