using Engine;

/// <summary>A food column: a cylinder in its tile whose top is the floor at rest, and the plate it serves on.</summary>
public sealed class ColumnLook
{
    public required Color Color { get; init; }

    /// <summary>What a chosen column blinks to before its food shows.</summary>
    public required Color Highlight { get; init; }
    public required float Radius { get; init; }

    /// <summary>Length of the cylinder below its top; at least what serving lifts it, so it never shows its bottom.</summary>
    public required float Depth { get; init; }

    public required Color Plate { get; init; }
    public required Color PlateRim { get; init; }
    public required float PlateRadius { get; init; }
    public required float PlateThickness { get; init; }

    internal void Check(string file, string field)
    {
        ArenaLook.Positive(Radius, file, $"{field}.radius");
        ArenaLook.Positive(PlateRadius, file, $"{field}.plateRadius");
        ArenaLook.Positive(PlateThickness, file, $"{field}.plateThickness");
        if (Depth < ColumnDressing.ServingLift) throw new ContentException(file, $"{field}.depth", $"is {Depth}; a serving column rises {ColumnDressing.ServingLift} and would show its bottom");
    }
}
