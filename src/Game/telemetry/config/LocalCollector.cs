using Core;

namespace ScriptsCore.Tools;

/// <summary>
/// Points the event sender and the session pinger of a game scene at a collector on this machine's loopback
/// address, so a designer can watch a run's telemetry live; the keys of the configuration stay as they are.
/// </summary>
public static class LocalCollector
{
    public static string EventUrl(int port) => $"http://127.0.0.1:{port}/ev";
    public static string PingUrl(int port) => $"http://127.0.0.1:{port}/ping";

    /// <summary>Before the hub starts its telemetry: the scene is built, its start-up has not run.</summary>
    public static void PointAt(int port, CoreGameManager hub)
    {
        var config = hub.CoreData.publishingConfig!.ConfigObject;
        config.Properties![PropertiesEnum.EndPointDev].Value = EventUrl(port);
        config.Properties![PropertiesEnum.EndPointProd].Value = EventUrl(port);
        hub.SessionService = new SessionServiceSettings { ProductionUrl = PingUrl(port), DevelopmentUrl = PingUrl(port), AppId = hub.SessionService.AppId };
    }
}
