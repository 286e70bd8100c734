using Engine;

/// <summary>How the arena is dressed: the room, the floor and its rim, the food columns, the border props and the faces.</summary>
public sealed class ArenaLook : IContentChecked
{
    public required RoomLook Room { get; init; }
    public required FloorLook Floor { get; init; }
    public required ColumnLook Column { get; init; }

    /// <summary>One look per group of border props, matched to the groups by name.</summary>
    public required IReadOnlyList<PropLook> Props { get; init; }

    public required FaceLook Face { get; init; }

    public PropLook? FindProp(string group)
    {
        foreach (var prop in Props)
            if (prop.Name == group) return prop;
        return null;
    }

    public void Check(string file)
    {
        Room.Check(file, "room");
        Floor.Check(file, "floor");
        Column.Check(file, "column");
        if (Column.Radius * 2f > LevelData.TileSize) throw new ContentException(file, "column.radius", $"a column {Column.Radius * 2f} wide does not fit its {LevelData.TileSize} tile");
        for (var i = 0; i < Props.Count; i++) Props[i].Check(file, $"props[{i}] ({Props[i].Name})");
        Face.Check(file, "face");
    }

    internal static void Positive(float value, string file, string field)
    {
        if (!(value > 0f)) throw new ContentException(file, field, $"is {value}; it must be above 0");
    }
}
