using System.Diagnostics;
using Autoplay;
using Engine;
using Replays;

namespace Desktop;

/// <summary>
/// What the command line hangs on the frame loop: the autoplayer or a replay, a recorder, and a watch of level
/// ends that logs each one and tells when the asked number of levels has been played.
/// </summary>
internal sealed class RunControl
{
    private readonly Options _options;
    private readonly ReplayRecorder? _recorder;
    private readonly ReplayPlayer? _replay;
    private int _levelsEnded;
    private long _levelBegan;
    private (long Methods, TimeSpan Time) _compiledBefore;

    public RunControl(Options options, World world, ReplayFile? replay = null)
    {
        _options = options;
        if (options.Autoplay is { } tier) Hooks.Add(new AutoPlayer(tier));
        if (replay is not null) Hooks.Add(_replay = new ReplayPlayer(replay));
        if (options.RecordFile is not null) Hooks.Add(_recorder = new ReplayRecorder(world, options.IsDevelopment));
        var watch = new LevelWatch();
        watch.Began += _ => (_levelBegan, _compiledBefore) = (Stopwatch.GetTimestamp(), Compiled());
        watch.Ended += result => Log(world, result);
        Hooks.Add(watch);
    }

    public List<IFrameHook> Hooks { get; } = [];

    /// <summary>The autoplayer or a replay holds the finger: the mouse and keys are left out.</summary>
    public bool PlaysItself => _options.Autoplay is not null || _replay is not null;

    /// <summary>The screen keeps the recorded run's size, whatever the window does.</summary>
    public bool KeepsScreenSize => _replay is not null;

    public bool IsDone => (_options.Levels is { } levels && _levelsEnded >= levels) || _replay is { IsDone: true };

    /// <summary>Writes the recording and tells how a replay went; a replay that parted from its recording exits 1.</summary>
    public int Finish(World world, int exitCode)
    {
        if (_recorder is not null)
        {
            AtomicFile.WriteAllText(_options.RecordFile!, _recorder.ToFile().Write());
            world.Log.Info($"[Run] recorded {world.Time.FrameCount} frames to {_options.RecordFile}");
        }
        if (_replay is null) return exitCode;
        if (_replay.Mismatch is { } mismatch)
        {
            Console.Error.WriteLine($"{Program.AppName}: the replay parted from its recording at {mismatch}");
            return 1;
        }
        world.Log.Info($"[Run] replay matched its recording: {_replay.DigestsMatched} digests over {world.Time.FrameCount} frames");
        return exitCode;
    }

    /// <summary>The tier named on the command line is one of the content's, or the reason it is not.</summary>
    public static string? CheckTier(Options options, World world)
    {
        if (options.Autoplay is not { } tier) return null;
        var tiers = world.Content.Load<BotTiers>(BotTiers.File);
        return tiers.Find(tier) is null ? $"--autoplay: no tier '{tier}' in {BotTiers.File} (there are {string.Join(", ", tiers.Tiers.Select(t => t.Name))})" : null;
    }

    /// <summary>The replay was made by this game on this content, or why it cannot be played.</summary>
    public static string? CheckReplay(ReplayFile? replay, World world) =>
        replay?.RefusalFor(world.Settings.Application.Version, world.Content.Digest()) is { } refusal ? $"--replay: the file cannot be played: {refusal}" : null;

    /// <summary>The recording can be written where it was asked for, or why not; checked before the run, not after it.</summary>
    public static string? CheckRecordFolder(Options options)
    {
        if (options.RecordFile is not { } file) return null;
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        return Directory.Exists(folder) ? null : $"--record: the folder {folder} does not exist";
    }

    /// <summary>The replay file at <paramref name="path"/>, or the reason it cannot be read.</summary>
    public static string? ReadReplay(string path, out ReplayFile? replay)
    {
        replay = null;
        try
        {
            replay = ReplayFile.Parse(File.ReadAllText(path));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--replay: cannot read {path}: {e.Message}";
        }
        catch (ReplayException e)
        {
            return $"--replay: {path} cannot be played: {e.Message}";
        }
    }

    private void Log(World world, LevelResult r)
    {
        _levelsEnded++;
        var wall = Stopwatch.GetElapsedTime(_levelBegan).TotalMilliseconds;
        var compiled = Compiled();
        world.Log.Info($"[Run] level {r.Level} ({r.BotTier} bots) {(r.Won ? "won" : "lost")}: {r.End}, {r.Seconds:F1} s, place {r.Place}, {r.FoodEaten} meals, {r.Stuns} stuns, {r.Fevers} fevers; " +
            $"{wall:F0} ms of wall time, {compiled.Methods - _compiledBefore.Methods} methods compiled in the frames ({(compiled.Time - _compiledBefore.Time).TotalMilliseconds:F1} ms)");
    }

    /// <summary>What the JIT has compiled on the frame's thread so far: code a level waits for, unlike the background recompiles.</summary>
    private static (long Methods, TimeSpan Time) Compiled() =>
        (System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true), System.Runtime.JitInfo.GetCompilationTime(currentThread: true));
}
