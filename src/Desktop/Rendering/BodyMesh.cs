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

    /// <summary>
    /// Rings up and segments round of each level, finest first. The body is the round shape drawn most, at
    /// 10-30 pixels in radius, and its outline is held by its segments far more than by its rings: past ten
    /// rings (one of them on the belly's crest) more narrow it little. So its levels keep ten rings while
    /// the segments step down by one or two, each level's outline a tenth to a third coarser than the one
    /// before: at 14 pixels, where the characters of the largest level stand, a body takes 240 triangles
    /// where the three-quarter steps of the other shapes' levels left it 360.
    /// </summary>
    private static readonly (int Rings, int Segments)[] Grids =
        [(16, 20), (10, 20), (10, 16), (10, 14), (10, 12), (10, 11), (10, 10), (7, 12), (7, 10), (7, 9), (5, 8), (5, 7)];

    /// <summary>How many levels the body has.</summary>
    public static int LevelCount => Grids.Length;

    /// <summary>The body at a level of detail (see <see cref="DetailLevels"/>), its belly at every one; a level below zero is finer than the finest.</summary>
    public static MeshData Build(int level = 0)
    {
        var (rings, segments) = level >= 0 ? Grids[level] : (DetailLevels.Divisions(Grids[0].Rings, level), DetailLevels.Divisions(Grids[0].Segments, level));
        return Revolution.Build(Profile, rings, segments, Belly);
    }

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
