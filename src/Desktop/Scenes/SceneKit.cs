using System.Numerics;
using Engine;

namespace Desktop.Scenes;

/// <summary>Small builders shared by the test and demo scenes.</summary>
internal static class SceneKit
{
    public static readonly Color Sky = Color.FromHex("#a9d8f2");

    /// <summary>The camera looking down on the arena from behind, as the game's camera does.</summary>
    public static Camera AddCamera(Scene scene, Vector3 position, Vector3 target, float fieldOfView = 50f)
    {
        var obj = scene.Create("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = position;
        obj.Transform.LookAt(target);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.BackgroundColor = Sky;
        return camera;
    }

    public static DirectionalLight AddSun(Scene scene)
    {
        var obj = scene.Create("Sun");
        obj.Transform.EulerAngles = new Vector3(55f, -35f, 0f);
        return obj.AddComponent<DirectionalLight>();
    }

    public static MeshRenderer AddShape(Scene scene, string name, PrimitiveMesh mesh, string hex, Vector3 position, Vector3? scale = null)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = Color.FromHex(hex);
        return renderer;
    }

    public static void AddFloor(Scene scene, float width, float length)
    {
        AddShape(scene, "Ground", PrimitiveMesh.Plane, "#8fcf8a", new Vector3(0f, -0.02f, 0f), new Vector3(width / 4f, 1f, length / 4f));
        AddShape(scene, "Floor", PrimitiveMesh.Plane, "#f4e6c8", Vector3.Zero, new Vector3(width / 10f, 1f, length / 10f));
    }
}
