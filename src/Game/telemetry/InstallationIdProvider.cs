using Engine;

namespace ScriptsCore.Tools.Events;

/// <summary>The random identifier of this installation, created once and kept in the stored settings.</summary>
public sealed class InstallationIdProvider
{
    public const string InstallationIdKey = "installation_id";

    private readonly string _installationId;

    public InstallationIdProvider(KeyValueStore prefs)
    {
        _installationId = prefs.GetString(InstallationIdKey);
        if (_installationId.Length > 0) return;
        _installationId = Guid.NewGuid().ToString();
        prefs.SetString(InstallationIdKey, _installationId);
        prefs.Save();
    }

    public string GetInstallationId() => _installationId;
}
