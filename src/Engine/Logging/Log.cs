namespace Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text, int Frame);

/// <summary>
/// The log: lines like "[Pool] ..." written to an output (standard error in the hosts) and kept in a
/// bounded buffer of the most recent lines for the developer screen.
/// </summary>
public sealed class Log
{
    private readonly LogLine[] _buffer;
    private readonly TextWriter? _output;
    private readonly Func<int> _frame;
    private int _next;

    public Log(TextWriter? output, int capacity = 1000, Func<int>? frame = null)
    {
        _output = output;
        _buffer = new LogLine[Math.Max(1, capacity)];
        _frame = frame ?? (() => 0);
    }

    /// <summary>Lines below this level are kept but not written to the output.</summary>
    public LogLevel OutputLevel { get; set; } = LogLevel.Info;

    public int Count { get; private set; }
    public int Capacity => _buffer.Length;

    public event Action<LogLine>? LineAdded;

    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, _frame());
        lock (_buffer)
        {
            _buffer[_next] = line;
            _next = (_next + 1) % _buffer.Length;
            if (Count < _buffer.Length) Count++;
            if (level >= OutputLevel) _output?.WriteLine($"{Prefix(level)} {text}");
        }
        LineAdded?.Invoke(line);
    }

    /// <summary>The kept line at <paramref name="index"/>, 0 being the oldest.</summary>
    public LogLine this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            lock (_buffer) return _buffer[(_next - Count + index + _buffer.Length) % _buffer.Length];
        }
    }

    public List<LogLine> Snapshot()
    {
        var lines = new List<LogLine>(Count);
        for (var i = 0; i < Count; i++) lines.Add(this[i]);
        return lines;
    }

    public bool Contains(string fragment)
    {
        for (var i = 0; i < Count; i++)
            if (this[i].Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Clear()
    {
        lock (_buffer) { Count = 0; _next = 0; }
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug:",
        LogLevel.Info => "info:",
        LogLevel.Warning => "warning:",
        _ => "error:",
    };
}
