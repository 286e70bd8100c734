using System.Globalization;

namespace Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string DefaultAutoplayTier = "normal";
    public const int DefaultSeeds = 50;

    /// <summary>Longest side of a window: larger ones fail in the graphics driver, past any message.</summary>
    public const int MaxSide = 8192;

    public bool Help { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotFile { get; init; }
    public int? Seed { get; init; }
    public string? DataDirectory { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>The size was asked for; otherwise the window opens where and as large as it was left.</summary>
    public bool HasSize { get; init; }

    /// <summary>Walks the screens, saving a screenshot of each into this folder and checking their layout.</summary>
    public string? LayoutFolder { get; init; }
    public bool Demo { get; init; }
    public bool Dev { get; init; }

    /// <summary>Writes every sound and tune as a WAV file into this folder, then exits.</summary>
    public string? RenderSoundsDirectory { get; init; }

    /// <summary>Logs one line "sound: NAME" per sound started.</summary>
    public bool LogSounds { get; init; }

    /// <summary>Opens the admin screen once the game has loaded; a development build's tool.</summary>
    public bool Admin { get; init; }

    /// <summary>The level to open instead of the saved one; a development build's override.</summary>
    public int? Level { get; init; }

    /// <summary>The bot tier of the autoplayer that plays instead of the mouse, or null for a person.</summary>
    public string? Autoplay { get; init; }

    /// <summary>Stops once this many levels have ended.</summary>
    public int? Levels { get; init; }

    /// <summary>Sends the game's events and pings to a collector on this port of 127.0.0.1 instead of the publisher.</summary>
    public int? TelemetryLocalPort { get; init; }

    /// <summary>
    /// Draws multisampled (4x); off spares a software renderer most of its frame. Unset, the program
    /// chooses by the display: on where it renders in hardware.
    /// </summary>
    public bool? AntiAliasing { get; init; }

    /// <summary>
    /// Copies the whole still picture into every frame, where by default a window that keeps its last frame
    /// has only what was drawn over the picture then wiped.
    /// </summary>
    public bool RedrawAll { get; init; }

    /// <summary>Times the launch to the first clickable frame against the bare window's first frame.</summary>
    public bool TimeStart { get; init; }

    /// <summary>Times this many frames of <see cref="Level"/> against as many empty frames of the bare window.</summary>
    public int? TimeFrames { get; init; }

    /// <summary>Opens only the bare window the timing modes measure against.</summary>
    public bool Floor { get; init; }

    /// <summary>Closes the game at the first frame whose Play button takes a click.</summary>
    public bool ExitWhenReady { get; init; }
    /// <summary>The first and last level of a balancing report.</summary>
    public (int First, int Last)? Balance { get; init; }

    /// <summary>Seeded runs of each level in a balancing report.</summary>
    public int Seeds { get; init; } = DefaultSeeds;

    /// <summary>The folder the balancing report is written to.</summary>
    public string BalanceOut { get; init; } = "balance";

    /// <summary>This process plays share K of W of a balancing report's runs and prints them: how --balance uses its cores.</summary>
    public (int Share, int Of)? BalanceWorker { get; init; }

    /// <summary>Where the run is recorded, written when it ends.</summary>
    public string? RecordFile { get; init; }

    /// <summary>A recorded run to play back and check.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>A development build, asked for as such or implied by <see cref="Level"/> or <see cref="Admin"/>.</summary>
    public bool IsDevelopment => Dev || Admin || Level is not null;

    public const string Usage = """
        usage: BuffetBrawl [options]
          --help                 show this text
          --headless --frames N  run N frames with no window, then exit
          --screenshot FILE      with --frames N: draw N frames, save them as a PNG, then exit
          --frames N             stop after N frames
          --seed N               the run's seed: the same seed and input play the same run
          --data-dir DIR         keep settings and saves in DIR instead of the user's data folder
          --size WxH             window size in pixels (default: as last left, else 540x960)
          --layout-check DIR     walk the screens, save a screenshot of each in DIR, exit 1 if any layout problem
          --demo                 show the engine demo instead of the game
          --dev                  run as a development build (developer checks and logs)
          --level N              open level N (generated past the hand-made ones); implies --dev
          --admin                open the admin screen once the game has loaded; implies --dev
          --autoplay [TIER]      a bot of the tier (easy, normal, hard, expert, idle; default normal) plays for you
          --levels N             stop once N levels have ended
          --record FILE          record the run's seed and input to FILE, to play it back
          --replay FILE          play a recorded run back and check it frame by frame
          --balance FIRST-LAST   play --seeds N runs (default 50) of each level with the autoplayer on every core
          --seeds N              and write the balancing report to --out DIR (default balance)
          --out DIR
          --balance-worker K/W   (used by --balance) play share K of W of its runs and print them
          --render-sounds DIR    write every sound and tune as a 16-bit WAV file into DIR, then exit
          --log-sounds           log one line "sound: NAME" for each sound started
          --aa on|off            draw with anti-aliasing or without (default: on where the display renders in hardware)
          --redraw changed|all   wipe only what moved since the last frame (default, where the window keeps
                                 it), or copy all of the still arena into every frame
          --time-start           time the launch to the first clickable frame against a bare window's first frame
          --time-frames N        with --level L: time N frames of level L against N empty frames of a bare window
          --floor                open only the bare window the timing modes measure against
          --exit-when-ready      close at the first frame whose Play button takes a click, printing "ready"
          --telemetry-local PORT send events and pings to a collector on 127.0.0.1:PORT
        """;

    /// <summary>The options, or the reason the command line is wrong.</summary>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value");
            try
            {
                options = arg switch
                {
                    "--help" or "-h" => options with { Help = true },
                    "--headless" => options with { Headless = true },
                    "--demo" => options with { Demo = true },
                    "--dev" => options with { Dev = true },
                    "--admin" => options with { Admin = true },
                    "--frames" => options with { Frames = PositiveInt(arg, Value()) },
                    "--screenshot" => options with { ScreenshotFile = Value() },
                    "--seed" => options with { Seed = Int(arg, Value()) },
                    "--level" => options with { Level = PositiveInt(arg, Value()) },
                    "--data-dir" => options with { DataDirectory = Value() },
                    "--autoplay" => options with { Autoplay = i + 1 < args.Count && !args[i + 1].StartsWith('-') ? args[++i] : DefaultAutoplayTier },
                    "--levels" => options with { Levels = PositiveInt(arg, Value()) },
                    "--render-sounds" => options with { RenderSoundsDirectory = Value() },
                    "--log-sounds" => options with { LogSounds = true },
                    "--record" => options with { RecordFile = Value() },
                    "--balance" => options with { Balance = Pair(arg, Value(), '-') },
                    "--seeds" => options with { Seeds = PositiveInt(arg, Value()) },
                    "--out" => options with { BalanceOut = Value() },
                    "--balance-worker" => options with { BalanceWorker = Pair(arg, Value(), '/') },
                    "--replay" => options with { ReplayFile = Value() },
                    "--telemetry-local" => options with { TelemetryLocalPort = Port(arg, Value()) },
                    "--size" => WithSize(options, Value()),
                    "--layout-check" => options with { LayoutFolder = Value() },
                    "--aa" => options with { AntiAliasing = OnOff(arg, Value()) },
                    "--redraw" => options with { RedrawAll = Value() switch
                    {
                        "all" => true,
                        "changed" => false,
                        var other => throw new FormatException($"--redraw wants changed or all, not {other}"),
                    } },
                    "--time-start" => options with { TimeStart = true },
                    "--time-frames" => options with { TimeFrames = PositiveInt(arg, Value()) },
                    "--floor" => options with { Floor = true },
                    "--exit-when-ready" => options with { ExitWhenReady = true },
                    _ => throw new FormatException($"unknown option {arg}"),
                };
            }
            catch (FormatException e)
            {
                return (null, e.Message);
            }
        }
        if (options.Headless && options.Frames is null && options.Levels is null && options.ReplayFile is null)
            return (null, "--headless needs --frames N, --levels N or --replay FILE");
        if (options.ReplayFile is not null && ReplayClash(options) is { } clash) return (null, $"--replay plays the recorded run as it was; drop {clash}");
        if (options.ScreenshotFile is not null && options.Frames is null) return (null, "--screenshot needs --frames N");
        if (options.Headless && options.ScreenshotFile is not null) return (null, "--screenshot needs a window; drop --headless");
        if (options.TimeFrames is not null && options.Level is null) return (null, "--time-frames needs --level L");
        if ((options.TimeFrames is not null || options.TimeStart) && options.Headless) return (null, "timing needs a window; drop --headless");
        return (options, null);
    }

    /// <summary>Two whole numbers apart by <paramref name="separator"/>, the first from 1 and no more than the second (K/W counts its share from 0).</summary>
    private static (int, int) Pair(string option, string text, char separator)
    {
        var parts = text.Split(separator);
        if (parts.Length != 2) throw new FormatException($"{option} wants A{separator}B, not {text}");
        var (a, b) = (Int(option, parts[0]), Int(option, parts[1]));
        var sound = separator == '/' ? a >= 0 && a < b : a >= 1 && a <= b;
        return sound ? (a, b) : throw new FormatException($"{option} wants {(separator == '/' ? "0 <= K < W" : "1 <= FIRST <= LAST")}, not {text}");
    }

    private static bool OnOff(string option, string text) => text switch
    {
        "on" => true,
        "off" => false,
        _ => throw new FormatException($"{option} wants on or off, not {text}"),
    };
    private static string? ReplayClash(Options o) =>
        o.Autoplay is not null ? "--autoplay" : o.Seed is not null ? "--seed" : o.Level is not null ? "--level" : o.RecordFile is not null ? "--record" : o.Demo ? "--demo" : null;

    private static Options WithSize(Options options, string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) throw new FormatException($"--size wants WxH, not {text}");
        var (width, height) = (PositiveInt("--size", parts[0]), PositiveInt("--size", parts[1]));
        if (width > MaxSide || height > MaxSide) throw new FormatException($"--size wants sides of at most {MaxSide} pixels, not {text}");
        return options with { Width = width, Height = height, HasSize = true };
    }

    private static int PositiveInt(string option, string text)
    {
        var value = Int(option, text);
        return value > 0 ? value : throw new FormatException($"{option} wants a positive number, not {text}");
    }

    private static int Port(string option, string text)
    {
        var value = Int(option, text);
        return value is > 0 and <= 65535 ? value : throw new FormatException($"{option} wants a port from 1 to 65535, not {text}");
    }

    private static int Int(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{option} wants a whole number, not {text}");
}
