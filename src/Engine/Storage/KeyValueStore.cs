using System.Text.Json;

namespace Engine;

/// <summary>
/// Stored settings: integers, floats and texts by key. Changes live in memory until <see cref="Save"/>,
/// which replaces the file atomically. A file that cannot be read is renamed aside with ".bad",
/// logged, and the store starts empty. Without a file path the store lives in memory only.
/// </summary>
public sealed class KeyValueStore
{
    private readonly string? _path;
    private readonly Log _log;
    private Contents _data = new();

    public KeyValueStore(string? path, Log log)
    {
        _path = path;
        _log = log;
        Load();
        MakeRoom();
    }

    public string? FilePath => _path;

    public bool HasKey(string key) => _data.Ints.ContainsKey(key) || _data.Floats.ContainsKey(key) || _data.Strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _data.Ints.GetValueOrDefault(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _data.Floats.GetValueOrDefault(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _data.Strings.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        DeleteKey(key);
        _data.Ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        DeleteKey(key);
        _data.Floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        DeleteKey(key);
        _data.Strings[key] = value;
    }

    public void DeleteKey(string key)
    {
        _data.Ints.Remove(key);
        _data.Floats.Remove(key);
        _data.Strings.Remove(key);
    }

    public void DeleteAll()
    {
        _data = new Contents();
        MakeRoom();
    }

    /// <summary>
    /// Writes every value now. A failed write (a full disk, a folder gone) is logged and play goes on: the
    /// values stay in memory and the next save writes them all again.
    /// </summary>
    public void Save()
    {
        if (_path is null) return;
        try
        {
            AtomicFile.WriteAllBytes(_path, JsonSerializer.SerializeToUtf8Bytes(_data, ContentsContext.Default.Contents));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"[Prefs] {Path.GetFileName(_path)} could not be saved ({e.Message}); the values stay in memory until the next save");
        }
    }

    /// <summary>Room for keys first set in play (the player's first touch, a rule seen), so that setting one allocates nothing.</summary>
    private void MakeRoom()
    {
        const int Spare = 32;
        _data.Ints.EnsureCapacity(_data.Ints.Count + Spare);
        _data.Floats.EnsureCapacity(_data.Floats.Count + Spare);
        _data.Strings.EnsureCapacity(_data.Strings.Count + Spare);
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            _data = JsonSerializer.Deserialize(File.ReadAllBytes(_path), ContentsContext.Default.Contents) ?? throw new JsonException("empty document");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = _path + ".bad";
            try { File.Move(_path, aside, overwrite: true); }
            catch (IOException) { aside = "(could not be moved)"; }
            _log.Warning($"[Prefs] {Path.GetFileName(_path)} could not be read ({e.Message}); kept aside as {Path.GetFileName(aside)}, starting on defaults");
            _data = new Contents();
        }
    }

    internal sealed class Contents
    {
        public Dictionary<string, int> Ints { get; set; } = [];
        public Dictionary<string, float> Floats { get; set; } = [];
        public Dictionary<string, string> Strings { get; set; } = [];
    }
}

[System.Text.Json.Serialization.JsonSerializable(typeof(KeyValueStore.Contents))]
[System.Text.Json.Serialization.JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = System.Text.Json.Serialization.JsonKnownNamingPolicy.CamelCase)]
internal sealed partial class ContentsContext : System.Text.Json.Serialization.JsonSerializerContext;
