using System.Buffers;
using Engine;

namespace ScriptsCore.Tools.Events;

/// <summary>The random identifier of this installation, created once and kept in the stored settings.</summary>
public sealed class InstallationIdProvider(KeyValueStore prefs, Log log)
{
    public const string InstallationIdKey = "installation_id";
    private const int LongestId = 64;

    // The id travels in a header of every ping and in every event: anything but these characters could break either.
    private static readonly SearchValues<char> IdCharacters = SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_");

    private readonly string _installationId = GetOrGenerateInstallationId(prefs, log);

    public string GetInstallationId() => _installationId;

    /// <summary>
    /// The stored id, or a new random UUID stored and saved at once so that every later start finds it. A stored
    /// value that is not a plain identifier is replaced, with a warning.
    /// </summary>
    public static string GetOrGenerateInstallationId(KeyValueStore prefs, Log log)
    {
        var stored = prefs.GetString(InstallationIdKey);
        if (IsPlainIdentifier(stored)) return stored;
        if (stored.Length > 0) log.Warning($"[InstallationIdProvider] the stored installation id is not a plain identifier ({stored.Length} chars); a new one replaces it");
        var id = Guid.NewGuid().ToString("D");
        prefs.SetString(InstallationIdKey, id);
        // A data folder that cannot be written logs the failed save; the id then holds for this run.
        prefs.Save();
        return id;
    }

    public static bool IsPlainIdentifier(string text) =>
        text.Length is > 0 and <= LongestId && !text.AsSpan().ContainsAnyExcept(IdCharacters);
}
