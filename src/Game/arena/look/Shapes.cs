using System.Numerics;
using Engine;

/// <summary>Adds a built-in shape as a child object: the arena's dressing is made of these, all at load.</summary>
internal static class Shapes
{
    public static MeshRenderer Add(Transform parent, string name, PrimitiveMesh mesh, Color color, Vector3 localPosition, Vector3 localScale)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = localScale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = color;
        return renderer;
    }

    /// <summary>The built-in plane is 10 units across; this is its scale for a given size.</summary>
    public static Vector3 PlaneScale(float width, float length) => new(width / 10f, 1f, length / 10f);
}
