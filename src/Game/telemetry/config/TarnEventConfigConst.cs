namespace ScriptsCore.Tools.ProtoConfiguration;

public static class TarnEventConfigConst
{
    /// <summary>The publishing configuration is the content file of this name in <see cref="TarnEventSettingsPath"/>.</summary>
    public const string TarnEventSettingsAssetName = "TarnEventSettingsPrototype";
    public const string TarnEventSettingsPath = "telemetry";
    public const string TarnEventSettingsAssetExtension = ".json";
    public const string TarnEventSettingsAssetFullName = TarnEventSettingsAssetName + TarnEventSettingsAssetExtension;
}
