using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>Designer data read by path from the content folder, as JSON.</summary>
public sealed class ContentLibrary
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new EnumNameConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReflectedAccessors.Apply } },
    };

    public ContentLibrary(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    /// <summary>The content folder beside the executable, else the nearest one up from the working folder.</summary>
    public static ContentLibrary FindDefault()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return new ContentLibrary(beside);
        // Climbs from the working folder to the drive's root, where Parent is null; the nearest
        // match wins.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return new ContentLibrary(candidate);
        }
        throw new ContentException("content/", null, "the content folder was not found beside the executable nor above the working folder");
    }

    public bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>A fingerprint of every file of the folder, names and bytes: equal only for the same content.</summary>
    public string Digest()
    {
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        // Relative names with forward slashes in ordinal order keep the hash independent of where
        // the folder lies, the system's separator and the order in which files are listed.
        var files = Directory.GetFiles(Root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(file + "\n"));
            hash.AppendData(File.ReadAllBytes(Path.Combine(Root, file)));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    public string ReadText(string path)
    {
        var full = FullPath(path);
        if (!File.Exists(full)) throw new ContentException(path, null, "the file is missing");
        return File.ReadAllText(full);
    }

    /// <summary>Reads and checks a designer file; every failure names the file, and the field and line where they are known.</summary>
    public T Load<T>(string path) => Parse<T>(path, ReadText(path));

    /// <summary><see cref="Load{T}"/> on a worker thread, started now.</summary>
    public ContentRead<T> LoadAhead<T>(string path) => new(() => Load<T>(path));

    public static T Parse<T>(string file, string json)
    {
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e) when (MissingFields(e.Message) is { Length: > 0 } missing)
        {
            // For a missing member the path names the object that lacks it. With "time" and
            // "value" absent at "$.keys[2]", the field becomes "keys[2].time" and the problem "is
            // missing, as are value".
            var entry = FieldOf(e.Path);
            var problem = missing.Length == 1 ? "is missing" : $"is missing, as are {string.Join(", ", missing[1..])}";
            throw new ContentException(file, entry is null ? missing[0] : $"{entry}.{missing[0]}", problem, e.LineNumber + 1, e);
        }
        catch (JsonException e)
        {
            // JsonException counts lines from zero, hence the added one; an unknown line stays
            // null.
            throw new ContentException(file, FieldOf(e.Path), Simplify(e.Message), e.LineNumber + 1, e);
        }
        // The JSON literal null deserialises without an exception, so it is caught here, before
        // Check.
        if (value is null) throw new ContentException(file, null, "the document is empty (null)");
        if (value is IContentChecked checkedValue) checkedValue.Check(file);
        return value;
    }

    /// <summary>Designer data written as the files write it: equal text for equal data, with the metadata the reading has already made.</summary>
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    private string FullPath(string path)
    {
        var full = Path.GetFullPath(Path.Combine(Root, path));
        if (!full.StartsWith(Root, StringComparison.Ordinal))
            throw new ContentException(path, null, "the path leads outside the content folder");
        return full;
    }

    /// <summary>
    /// Strips the JSON root: "$.keys[1].time" becomes "keys[1].time", "$[3]" becomes "[3]", and the
    /// bare root gives null, meaning no field to name.
    /// </summary>
    private static string? FieldOf(string? jsonPath) =>
        string.IsNullOrEmpty(jsonPath) || jsonPath == "$" ? null
        : jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..]
        : jsonPath.StartsWith("$[", StringComparison.Ordinal) ? jsonPath[1..]
        : jsonPath;

    /// <summary>The names a required-member failure lists, without their quotes; empty for any other failure.</summary>
    private static string[] MissingFields(string message)
    {
        // Matches the serializer's English message text. Should that wording differ, the result is
        // empty and Parse falls through to its general JsonException handler, still with file and
        // line.
        const string marker = "missing required properties including: ";
        var at = message.IndexOf(marker, StringComparison.Ordinal);
        if (at < 0) return [];
        // Searched from after the marker, since the type name earlier in the message may hold
        // dots.
        var end = message.IndexOf('.', at + marker.Length);
        var list = message[(at + marker.Length)..(end < 0 ? message.Length : end)];
        return [.. list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(name => name.Trim('\''))];
    }

    /// <summary>
    /// Drops the path and position the serializer appends, as ContentException already states the
    /// field and line.
    /// </summary>
    private static string Simplify(string message)
    {
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}

/// <summary>Designer data that checks its own limits after loading and throws a <see cref="ContentException"/> naming the entry.</summary>
public interface IContentChecked
{
    void Check(string file);
}
