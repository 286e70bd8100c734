using Engine;

/// <summary>The arena floor: its two alternating tile colours, the joints between tiles, the socket round each food column, and the rim.</summary>
public sealed class FloorLook
{
    public required Color Mat1 { get; init; }
    public required Color Mat2 { get; init; }
    public required Color Joint { get; init; }

    /// <summary>Width of the joint between tiles, in world units.</summary>
    public required float JointWidth { get; init; }

    public required Color Socket { get; init; }

    /// <summary>Width of the dark ring round a food column, in world units.</summary>
    public required float SocketWidth { get; init; }

    /// <summary>Texture pixels along one tile; more is crisper and costs memory.</summary>
    public required int PixelsPerTile { get; init; }

    public required Color Rim { get; init; }
    public required float RimWidth { get; init; }
    public required float RimHeight { get; init; }

    internal void Check(string file, string field)
    {
        ArenaLook.Positive(JointWidth, file, $"{field}.jointWidth");
        ArenaLook.Positive(SocketWidth, file, $"{field}.socketWidth");
        ArenaLook.Positive(RimWidth, file, $"{field}.rimWidth");
        ArenaLook.Positive(RimHeight, file, $"{field}.rimHeight");
        if (PixelsPerTile is < 4 or > 64) throw new ContentException(file, $"{field}.pixelsPerTile", $"is {PixelsPerTile}; between 4 and 64");
    }
}
