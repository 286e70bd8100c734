using System.Numerics;
using Core;
using Engine;

namespace Game.Tests.core;

/// <summary>A scene on a 540 x 960 screen with the curve service and a camera manager of type <typeparamref name="T"/> on a camera.</summary>
internal sealed class CameraWorld<T> where T : BaseCameraManager, new()
{
    public CameraWorld(Vector3 cameraPosition, Vector3 lookAt)
    {
        World = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        Host = new HeadlessHost(World, 1f / 60f);
        World.Scenes.Register(0, "Test", _ => { });
        Scene = World.Scenes.LoadScene(0);
        Scene.Create("CurveManager").AddComponent<CurveManager>().Init();
        var camera = Scene.Create("Main Camera");
        camera.Transform.Position = cameraPosition;
        camera.Transform.LookAt(lookAt);
        Manager = camera.AddComponent(new T { CamCurrent = camera.AddComponent<Camera>() });
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Scene Scene { get; }
    public T Manager { get; }
    public Transform Camera => Manager.CamCurrent!.Transform;
}
