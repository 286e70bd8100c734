namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-").FullName;
    private readonly Log _log = new(null);

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_a_save_and_a_new_store_over_the_same_file()
    {
        var store = new KeyValueStore(PrefsPath, _log);
        store.SetInt("General_NbGames", 3);
        store.SetFloat("Volume_SFX", 0.25f);
        store.SetString("installation_id", "abc");
        store.Save();

        var again = new KeyValueStore(PrefsPath, _log);
        Assert.Equal(3, again.GetInt("General_NbGames"));
        Assert.Equal(0.25f, again.GetFloat("Volume_SFX"));
        Assert.Equal("abc", again.GetString("installation_id"));
        Assert.Equal(7, again.GetInt("missing", 7));
        // A key read with another type than it was stored with gives the default.
        Assert.Equal(-1, again.GetInt("Volume_SFX", -1));
    }

    [Fact]
    public void Unsaved_changes_and_deletions_stay_in_memory()
    {
        var store = new KeyValueStore(PrefsPath, _log);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.DeleteAll();
        Assert.False(store.HasKey("a"));
        // Neither the change to 2 nor the deletion was saved, so a new store still reads the 1
        // from the only Save.
        Assert.Equal(1, new KeyValueStore(PrefsPath, _log).GetInt("a"));
    }

    // A save that failed during play or at quit threw out of the game loop.
    [Fact]
    public void A_failed_save_is_logged_and_the_next_save_writes_every_value()
    {
        var folder = Path.Combine(_folder, "saves");
        var store = new KeyValueStore(Path.Combine(folder, "prefs.json"), _log);
        store.SetInt("a", 1);
        // A file now holds the name the store needs for its folder, so the save cannot create the
        // folder or write into it.
        File.WriteAllText(folder, "the folder is gone and a file took its place");

        store.Save();
        store.SetInt("b", 2);

        // Only the start of the message is matched, since the text in brackets depends on the
        // cause.
        Assert.True(_log.Contains("[Prefs] prefs.json could not be saved ("));
        File.Delete(folder);
        store.Save();
        var again = new KeyValueStore(Path.Combine(folder, "prefs.json"), _log);
        // The 1 comes from the save that failed: the store kept it in memory and wrote it together
        // with the later 2.
        Assert.Equal((1, 2), (again.GetInt("a"), again.GetInt("b")));
    }

    // A file written before by the store: its sections in any order, its keys and texts escaped as the writer
    // escapes them, and a section it does not know (a later version's) passed over.
    [Fact]
    public void A_file_as_the_store_writes_it_is_read_whole()
    {
        File.WriteAllText(PrefsPath, """
            {
              "strings": { "odd \u003C\u0026\u003E": "v\u00E9\n" },
              "later": { "x": [1, { "y": 2 }] },
              "floats": { "Volume_SFX": 0.25, "tiny": 1E-45 },
              "ints": { "neg": -2147483648 }
            }
            """);

        var store = new KeyValueStore(PrefsPath, _log);

        Assert.Equal(("v\u00e9\n", 0.25f, 1e-45f, int.MinValue), (store.GetString("odd <&>"), store.GetFloat("Volume_SFX"), store.GetFloat("tiny"), store.GetInt("neg")));
        Assert.False(store.HasKey("x"));
        Assert.False(File.Exists(PrefsPath + ".bad"));
    }

    [Theory]
    [InlineData("{\"ints\":{\"a\":1},\"floa")] // a write torn in the middle
    [InlineData("\u0000\u0001garbage")]
    [InlineData("")]
    [InlineData("{\"ints\":null}")] // a section that is no map stopped start-up with a null reference
    [InlineData("{\"strings\":{\"a\":null}}")] // a text that is none was kept, for whatever read it
    [InlineData("{\"ints\":{\"a\":\"1\"}}")]
    [InlineData("{\"ints\":{\"a\":1.5}}")]
    [InlineData("{\"ints\":{\"a\":1}} {}")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_on_defaults(string damaged)
    {
        File.WriteAllText(PrefsPath, damaged);
        var store = new KeyValueStore(PrefsPath, _log);

        Assert.False(store.HasKey("a"));
        // The unreadable content is moved to a .bad file unchanged, which leaves the normal name
        // free for the next save.
        Assert.Equal(damaged, File.ReadAllText(PrefsPath + ".bad"));
        Assert.False(File.Exists(PrefsPath));
        Assert.True(_log.Contains("[Prefs]"));

        store.SetInt("a", 5);
        store.Save();
        Assert.Equal(5, new KeyValueStore(PrefsPath, _log).GetInt("a"));
    }

    [Fact]
    public void A_leftover_temporary_file_from_a_killed_save_does_not_hide_the_last_good_file()
    {
        var store = new KeyValueStore(PrefsPath, _log);
        store.SetInt("a", 1);
        store.Save();
        // Cut-off JSON under the temporary name stands for a save killed halfway. The store must
        // read prefs.json and ignore this file.
        File.WriteAllText(PrefsPath + ".tmp", "{\"ints\":{\"a\":");

        Assert.Equal(1, new KeyValueStore(PrefsPath, _log).GetInt("a"));
    }
}
