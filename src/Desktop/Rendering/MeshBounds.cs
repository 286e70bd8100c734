using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>The sphere a mesh lies in and whether a renderer of it can show in a view.</summary>
internal static class MeshBounds
{
    /// <summary>Round the box of every vertex. A body's full belly stays inside: the capsule's poles lie farther out.</summary>
    public static BoundingSphere Of(MeshData data)
    {
        if (data.VertexCount == 0) return default;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var at in data.Positions) (min, max) = (Vector3.Min(min, at), Vector3.Max(max, at));
        var centre = (min + max) * 0.5f;
        var radius = 0f;
        foreach (var at in data.Positions) radius = MathF.Max(radius, Vector3.Distance(centre, at));
        return new BoundingSphere(centre, radius);
    }

    /// <summary>The box of every vertex where the blend shape leaves it and where it moves it at full: at any weight between, a vertex lies between the two.</summary>
    public static (Vector3 Min, Vector3 Max) BoxOf(MeshData data)
    {
        if (data.VertexCount == 0) return default;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < data.VertexCount; i++)
        {
            var (at, blended) = (data.Positions[i], data.Positions[i] + data.BlendOffsets[i]);
            (min, max) = (Vector3.Min(min, Vector3.Min(at, blended)), Vector3.Max(max, Vector3.Max(at, blended)));
        }
        return (min, max);
    }

    /// <summary>Whether the mesh's sphere, placed by <paramref name="pose"/> and grown by its largest scale, reaches inside every plane.</summary>
    public static bool InView(ReadOnlySpan<Plane> planes, BoundingSphere bounds, Matrix4x4 pose)
    {
        var placed = Placed(bounds, pose);
        return Frustum.Intersects(planes, placed.Position, placed.Radius);
    }

    /// <summary>The mesh's sphere in the world: its centre moved by <paramref name="pose"/>, its radius grown by the largest scale.</summary>
    public static BoundingSphere Placed(BoundingSphere bounds, Matrix4x4 pose) =>
        new(Vector3.Transform(bounds.Position, pose), bounds.Radius * LargestScale(pose));

    /// <summary>The largest of the scales <paramref name="pose"/> gives its three axes.</summary>
    public static float LargestScale(Matrix4x4 pose) =>
        MathF.Sqrt(MathF.Max(new Vector3(pose.M11, pose.M12, pose.M13).LengthSquared(),
            MathF.Max(new Vector3(pose.M21, pose.M22, pose.M23).LengthSquared(), new Vector3(pose.M31, pose.M32, pose.M33).LengthSquared())));

    /// <summary>The radius in pixels that a sphere placed in the world shows with on the camera's screen, at its nearest; endless when the eye is inside it.</summary>
    public static float PixelRadius(BoundingSphere placed, Camera camera)
    {
        var height = camera.PixelRect.Height;
        if (camera.Orthographic) return placed.Radius * height / (2f * camera.OrthographicSize);
        var nearest = Vector3.Dot(placed.Position - camera.Transform.Position, camera.Transform.Forward) - placed.Radius;
        return nearest <= 0f ? float.PositiveInfinity : placed.Radius * height / (2f * nearest * MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad / 2f));
    }
}
