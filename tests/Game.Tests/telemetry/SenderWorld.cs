using System.Text.Json;
using Collector;
using Engine;
using ScriptsCore.Tools;
using ScriptsCore.Tools.Events;
using Tarn.GameEventProto;

namespace Game.Tests.telemetry;

/// <summary>
/// A headless world whose real event sender posts to a collector on loopback (or to <c>endpoint</c>), keeping its
/// journal in <c>folder</c>; retries come quickly so that a test sees several. Disposing it quits the sender.
/// </summary>
internal sealed class SenderWorld : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    public static readonly DateTimeOffset Now = new(2026, 12, 23, 1, 30, 0, 123, TimeSpan.Zero);

    public SenderWorld(string? folder, string endpoint, bool online = true, bool isRelease = false, Action<GameEventSender>? adjust = null)
    {
        Game = new TelemetryWorld(folder, new TelemetryWorld.StoppedWallClock(Now));
        World.Device.ForcedReachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        // Long enough for a loaded machine to answer, short enough for a hang to end a test quickly.
        World.Http.DefaultTimeout = TimeSpan.FromSeconds(2);
        var config = ContentLibrary.FindDefault().Load<TarnPublishingConfig>(PublishingConfig.ContentPath);
        config.InitProperties();
        config.Properties![PropertiesEnum.EndPointDev].Value = endpoint;
        config.Properties![PropertiesEnum.EndPointProd].Value = endpoint.Replace("/ev", "/prod/ev", StringComparison.Ordinal);
        var holder = Game.Scene.Create("PublishingConfig").AddComponent<PublishingConfig>();
        holder.ConfigObject = config;
        Sender = Game.Scene.Create("GameEventSender").AddComponent<GameEventSender>();
        Sender.PublishingConfig = holder;
        Sender.Retry = new RetryPolicy { FirstDelay = TimeSpan.FromMilliseconds(50), LongestDelay = TimeSpan.FromMilliseconds(200) };
        adjust?.Invoke(Sender);
        Sender.Init(isRelease);
    }

    public TelemetryWorld Game { get; }
    public World World => Game.World;
    public GameEventSender Sender { get; }

    public static string JournalFile(string folder) => Path.Combine(folder, GameEventStorage.FileName);

    /// <summary>The values of the events in a journal file, oldest first.</summary>
    public static string[] Journalled(string folder) => File.Exists(JournalFile(folder))
        ? [.. File.ReadAllLines(JournalFile(folder)).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("value").GetString()!)]
        : [];

    /// <summary>Waits for the journal's writer and any upload's answer, then runs the frame that brings their news.</summary>
    public async Task Settle()
    {
        await Sender.Settled().WaitAsync(Patience);
        Game.Host.RunFrame();
    }

    /// <summary>Runs frames of game time, then settles.</summary>
    public async Task RunSeconds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / TelemetryWorld.Frame); i++) Game.Host.RunFrame();
        await Settle();
    }

    /// <summary>The "type:value" of each event of a posted batch.</summary>
    public static List<string> Batch(Received post) =>
        [.. Events(post.Body).Select(e => e.GetProperty("event_type").GetString() + ":" + e.GetProperty("value").GetString())];

    public static JsonElement[] Events(string batch) => [.. JsonDocument.Parse(batch).RootElement.GetProperty("events").EnumerateArray()];

    /// <summary>The sender quits as the game does: what is handed over is journalled and a last upload is tried.</summary>
    public void Dispose()
    {
        World.Scenes.UnloadAll();
        Game.Host.RunFrame();
    }
}
