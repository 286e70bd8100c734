using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// A character's body: a capsule 1 wide and 2 tall, a little fuller low down, whose belly blend shape
/// pushes the lower front out and the sides a little less.
/// </summary>
internal static class BodyMesh
{
    private const float BellyHeight = -0.25f;
    private const float BellySpread = 0.5f;
    private const float BellyDepth = 0.38f;

    /// <summary>The body at a level of detail (see <see cref="DetailLevels"/>), its belly at every one.</summary>
    public static MeshData Build(int level = 0) => Revolution.Build(Profile, DetailLevels.Divisions(16, level), DetailLevels.Divisions(20, level), Belly);

    private static (float, float) Profile(float t)
    {
        var (radius, y) = Primitives.CapsuleProfile(t, 1f);
        return (radius * (1f - 0.06f * y), y);
    }

    private static Vector3 Belly(float t, float angle, Vector3 position)
    {
        var along = (position.Y - BellyHeight) / BellySpread;
        var amount = BellyDepth * MathF.Exp(-along * along) * (0.55f + 0.45f * MathF.Cos(angle));
        var outwards = new Vector3(position.X, 0f, position.Z);
        return outwards.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(outwards) * amount;
    }
}
