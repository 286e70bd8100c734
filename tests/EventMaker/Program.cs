using System.Globalization;
using Engine;
using ScriptsCore.Tools;
using ScriptsCore.Tools.Events;
using Tarn.GameEventProto;

namespace EventMaker;

/// <summary>
/// A headless game that only makes telemetry. "make FIRST": sends events "count" with values FIRST, FIRST+1, ...
/// a few a frame, and after each frame prints "durable N", N being the last value the journal's writer reported
/// on disk. "drain": sends nothing of its own, lets the journal go out and quits normally, printing "drained".
/// A test kills the maker at arbitrary moments and counts what the collector received.
/// </summary>
public static class Program
{
    public const int EventsPerFrame = 2;

    // About 200 events a second: even a batch hanging until its time-out leaves the journal far from full.
    private static readonly TimeSpan FramePause = TimeSpan.FromMilliseconds(10);

    public static int Main(string[] args)
    {
        var (folder, url, mode) = (args[0], args[1], args[2]);
        var world = new World(new WorldSettings { LogOutput = null, DataDirectory = folder, Seed = 1 });
        world.Device.ForcedReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        world.Scenes.Register(0, "Events", _ => { });
        var scene = world.Scenes.LoadScene(0);
        var host = new HeadlessHost(world, 0.05f);
        var config = world.Content.Load<TarnPublishingConfig>(PublishingConfig.ContentPath);
        config.InitProperties();
        config.Properties![PropertiesEnum.EndPointDev].Value = url;
        var holder = scene.Create("PublishingConfig").AddComponent<PublishingConfig>();
        holder.ConfigObject = config;
        var sender = scene.Create("GameEventSender").AddComponent<GameEventSender>();
        sender.PublishingConfig = holder;
        sender.Retry = new RetryPolicy { FirstDelay = TimeSpan.FromMilliseconds(20), LongestDelay = TimeSpan.FromMilliseconds(200) };
        world.Http.DefaultTimeout = TimeSpan.FromMilliseconds(500);
        sender.Init(isRelease: false);
        return mode == "drain" ? Drain(world, host, sender) : Make(host, sender, int.Parse(args[3], CultureInfo.InvariantCulture));
    }

    private static int Make(HeadlessHost host, GameEventSender sender, int first)
    {
        using var pause = new ManualResetEventSlim();
        for (var next = first; ; pause.Wait(FramePause))
        {
            for (var i = 0; i < EventsPerFrame; i++) sender.SendEvent("count", (next++).ToString(CultureInfo.InvariantCulture));
            host.RunFrame();
            Console.Out.WriteLine("durable " + LastDurable(sender.RunLog));
            Console.Out.Flush();
        }
    }

    private static int Drain(World world, HeadlessHost host, GameEventSender sender)
    {
        for (var frame = 0; frame < 2000 && !(frame > 40 && sender.JournalLength == 0); frame++)
        {
            host.RunFrame();
            sender.Settled().WaitAsync(TimeSpan.FromSeconds(5)).GetAwaiter().GetResult();
        }
        world.Scenes.UnloadAll();
        Console.Out.WriteLine("drained " + sender.JournalLength);
        return 0;
    }

    private static string LastDurable(EventRunLog log)
    {
        for (var i = 0; i < log.Count; i++)
            if (log[i].State != EventState.HandedOver && log[i].EventType == "count") return log[i].Value;
        return "none";
    }
}
