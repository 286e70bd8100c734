namespace Engine;

/// <summary>Whole-file writes that a kill at any moment leaves as the old file or the new one, never torn.</summary>
public static class AtomicFile
{
    /// <summary>Ends the name of the file a write goes to before it replaces the real one.</summary>
    public const string TemporarySuffix = ".tmp";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var temp = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves half a temporary file: the old file stays, the half goes.
            try { File.Delete(temp); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Deletes the temporary files that writes killed half-way left in <paramref name="folder"/>.</summary>
    public static void RemoveLeftovers(string folder)
    {
        foreach (var temp in Directory.EnumerateFiles(folder, "*" + TemporarySuffix)) File.Delete(temp);
    }
}
