namespace Core;

/// <summary>The publisher's session service: where the pinger reports in each kind of build, and the application key it sends.</summary>
public sealed class SessionServiceSettings
{
    public string ProductionUrl = "";
    public string DevelopmentUrl = "";
    public string AppId = "";
}
