using Engine;

/// <summary>The designer values that keep characters apart for every player: the colour-blind-safe palette, the marks, the player's outline and the name tags.</summary>
public sealed class AccessibilityLook : IContentChecked
{
    public const string File = "arena/accessibility.json";

    /// <summary>One colour per placed character, the player's first.</summary>
    public required IReadOnlyList<Color> Palette { get; init; }

    /// <summary>One mark per placed character: a short text, a shape glyph, written before its name.</summary>
    public required IReadOnlyList<string> Marks { get; init; }

    public required Color OutlineColor { get; init; }
    public required float OutlineWidth { get; init; }
    public required NameTagLook NameTag { get; init; }

    public void Check(string file)
    {
        if (Palette.Count != Marks.Count) throw new ContentException(file, "marks", $"holds {Marks.Count} marks for {Palette.Count} palette colours");
        for (var i = 0; i < Marks.Count; i++)
            for (var j = 0; j < i; j++)
                if (Marks[i] == Marks[j]) throw new ContentException(file, $"marks[{i}]", $"repeats marks[{j}]; each character needs its own");
        if (OutlineWidth is <= 0f or > 0.5f) throw new ContentException(file, "outlineWidth", "between 0 and 0.5 of the body's size");
        if (NameTag.FontSize <= 0f) throw new ContentException(file, "nameTag.fontSize", "above 0");
    }

    /// <summary>A colour and a mark for every placed character.</summary>
    public void CheckAgainst(CharacterContent characters)
    {
        if (Palette.Count < characters.Characters.Count)
            throw new ContentException(File, "palette", $"holds {Palette.Count} colours; {CharacterContent.File} places {characters.Characters.Count} characters");
    }
}

/// <summary>Where a name tag floats above its character's centre, in the character's own units, and its size.</summary>
public sealed record NameTagLook(float Height, float FontSize);
