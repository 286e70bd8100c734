/*
 * Builds a crowded walled arena once, then measures single physics steps of it. Setup places
 * walls, characters with their hands, and foods, keeps the characters' bodies in _bodies, and runs
 * Step itself as a warm-up. Step steers those bodies through the shared _step counter, so the
 * motion carries on from one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One physics step of an arena with 200 colliders: 4 walls, 20 walking characters that bump into
/// each other, 40 hand triggers that hear their contacts, and 136 foods.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Characters = 20;
    private const float HalfSize = 15f;
    private readonly RigidBody[] _bodies = new RigidBody[Characters];
    private PhysicsWorld _physics = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        world.Scenes.Register(0, "Bench", _ => { });
        var scene = world.Scenes.LoadScene(0);
        _physics = world.Physics;
        AddWalls(scene);
        for (var i = 0; i < Characters; i++)
        {
            var body = scene.Create($"character{i}");
            // Five columns and four rows, 4 units apart: character 7 stands at x = 2 * 4 - 8 = 0,
            // z = 1 * 4 - 6 = -2.
            body.Transform.Position = new Vector3(i % 5 * 4f - 8f, 1f, i / 5 * 4f - 6f);
            body.Tag = "Player";
            body.AddComponent(new CapsuleCollider { Radius = 0.6f, Height = 2f });
            _bodies[i] = body.AddComponent(new RigidBody { FreezePositionY = true });
            for (var h = 0; h < 2; h++)
            {
                var hand = new GameObject($"hand{h}", body.Transform);
                hand.Transform.LocalPosition = new Vector3(h == 0 ? 0.3f : -0.3f, 0f, 1.2f);
                hand.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
                hand.AddComponent<HandCounter>();
            }
        }
        for (var i = 0; i < 136; i++)
        {
            var food = scene.Create($"food{i}");
            food.Tag = "Food";
            food.Transform.Position = new Vector3(i % 17 * 1.7f - 13.6f, 1f, i / 17 * 3.4f - 12f);
            food.AddComponent(new SphereCollider { Radius = 0.4f, IsTrigger = true });
        }
        // These 200 steps of 0.02 s play 4 simulated seconds, so the measurement starts among
        // moving bodies and not on the tidy starting grid.
        for (var i = 0; i < 200; i++) Step();
    }

    [Benchmark]
    public void Step()
    {
        _step++;
        for (var i = 0; i < Characters; i++)
        {
            // The heading turns 0.01 rad a step and neighbours differ by 0.37 rad, so paths cross.
            // Unhindered, speed 8 would trace a circle of radius 8 / (0.01 / 0.02) = 16, wider
            // than HalfSize, which drives characters into the walls.
            var angle = (_step + i * 37) * 0.01f;
            _bodies[i].Velocity = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 8f;
        }
        _physics.Step(0.02f);
    }

    private static void AddWalls(Scene scene)
    {
        // Centres lie half a thickness outside HalfSize, which puts the inner faces at exactly 15.
        // The length of 32 reaches the outer faces, closing the corners.
        foreach (var (name, position, size) in new[]
        {
            ("wall+x", new Vector3(HalfSize + 0.5f, 1f, 0f), new Vector3(1f, 3f, 2f * HalfSize + 2f)),
            ("wall-x", new Vector3(-HalfSize - 0.5f, 1f, 0f), new Vector3(1f, 3f, 2f * HalfSize + 2f)),
            ("wall+z", new Vector3(0f, 1f, HalfSize + 0.5f), new Vector3(2f * HalfSize + 2f, 3f, 1f)),
            ("wall-z", new Vector3(0f, 1f, -HalfSize - 0.5f), new Vector3(2f * HalfSize + 2f, 3f, 1f)),
        })
        {
            var wall = scene.Create(name);
            wall.Transform.Position = position;
            wall.AddComponent(new BoxCollider { Size = size });
        }
    }

    private sealed class HandCounter : Component, ITriggerListener
    {
        public int Touches;

        public void OnTriggerEnter(Collider other) => Touches++;
        public void OnTriggerStay(Collider other) => Touches++;
    }
}
