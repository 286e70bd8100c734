using Engine;

/// <summary>The display names bots draw from, never two alike in one game.</summary>
public sealed class BotNameList : IContentChecked
{
    public required IReadOnlyList<string> Names { get; init; }

    public void Check(string file)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < Names.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(Names[i])) throw new ContentException(file, $"names[{i}]", "a name cannot be blank");
            if (!seen.Add(Names[i])) throw new ContentException(file, $"names[{i}] ({Names[i]})", "the name appears twice");
        }
    }
}
