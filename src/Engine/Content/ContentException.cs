namespace Engine;

/// <summary>A designer file that is missing or malformed, naming the file and, where known, the line and field.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string? field, string problem, long? line = null, Exception? inner = null)
        : base(Describe(file, field, problem, line), inner)
    {
        File = file;
        Field = field;
        Line = line;
    }

    public string File { get; }
    public string? Field { get; }
    public long? Line { get; }

    private static string Describe(string file, string? field, string problem, long? line)
    {
        var where = line is { } l ? $"{file}:{l}" : file;
        return field is null ? $"{where}: {problem}" : $"{where}: field '{field}': {problem}";
    }
}
