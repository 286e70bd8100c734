namespace Engine;

/// <summary>A data folder that cannot hold the player's data, naming the folder and why.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string folder, string reason, Exception? inner = null)
        : base($"the data folder '{folder}' cannot be used: {reason}", inner) => Folder = folder;

    public DataFolderException(string folder, Exception cause) : this(folder, ReasonOf(cause), cause) { }

    public string Folder { get; }

    // The system's own words, without the path they repeat.
    private static string ReasonOf(Exception cause) => cause switch
    {
        UnauthorizedAccessException => "permission denied",
        _ => cause.Message.Split(" : '")[0].Split(" '")[0].TrimEnd('.'),
    };
}
