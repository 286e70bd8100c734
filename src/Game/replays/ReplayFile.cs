/*
 * Turns a recorded run into line-based text and back. Write emits a fixed header, then events and
 * digests merged by frame, then an end line. Parse reads the header in that same order, sorts each
 * following line into Events or Digests by its second word, and returns at the end line. Words are
 * split at single spaces and lines at newlines, so the game version and content digest must
 * contain neither. Both directions use the invariant culture, so numbers read the same under each
 * system language.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;

namespace Replays;

/// <summary>
/// What repeats a run: the format, game and content it was made with, its seed, start level, build and screen,
/// every input by frame and the state digest once a second, as text (the format is in the README). The file
/// holds no time of day and nothing of the machine, so equal runs write equal bytes.
/// </summary>
public sealed class ReplayFile
{
    public const string Magic = "buffet-brawl-replay";
    /// <summary>
    /// Parse accepts exactly this number, so raising it makes files written under the old number
    /// unreadable.
    /// </summary>
    public const int FormatVersion = 1;

    public required string GameVersion { get; init; }
    public required string ContentDigest { get; init; }
    public required int Seed { get; init; }
    public required int Level { get; init; }
    public required bool IsDevelopment { get; init; }
    public required Vector2 Screen { get; init; }
    public List<ReplayEvent> Events { get; } = [];
    public List<ReplayDigest> Digests { get; } = [];

    /// <summary>Frames the run lasted.</summary>
    public int Frames { get; set; }

    /// <summary>Why this file cannot be played by <paramref name="gameVersion"/> on <paramref name="contentDigest"/>, or null.</summary>
    public string? RefusalFor(string gameVersion, string contentDigest) =>
        GameVersion != gameVersion ? $"it was recorded by game version {GameVersion}; this is {gameVersion}"
        : ContentDigest != contentDigest ? "it was recorded with other content (its content digest differs from this game's)"
        : null;

    public string Write()
    {
        var w = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        w.Append(c, $"{Magic} {FormatVersion}\ngame {GameVersion}\ncontent {ContentDigest}\nseed {Seed}\nlevel {Level}\n");
        // The R format round-trips a float exactly, so playback gets the same coordinates as the
        // recording.
        w.Append(c, $"build {(IsDevelopment ? "development" : "release")}\nscreen {Screen.X:R} {Screen.Y:R}\n");
        // Merges two lists that must already be in ascending frame order; nothing is sorted here,
        // and Parse refuses a frame that goes backwards. Events at 5, 60 and 61 with a digest at
        // 60 come out as event 5, event 60, digest 60, event 61.
        int e = 0, d = 0;
        while (e < Events.Count || d < Digests.Count)
        {
            // Inputs of a frame come before the digest taken after it.
            if (e < Events.Count && (d == Digests.Count || Events[e].Frame <= Digests[d].Frame)) WriteEvent(w, Events[e++]);
            else WriteDigest(w, Digests[d++]);
        }
        // Marks the file as whole: without this line Parse reports it as cut short.
        w.Append(c, $"end {Frames}\n");
        return w.ToString();
    }

    private static void WriteEvent(StringBuilder w, ReplayEvent e)
    {
        var c = CultureInfo.InvariantCulture;
        w.Append(c, $"{e.Frame} ");
        switch (e.Kind)
        {
            case ReplayEventKind.Move or ReplayEventKind.Down or ReplayEventKind.Up or ReplayEventKind.Size:
                w.Append(c, $"{Name(e.Kind)} {e.At.X:R} {e.At.Y:R}");
                break;
            case ReplayEventKind.Scroll: w.Append(c, $"scroll {e.At.X:R}"); break;
            case ReplayEventKind.KeyDown or ReplayEventKind.KeyUp: w.Append(c, $"{Name(e.Kind)} {e.Key}"); break;
            // Written as a character code, because a typed space or newline would break the
            // splitting into words and lines; a space becomes "type 32".
            case ReplayEventKind.Type: w.Append(c, $"type {(int)e.Char}"); break;
            case ReplayEventKind.Touches:
                w.Append(c, $"touches {e.Touches!.Length}");
                foreach (var t in e.Touches) w.Append(c, $" {t.FingerId} {t.Position.X:R} {t.Position.Y:R} {t.Phase}");
                break;
        }
        w.Append('\n');
    }

    private static void WriteDigest(StringBuilder w, ReplayDigest d)
    {
        // Padded to 16 hexadecimal digits: a total of 255 is written as 00000000000000ff.
        w.Append(CultureInfo.InvariantCulture, $"{d.Frame} digest {d.Total:x16}");
        foreach (var part in d.Parts) w.Append(CultureInfo.InvariantCulture, $" {part:x16}");
        w.Append('\n');
    }

    /// <summary>
    /// These words must match the cases in Event. Move, Down, Up and Size take theirs from the enum
    /// member's name, so renaming one of those members changes the file format.
    /// </summary>
    private static string Name(ReplayEventKind kind) => kind switch
    {
        ReplayEventKind.KeyDown => "keydown",
        ReplayEventKind.KeyUp => "keyup",
        _ => kind.ToString().ToLowerInvariant(),
    };

    /// <summary>The file's run; a file that is not a whole replay of this format throws a <see cref="ReplayException"/> naming the line.</summary>
    public static ReplayFile Parse(string text)
    {
        // Splits at the newline only, so a file converted to carriage return and newline keeps the
        // return on its last words and fails the version check.
        var lines = text.Split('\n');
        var n = 0;
        // Moves n past the line it returns, so afterwards n is that line's number counted from 1,
        // which callers pass on for error messages. An empty line counts as the end of the text,
        // since the final newline leaves one empty entry after the split.
        string[] Next(string expected)
        {
            if (n >= lines.Length || lines[n].Length == 0) throw new ReplayException($"line {n + 1}: the file is cut short before its '{expected}' line");
            return lines[n++].Split(' ');
        }
        var magic = Next(Magic);
        if (magic.Length != 2 || magic[0] != Magic) throw new ReplayException("this is not a replay file (it does not start with '" + Magic + "')");
        if (magic[1] != FormatVersion.ToString(CultureInfo.InvariantCulture))
            throw new ReplayException($"replay format {magic[1]} is not known to this game, which reads format {FormatVersion}");
        // Initialisers run in the order written, and each one consumes a line, so this order must
        // stay that of the header in Write. Arguments run left to right, so Next has advanced n
        // before n is passed.
        var file = new ReplayFile
        {
            GameVersion = Field(Next("game"), "game", n),
            ContentDigest = Field(Next("content"), "content", n),
            Seed = Int(Field(Next("seed"), "seed", n), n),
            Level = Int(Field(Next("level"), "level", n), n),
            IsDevelopment = Field(Next("build"), "build", n) switch
            {
                "development" => true,
                "release" => false,
                var other => throw new ReplayException($"line {n}: build '{other}' is neither release nor development"),
            },
            Screen = Size(Next("screen"), n),
        };
        var last = 0;
        while (true)
        {
            var parts = Next("end");
            // Returns at once; text after the end line is not read.
            if (parts[0] == "end")
            {
                file.Frames = parts.Length == 2 ? Int(parts[1], n) : throw new ReplayException($"line {n}: 'end' wants the number of frames");
                return file;
            }
            var frame = Int(parts[0], n);
            // Equal frames are allowed, since one frame can have several inputs and a digest.
            // Starting from 0 also refuses negative frames.
            if (frame < last) throw new ReplayException($"line {n}: frame {frame} comes after frame {last}");
            last = frame;
            if (parts.Length > 1 && parts[1] == "digest") file.Digests.Add(Digest(parts, frame, n));
            else file.Events.Add(Event(parts, frame, n));
        }
    }

    /// <summary>
    /// Wants exactly two words, so a value containing a space is refused.
    /// </summary>
    private static string Field(string[] parts, string name, int line) =>
        parts.Length == 2 && parts[0] == name ? parts[1] : throw new ReplayException($"line {line}: '{name} VALUE' expected");

    private static Vector2 Size(string[] parts, int line) =>
        parts.Length == 3 && parts[0] == "screen" ? new Vector2(Float(parts[1], line), Float(parts[2], line)) : throw new ReplayException($"line {line}: 'screen W H' expected");

    private static ReplayDigest Digest(string[] parts, int frame, int line)
    {
        // Frame, the word digest and the total are the least a line can hold; the parts may be
        // empty. "60 digest a b c" gives frame 60, total 10 and parts 11 and 12.
        if (parts.Length < 3) throw new ReplayException($"line {line}: a digest wants its total and parts");
        var values = parts[2..].Select(p => ulong.TryParse(p, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v) ? v : throw new ReplayException($"line {line}: '{p}' is not a digest")).ToArray();
        return new ReplayDigest(frame, values[0], values[1..]);
    }

    private static ReplayEvent Event(string[] parts, int frame, int line)
    {
        // Words 0 and 1 are the frame and the kind, so an input's own values start at index 2.
        // Words beyond those a kind reads are ignored, except for touches, which checks its
        // length.
        string Arg(int i) => i < parts.Length ? parts[i] : throw new ReplayException($"line {line}: '{parts[1]}' is missing a value");
        Vector2 Point() => new(Float(Arg(2), line), Float(Arg(3), line));
        Key KeyArg() => Enum.TryParse<Key>(Arg(2), out var key) ? key : throw new ReplayException($"line {line}: '{Arg(2)}' is not a key");
        // Only the matching arm runs, so Point and KeyArg read words just for the kinds that carry
        // them. A character code is clamped to the char range: 70000 becomes 65535.
        return Arg(1) switch
        {
            "move" => new ReplayEvent(frame, ReplayEventKind.Move, Point()),
            "down" => new ReplayEvent(frame, ReplayEventKind.Down, Point()),
            "up" => new ReplayEvent(frame, ReplayEventKind.Up, Point()),
            "size" => new ReplayEvent(frame, ReplayEventKind.Size, Point()),
            "scroll" => new ReplayEvent(frame, ReplayEventKind.Scroll, new Vector2(Float(Arg(2), line), 0f)),
            "keydown" => new ReplayEvent(frame, ReplayEventKind.KeyDown, Key: KeyArg()),
            "keyup" => new ReplayEvent(frame, ReplayEventKind.KeyUp, Key: KeyArg()),
            "type" => new ReplayEvent(frame, ReplayEventKind.Type, Char: (char)Math.Clamp(Int(Arg(2), line), 0, char.MaxValue)),
            "touches" => new ReplayEvent(frame, ReplayEventKind.Touches, Touches: Touches(parts, line)),
            var other => throw new ReplayException($"line {line}: '{other}' is not an input of this format"),
        };
    }

    private static Touch[] Touches(string[] parts, int line)
    {
        // A missing count becomes -1 and so meets the same refusal as a negative one.
        var count = parts.Length > 2 ? Int(parts[2], line) : -1;
        // Checks the count before it sizes the array, and the exact word count keeps the indexing
        // below in range: two touches need 3 + 8 = 11 words.
        if (count < 0 || count > InputState.MaxTouches || parts.Length != 3 + 4 * count) throw new ReplayException($"line {line}: 'touches' wants its count and four values a touch");
        var touches = new Touch[count];
        for (var i = 0; i < count; i++)
        {
            // Each touch takes four words: finger, x, y and phase. The second touch starts at word
            // 7 and has its phase at word 10.
            var at = 3 + 4 * i;
            var phase = Enum.TryParse<TouchPhase>(parts[at + 3], out var p) ? p : throw new ReplayException($"line {line}: '{parts[at + 3]}' is not a touch phase");
            touches[i] = new Touch(Int(parts[at], line), new Vector2(Float(parts[at + 1], line), Float(parts[at + 2], line)), phase);
        }
        return touches;
    }

    private static int Int(string text, int line) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new ReplayException($"line {line}: '{text}' is not a whole number");

    /// <summary>
    /// TryParse also accepts NaN and infinity, so the finite check is what keeps them out of
    /// positions and sizes.
    /// </summary>
    private static float Float(string text, int line) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new ReplayException($"line {line}: '{text}' is not a number");
}
