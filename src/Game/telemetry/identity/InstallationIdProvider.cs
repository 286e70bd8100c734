using Engine;

namespace ScriptsCore.Tools.Events;

/// <summary>The random identifier of this installation, created once and kept in the stored settings.</summary>
public sealed class InstallationIdProvider(KeyValueStore prefs)
{
    public const string InstallationIdKey = "installation_id";

    private readonly string _installationId = GetOrGenerateInstallationId(prefs);

    public string GetInstallationId() => _installationId;

    /// <summary>The stored id, or a new random UUID stored and saved at once so that every later start finds it.</summary>
    public static string GetOrGenerateInstallationId(KeyValueStore prefs)
    {
        var stored = prefs.GetString(InstallationIdKey);
        if (!string.IsNullOrEmpty(stored)) return stored;
        var id = Guid.NewGuid().ToString("D");
        prefs.SetString(InstallationIdKey, id);
        prefs.Save();
        return id;
    }
}
