using System.Text.Json;
using Collector;
using Core;
using Engine;
using Game.Tests.core;
using ScriptsCore.Tools;

namespace Game.Tests.telemetry;

/// <summary>
/// The whole game loaded headless and online, its real sender posting to a loopback server; the events that
/// reached the server are read back from the posted batches.
/// </summary>
internal sealed class MetricsWorld : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly CollectorServer _server = new();

    public MetricsWorld(Action<Options>? adjust = null)
    {
        Game = new HubWorld().WithOptions(options => adjust?.Invoke(options));
        var config = ContentLibrary.FindDefault().Load<TarnPublishingConfig>(PublishingConfig.ContentPath);
        config.InitProperties();
        config.Properties![PropertiesEnum.EndPointDev].Value = _server.Url("/ev");
        config.Properties![PropertiesEnum.EndPointProd].Value = _server.Url("/ev");
        Game.Hub.CoreData.publishingConfig!.ConfigObject = config;
        // Pings to the content's placeholder host would wait on name resolution, which a loaded machine can stretch
        // past the patience of every frame; the loopback server answers them at once.
        Game.Hub.SessionService.ProductionUrl = _server.Url("/ping");
        Game.Hub.SessionService.DevelopmentUrl = _server.Url("/ping");
        World.Device.ForcedReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Game.Loaded();
    }

    public HubWorld Game { get; }
    public World World => Game.World;
    public CoreGameManager Hub => Game.Hub;

    /// <summary>Runs frames of game time, letting every exchange a frame starts end before the next frame runs.</summary>
    public async Task RunSeconds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / HubWorld.Frame); i++)
        {
            Game.Host.RunFrame();
            await World.Http.WhenSettled().WaitAsync(Patience);
        }
    }

    /// <summary>Lets the sender's pending batch go out, then gives the value objects of the posted events of one type, in order.</summary>
    public async Task<List<JsonElement>> Posted(string eventType)
    {
        await RunSeconds(2f);
        await Hub._eventManager._gameEventSender.Settled().WaitAsync(Patience);
        Game.Host.RunFrame();
        return [.. _server.Requests
            .Where(post => post.Path == "/ev")
            .SelectMany(post => JsonDocument.Parse(post.Body).RootElement.GetProperty("events").EnumerateArray())
            .Where(e => e.GetProperty("event_type").GetString() == eventType)
            .Select(e => e.GetProperty("value").GetString() is { Length: > 0 } value ? JsonDocument.Parse(value).RootElement : default)];
    }

    public void Dispose() => _server.Dispose();
}
