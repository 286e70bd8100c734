using System.Numerics;
using Core;
using Engine;

namespace Game.Tests.presentation;

/// <summary>A thing that counts its updates and can be told to put itself back during one.</summary>
internal sealed class CountingThing : BaseThing
{
    public int Updates;
    public bool ReleaseOnUpdate;

    public override bool DoUpdate()
    {
        Updates++;
        if (ReleaseOnUpdate) SetActive(false, isFromPool: false);
        return true;
    }
}

/// <summary>A loaded scene without a hub, a camera at the origin looking along z and a hidden thing template.</summary>
internal sealed class PresentationWorld
{
    public static readonly Vector3 InView = new(0f, 0f, 10f);
    public static readonly Vector3 OutOfView = new(0f, 0f, -10f);

    public PresentationWorld(bool culls = false)
    {
        World = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        Host = new HeadlessHost(World, 1f / 60f);
        World.Scenes.Register(0, "Test", _ => { });
        Scene = World.Scenes.LoadScene(0);
        var camera = Scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LookAt(Vector3.UnitZ);
        camera.AddComponent<Camera>();
        Root = Scene.Create("Root");
        var template = new GameObject("Food", Root.Transform);
        template.SetActive(false);
        Template = template.AddComponent(new CountingThing { hasCullingBoundingSphere = culls });
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Scene Scene { get; }
    public GameObject Root { get; }
    public CountingThing Template { get; }

    public Pool MakePool(int size, bool isUpdate = true) => Pool.Create("Food", size, Template, isUpdate, Root.Transform);
}
