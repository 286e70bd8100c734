using BenchmarkDotNet.Attributes;
using Collector;
using Engine;
using ScriptsCore.Tools;
using ScriptsCore.Tools.Events;

namespace Bench.telemetry;

/// <summary>
/// The main thread's share of telemetry: one event handed to the journal's writer, and a burst of 10,000 in one
/// frame with the frame's own work, online (batches posted to a collector on loopback) and offline (the journal
/// on disk only). Beside them, the floor: a lock taken to write one reference into an array, the least a hand-over
/// between threads can cost.
/// </summary>
[MemoryDiagnoser]
public class EventSendingBenchmarks
{
    private const int Burst = 10_000;
    private const string Value = "{\"app_key\":\"buffet_brawl\",\"levelId\":4,\"win\":false,\"total_played_game\":10}";

    private readonly Lock _floorLock = new();
    private readonly object?[] _floorSlots = new object?[512];
    private int _floorNext;
    private CollectorServer _collector = null!;
    private string _folder = null!;
    private World _world = null!;
    private HeadlessHost _host = null!;
    private GameEventSender _sender = null!;

    [Params(true, false)]
    public bool Online;

    [GlobalSetup]
    public void Setup()
    {
        _collector = new CollectorServer();
        _folder = Directory.CreateTempSubdirectory("bb-bench-events-").FullName;
        _world = new World(new WorldSettings { LogOutput = null, Seed = 1, DataDirectory = _folder });
        _world.Device.ForcedReachability = Online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        _world.Scenes.Register(0, "Bench", _ => { });
        var scene = _world.Scenes.LoadScene(0);
        _host = new HeadlessHost(_world, 1f / 60f);
        var config = _world.Content.Load<TarnPublishingConfig>(PublishingConfig.ContentPath);
        config.InitProperties();
        config.Properties![PropertiesEnum.EndPointDev].Value = _collector.Url("/ev");
        var holder = scene.Create("PublishingConfig").AddComponent<PublishingConfig>();
        holder.ConfigObject = config;
        _sender = scene.Create("GameEventSender").AddComponent<GameEventSender>();
        _sender.PublishingConfig = holder;
        _sender.Init(isRelease: false);
        for (var i = 0; i < 2 * GameEventSender.MaximumNumberOfEventsPersisted; i++) _sender.SendEvent("warm_up", Value);
        _host.RunFrames(120);
    }

    /// <summary>
    /// The memory column counts every thread, the journal's writer with its events and JSON included; the main
    /// thread's own share is measured here, after the runs, and printed into the log.
    /// </summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Burst; i++) _sender.SendEvent("end_level", Value);
        Console.WriteLine($"// main thread: {GC.GetAllocatedBytesForCurrentThread() - before} B allocated for {Burst} events handed over (online: {Online})");
        _world.Scenes.UnloadAll();
        _collector.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void Floor_LockedHandOverOfOneReference()
    {
        lock (_floorLock)
        {
            _floorSlots[_floorNext] = Value;
            _floorNext = (_floorNext + 1) & (_floorSlots.Length - 1);
        }
    }

    [Benchmark]
    public void QueueOneEvent() => _sender.SendEvent("end_level", Value);

    /// <summary>10,000 events and the frame that follows them, as one frame of a game that made them all at once.</summary>
    [Benchmark(OperationsPerInvoke = 1)]
    public void TenThousandEventsInOneFrame()
    {
        for (var i = 0; i < Burst; i++) _sender.SendEvent("end_level", Value);
        _host.RunFrame();
    }
}
