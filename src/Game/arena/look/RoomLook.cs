using System.Numerics;
using Engine;

/// <summary>The room round the arena: the sky seen past the ground, the ground itself and the light.</summary>
public sealed class RoomLook
{
    public required Color Background { get; init; }
    public required Color Ground { get; init; }

    /// <summary>The ground's colour under the arena, fading to <see cref="Ground"/> over <see cref="GroundFade"/> world units.</summary>
    public required Color GroundNear { get; init; }

    public required float GroundFade { get; init; }

    /// <summary>Width of the square of ground round the arena, in world units.</summary>
    public required float GroundSize { get; init; }

    public required Color SunColor { get; init; }
    public required float SunIntensity { get; init; }
    public required Color SkyLight { get; init; }
    public required Color GroundLight { get; init; }

    /// <summary>Euler angles of the sun, in degrees.</summary>
    public required Vector3 SunAngles { get; init; }

    internal void Check(string file, string field)
    {
        ArenaLook.Positive(GroundSize, file, $"{field}.groundSize");
        ArenaLook.Positive(GroundFade, file, $"{field}.groundFade");
        ArenaLook.Positive(SunIntensity, file, $"{field}.sunIntensity");
        if (SunAngles.X is <= 0f or >= 180f) throw new ContentException(file, $"{field}.sunAngles.x", $"is {SunAngles.X}; the sun must shine down, between 0 and 180");
    }
}
