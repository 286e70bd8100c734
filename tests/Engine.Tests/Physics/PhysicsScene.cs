using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>A scene stepped once per frame at the physics step, with helpers to place shapes.</summary>
internal sealed class PhysicsScene
{
    public const float Step = 0.02f;

    public PhysicsScene(float frameSeconds = Step)
    {
        (World, Host, Scene) = TestWorld.WithScene(frameSeconds);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Scene Scene { get; }

    public T Add<T>(string name, Vector3 position, Action<T>? setup = null) where T : Collider, new()
    {
        var obj = Scene.Create(name);
        obj.Transform.Position = position;
        var collider = new T();
        setup?.Invoke(collider);
        return obj.AddComponent(collider);
    }

    /// <summary>A walker: a capsule with a movable body that keeps its height.</summary>
    public CapsuleCollider Character(string name, Vector3 position, float radius = 0.5f)
    {
        var capsule = Add<CapsuleCollider>(name, position, c => { c.Radius = radius; c.Height = 2f; });
        capsule.GameObject.AddComponent(new RigidBody { FreezePositionY = true });
        return capsule;
    }

    /// <summary>Four solid walls of <paramref name="thickness"/> whose inner faces are at ±<paramref name="halfSize"/> on x and z.</summary>
    public void Arena(float halfSize, float thickness)
    {
        var offset = halfSize + thickness / 2f;
        var length = 2f * (halfSize + thickness);
        Add<BoxCollider>("wall+x", new Vector3(offset, 0f, 0f), b => b.Size = new Vector3(thickness, 3f, length));
        Add<BoxCollider>("wall-x", new Vector3(-offset, 0f, 0f), b => b.Size = new Vector3(thickness, 3f, length));
        Add<BoxCollider>("wall+z", new Vector3(0f, 0f, offset), b => b.Size = new Vector3(length, 3f, thickness));
        Add<BoxCollider>("wall-z", new Vector3(0f, 0f, -offset), b => b.Size = new Vector3(length, 3f, thickness));
    }
}

/// <summary>Writes every contact it hears as "enter other", "stay other", "exit other".</summary>
internal sealed class ContactLog : Component, ITriggerListener, ICollisionListener
{
    public readonly List<string> Heard = [];
    public Action<Collider>? OnEnter;
    public Collision LastCollision;

    public void OnTriggerEnter(Collider other)
    {
        Heard.Add("enter " + other.Name);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerStay(Collider other) => Heard.Add("stay " + other.Name);
    public void OnTriggerExit(Collider other) => Heard.Add("exit " + other.Name);

    public void OnCollisionEnter(Collision collision)
    {
        Heard.Add("hit " + collision.GameObject.Name);
        LastCollision = collision;
    }

    public void OnCollisionStay(Collision collision) => Heard.Add("touch " + collision.GameObject.Name);
    public void OnCollisionExit(Collision collision) => Heard.Add("leave " + collision.GameObject.Name);

    public int Count(string entry) => Heard.Count(h => h == entry);
}

/// <summary>Moves its object every frame as the game's walking does: straight through the transform.</summary>
internal sealed class Walker : Component, IUpdate
{
    public Vector3 Velocity;

    public void Update() => Transform.Position += Velocity * World.Time.DeltaTime;
}
