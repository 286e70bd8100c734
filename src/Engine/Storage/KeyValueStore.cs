using System.Buffers;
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
            AtomicFile.WriteAllBytes(_path, _data.Write());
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
            _data = Contents.Read(File.ReadAllBytes(_path));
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

    /// <summary>
    /// The file: an object of three objects, "ints", "floats" and "strings", each mapping keys to values. Read and
    /// written with the framework's JSON reader and writer themselves: the serializer's first use cost 30-40 ms, all of
    /// it before the window could open at the size it was left.
    /// </summary>
    private sealed class Contents
    {
        private static readonly JsonWriterOptions Indented = new() { Indented = true };

        public Dictionary<string, int> Ints { get; } = [];
        public Dictionary<string, float> Floats { get; } = [];
        public Dictionary<string, string> Strings { get; } = [];

        /// <summary>The values of a file; anything that is not such a file throws a <see cref="JsonException"/>.</summary>
        public static Contents Read(ReadOnlySpan<byte> json)
        {
            var contents = new Contents();
            var reader = new Utf8JsonReader(json);
            try
            {
                Expect(ref reader, JsonTokenType.StartObject);
                while (Next(ref reader) == JsonTokenType.PropertyName)
                {
                    var section = reader.GetString();
                    if (section is not ("ints" or "floats" or "strings"))
                    {
                        reader.Read();
                        reader.Skip();
                        continue;
                    }
                    Expect(ref reader, JsonTokenType.StartObject);
                    while (Next(ref reader) == JsonTokenType.PropertyName)
                    {
                        var key = reader.GetString()!;
                        reader.Read();
                        if (section == "ints") contents.Ints[key] = reader.GetInt32();
                        else if (section == "floats") contents.Floats[key] = reader.GetSingle();
                        else contents.Strings[key] = reader.TokenType == JsonTokenType.String ? reader.GetString()! : throw new JsonException($"'{key}' is not a text");
                    }
                }
                if (reader.Read()) throw new JsonException("more follows the document");
            }
            // A value of the wrong kind or out of range: the file is not one this store wrote.
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                throw new JsonException(e.Message, e);
            }
            return contents;
        }

        public byte[] Write()
        {
            var written = new ArrayBufferWriter<byte>();
            using (var writer = new Utf8JsonWriter(written, Indented))
            {
                writer.WriteStartObject();
                writer.WriteStartObject("ints");
                foreach (var (key, value) in Ints) writer.WriteNumber(key, value);
                writer.WriteEndObject();
                writer.WriteStartObject("floats");
                foreach (var (key, value) in Floats) writer.WriteNumber(key, value);
                writer.WriteEndObject();
                writer.WriteStartObject("strings");
                foreach (var (key, value) in Strings) writer.WriteString(key, value);
                writer.WriteEndObject();
                writer.WriteEndObject();
            }
            return written.WrittenSpan.ToArray();
        }

        private static JsonTokenType Next(ref Utf8JsonReader reader) =>
            reader.Read() ? reader.TokenType : throw new JsonException("the document ends early");

        private static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
        {
            if (Next(ref reader) != token) throw new JsonException($"expected {token}, found {reader.TokenType}");
        }
    }
}
