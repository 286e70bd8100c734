using System.Numerics;

namespace Engine.Tests.Rendering;

/// <summary>A loaded scene on a 540 x 960 screen with a main camera.</summary>
internal static class RenderTestWorld
{
    /// <summary>The camera stands at <paramref name="position"/> looking at <paramref name="target"/>.</summary>
    public static (World World, HeadlessHost Host, Scene Scene, Camera Camera) Create(Vector3 position, Vector3 target, bool orthographic = false)
    {
        var (world, host, scene) = TestWorld.WithScene(frameSeconds: 0.1f);
        world.Screen.Resize(540, 960);
        var obj = scene.Create("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = position;
        obj.Transform.LookAt(target);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return (world, host, scene, camera);
    }
}
