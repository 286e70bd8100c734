using Engine;
using ScriptsCore.Tools.ProtoConfiguration;

namespace ScriptsCore.Tools;

/// <summary>Hands the publishing configuration to the telemetry kit, reading it from content by name when none was set.</summary>
public sealed class PublishingConfig : Component
{
    public const string ContentPath = TarnEventConfigConst.TarnEventSettingsPath + "/" + TarnEventConfigConst.TarnEventSettingsAssetFullName;

    private TarnPublishingConfig? _configObject;

    public TarnPublishingConfig ConfigObject
    {
        get
        {
            _configObject ??= World.Content.Load<TarnPublishingConfig>(ContentPath);
            if (_configObject.Properties is null) _configObject.InitProperties();
            return _configObject;
        }
        set => _configObject = value;
    }

    public string GetSetting(PropertiesEnum setting) => ConfigObject.Value(setting);
}
