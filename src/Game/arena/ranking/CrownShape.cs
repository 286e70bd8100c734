using System.Numerics;
using Engine;

/// <summary>The leader's crown: a band with five points, one shape group drawn in one go, standing on its object's origin.</summary>
internal static class CrownShape
{
    private const int Points = 5;
    private const float Radius = 0.26f;

    public static GameObject Build(Transform parent, Color gold)
    {
        var crown = new GameObject("Crown", parent);
        var parts = new List<ShapePart> { PropDressing.Part(PrimitiveMesh.Cylinder, gold, new Vector3(0f, 0.12f, 0f), new Vector3(0.62f, 0.1f, 0.62f)) };
        for (var i = 0; i < Points; i++)
        {
            var angle = i * MathF.Tau / Points;
            var at = new Vector3(MathF.Sin(angle) * Radius, 0.36f, MathF.Cos(angle) * Radius);
            parts.Add(PropDressing.Part(PrimitiveMesh.Cone, gold, at, new Vector3(0.16f, 0.28f, 0.16f)));
        }
        crown.AddComponent<ShapeGroupRenderer>().Parts = parts;
        crown.SetActive(false);
        return crown;
    }
}
