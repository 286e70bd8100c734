using Engine;

/// <summary>
/// A conveyor as the designers write it: a ring of plates round a centre given in tiles from the
/// floor's south-west corner, its radius in world units, how many plates ride it and how fast it turns.
/// </summary>
public sealed class ConveyorInfo
{
    public const int MaxSpots = 24;

    /// <summary>Room kept between the ring and the walls so a plate never overhangs the floor.</summary>
    public const float WallMargin = 1f;

    public required float X { get; init; }
    public required float Z { get; init; }
    public required float Radius { get; init; }
    public required int NbSpots { get; init; }

    /// <summary>Degrees per second about the conveyor's own up axis; negative turns the other way.</summary>
    public required float RotationSpeed { get; init; }

    /// <summary>Seconds a timed food stays on its plate.</summary>
    public required float NegativeFoodPresenceTime { get; init; }

    public void Check(string file, string entry, Vector2Int size)
    {
        if (NbSpots < 1 || NbSpots > MaxSpots) throw new ContentException(file, $"{entry}.nbSpots", $"is {NbSpots}; from 1 to {MaxSpots}");
        if (!(Radius >= 1f)) throw new ContentException(file, $"{entry}.radius", $"is {Radius}; at least 1");
        if (!(NegativeFoodPresenceTime > 0f)) throw new ContentException(file, $"{entry}.negativeFoodPresenceTime", $"is {NegativeFoodPresenceTime}; it must be above 0");
        if (!float.IsFinite(RotationSpeed)) throw new ContentException(file, $"{entry}.rotationSpeed", "must be a number");
        var reach = Radius + WallMargin;
        var (x, z) = (X * LevelData.TileSize, Z * LevelData.TileSize);
        if (!(x - reach >= 0f && z - reach >= 0f && x + reach <= size.X * LevelData.TileSize && z + reach <= size.Y * LevelData.TileSize))
            throw new ContentException(file, entry, $"a ring of radius {Radius} round tile ({X}, {Z}) leaves the {size.X}x{size.Y} floor");
    }
}
