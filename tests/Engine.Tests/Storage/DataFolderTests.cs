/*
 * Checks how a data folder path is resolved, created, refused and tidied. Resolve either returns a
 * usable folder or throws a DataFolderException whose message names the path and the reason;
 * Prepare then clears leftover temporary files. Every test works below a temporary root of its
 * own, since xUnit builds a new instance per test and disposes it afterwards.
 */
namespace Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("data-folder-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("taken", "a file is in its place")]
    [InlineData("taken/saves", "'{root}/taken' is a file, not a folder")]
    public void A_folder_that_cannot_be_made_is_named_with_the_reason(string folder, string reason)
    {
        // This file blocks both cases: once as the folder itself, once as the parent of the folder
        // asked for.
        File.WriteAllText(Path.Combine(_root, "taken"), "not a folder");
        var path = Path.Combine(_root, folder);

        var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve("Game", path));

        // Attribute arguments must be constants, so the reason carries a {root} mark that is
        // filled in with the real path here.
        Assert.Equal($"the data folder '{path}' cannot be used: {reason.Replace("{root}", _root, StringComparison.Ordinal)}", error.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void An_empty_folder_name_is_refused_rather_than_read_as_the_default(string folder)
    {
        var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve("Game", folder));
        Assert.EndsWith("cannot be used: an empty path names no folder", error.Message);
    }

    [UnprivilegedFact]
    public void A_read_only_folder_is_refused()
    {
        // Unix file modes do not exist on Windows, where SetUnixFileMode throws.
        if (OperatingSystem.IsWindows()) return;
        var folder = Directory.CreateDirectory(Path.Combine(_root, "locked")).FullName;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve("Game", folder));
            Assert.Equal($"the data folder '{folder}' cannot be used: permission denied", error.Message);
        }
        finally
        {
            // Gives write access back even when an assert fails, because Dispose could not remove
            // anything left inside a read-only folder.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void A_missing_folder_is_made_and_the_temporary_files_of_killed_writes_are_removed()
    {
        var folder = Path.Combine(_root, "new", "saves");
        Assert.Equal(folder, DataFolder.Resolve("Game", folder));
        // Writing here, before Prepare, succeeds only because Resolve has already made both
        // missing levels.
        foreach (var name in new[] { "prefs.json", "prefs.json.tmp", "events.dat.tmp", "notes.txt" }) File.WriteAllText(Path.Combine(folder, name), "x");

        DataFolder.Prepare(folder);

        // Only names ending in .tmp go; an unrelated file stays. The names are sorted because
        // GetFiles promises no order.
        Assert.Equal(["notes.txt", "prefs.json"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }
}
