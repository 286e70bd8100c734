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
        // The position has to be set first, because the direction to the target depends on it.
        obj.Transform.LookAt(target);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.BackgroundColor = Sky;
        return camera;
    }

    public static DirectionalLight AddSun(Scene scene)
    {
        var obj = scene.Create("Sun");
        // Only the rotation is set, since a directional light shines the same way everywhere.
        obj.Transform.EulerAngles = new Vector3(55f, -35f, 0f);
        return obj.AddComponent<DirectionalLight>();
    }

    public static MeshRenderer AddShape(Scene scene, string name, PrimitiveMesh mesh, string hex, Vector3 position, Vector3? scale = null)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = position;
        // Without a scale the shape keeps the size of its mesh.
        obj.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = Color.FromHex(hex);
        return renderer;
    }

    /// <summary>A soft blob shadow of <paramref name="radius"/> under <paramref name="owner"/>, cast from above it.</summary>
    public static Projector AddShadow(GameObject owner, float radius)
    {
        var obj = new GameObject("Shadow", owner.Transform);
        // The offset is in the owner's local space, so the owner's scale stretches it. The quarter
        // turn about X below then points the projector straight down.
        obj.Transform.LocalPosition = Vector3.UnitY * 2f;
        obj.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var projector = obj.AddComponent<Projector>();
        projector.OrthographicSize = radius;
        return projector;
    }

    /// <summary>A floor of two-unit checks on a wider lawn, both still: drawn once into the picture every frame starts from.</summary>
    public static void AddFloor(Scene scene, float width, float length)
    {
        var ground = AddShape(scene, "Ground", PrimitiveMesh.Plane, "#86c98a", new Vector3(0f, -0.02f, 0f), new Vector3(width / 3f, 1f, length / 3f));
        var floor = AddShape(scene, "Floor", PrimitiveMesh.Plane, "#ffffff", Vector3.Zero, new Vector3(width / 10f, 1f, length / 10f));
        floor.Material.MainTexture = Checks((int)(width / 2f), (int)(length / 2f), Color.FromHex("#f6e2bb"), Color.FromHex("#eed2a2"));
        ground.IsStatic = floor.IsStatic = true;
    }

    private static Texture Checks(int across, int along, Color light, Color dark)
    {
        const int tile = 16;
        var texture = new Texture(across * tile, along * tile, "Checks");
        // Integer division turns a pixel into its check, and the parity of the two indices picks
        // the colour: pixel (20, 5) is in check (1, 0), an odd sum, so it is dark.
        for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++)
                texture.SetPixel(x, y, (x / tile + y / tile) % 2 == 0 ? light : dark);
        texture.Apply();
        return texture;
    }
}
