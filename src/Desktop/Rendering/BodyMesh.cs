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
    /// Where each level's rings lie up the profile (0 at the bottom pole, 1 at the top; the poles are left
    /// out) and how many segments it has round, finest first. The body is the round shape drawn most, at
    /// 10-30 pixels in radius. Its outline is held by its segments far more than by its rings, and by rings
    /// spaced evenly hardly at all where it runs straight, so below the finest the segments step down one or
    /// two at a time and the rings were placed, by a search that moved each in turn while the level's
    /// deviation fell, close together over the swollen belly (one on its crest) and evenly over the head.
    /// At 14 pixels, where the characters of the largest level stand, a body takes 168 triangles where the
    /// three-quarter steps of the other shapes' levels left it 360.
    /// </summary>
    private static readonly (float[] Rings, int Segments)[] Levels =
    [
        (Revolution.Evenly(16), 20),
        (Inner(0.109f, 0.218f, 0.311f, 0.392f, 0.463f, 0.600f, 0.700f, 0.800f, 0.900f), 20),
        (Inner(0.128f, 0.252f, 0.363f, 0.450f, 0.625f, 0.750f, 0.875f), 20),
        (Inner(0.146f, 0.281f, 0.392f, 0.491f, 0.625f, 0.750f, 0.875f), 16),
        (Inner(0.150f, 0.284f, 0.388f, 0.473f, 0.622f, 0.750f, 0.875f), 14),
        (Inner(0.171f, 0.310f, 0.407f, 0.519f, 0.697f, 0.857f), 12),
        (Inner(0.179f, 0.318f, 0.409f, 0.525f, 0.704f, 0.857f), 11),
        (Inner(0.191f, 0.348f, 0.460f, 0.667f, 0.833f), 12),
        (Inner(0.204f, 0.358f, 0.464f, 0.658f, 0.833f), 10),
        (Inner(0.215f, 0.367f, 0.469f, 0.658f, 0.833f), 9),
        (Inner(0.229f, 0.395f, 0.582f, 0.800f), 9),
        (Inner(0.241f, 0.400f, 0.591f, 0.800f), 8),
        (Inner(0.251f, 0.394f, 0.540f, 0.800f), 7),
        (Inner(0.259f, 0.423f, 0.717f), 7),
        (Inner(0.297f, 0.447f, 0.747f), 6),
    ];

    /// <summary>How many levels the body has.</summary>
    public static int LevelCount => Levels.Length;

    /// <summary>The body at a level of detail (see <see cref="DetailLevels"/>), its belly at every one; a level below zero is finer than the finest, its rings evenly spaced.</summary>
    public static MeshData Build(int level = 0)
    {
        var (rings, segments) = level >= 0 ? Levels[level] : (Revolution.Evenly(DetailLevels.Divisions(16, level)), DetailLevels.Divisions(Levels[0].Segments, level));
        return Revolution.Build(Profile, rings, segments, Belly);
    }

    private static float[] Inner(params float[] rings) => [0f, .. rings, 1f];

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
