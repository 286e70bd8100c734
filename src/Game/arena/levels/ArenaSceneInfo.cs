using System.Numerics;
using Engine;

/// <summary>The arena scene's own tuning: how many characters it places, the negative food's chance in generated tables, the food spawner, the border props.</summary>
public sealed class ArenaSceneInfo : IContentChecked
{
    /// <summary>Fewest characters the scene may place: the player and three rivals.</summary>
    public const int MinPlacedCharacters = 4;

    /// <summary>Most characters and most props of a group the scene makes at load.</summary>
    public const int MaxPlacedCharacters = 32, MaxProps = 1000;

    /// <summary>Characters placed in the scene; no level may ask for more.</summary>
    public required int PlacedCharacters { get; init; }

    /// <summary>Lower (x) and upper (y) bound of the negative food's chance in a generated table.</summary>
    public required Vector2 NegativeFoodProbaRange { get; init; }

    /// <summary>The food spawner's pace and pools.</summary>
    public required FoodSpawnerInfo Food { get; init; }

    /// <summary>The two groups of props that take turns along each edge.</summary>
    public required IReadOnlyList<PropGroupInfo> Buffets { get; init; }

    public void Check(string file)
    {
        if (PlacedCharacters < MinPlacedCharacters || PlacedCharacters > MaxPlacedCharacters)
            throw new ContentException(file, "placedCharacters", $"is {PlacedCharacters}; the scene places from {MinPlacedCharacters} to {MaxPlacedCharacters} characters");
        var range = NegativeFoodProbaRange;
        if (!(range.X > 0f && range.X <= range.Y && range.Y < 1f))
            throw new ContentException(file, "negativeFoodProbaRange", $"({range.X}, {range.Y}) must satisfy 0 < x <= y < 1");
        Food.Check(file, "food");
        if (Buffets.Count != 2) throw new ContentException(file, "buffets", $"holds {Buffets.Count} groups; props come in exactly two");
        for (var g = 0; g < Buffets.Count; g++)
            if (Buffets[g].Props < 0 || Buffets[g].Props > MaxProps)
                throw new ContentException(file, $"buffets[{g}] ({Buffets[g].Name})", $"holds {Buffets[g].Props} props; from 0 to {MaxProps}");
    }
}

/// <summary>A group of border props: a look and how many of them the scene holds.</summary>
public sealed record PropGroupInfo(string Name, int Props);
