using Engine;
using Engine.Ui;

namespace Admin;

/// <summary>
/// The in-game log console: the latest lines of the engine's log in the admin screen's logs tab, one text row
/// per line, coloured by level. Rows show the log's own strings where a line fits a row, so following a log
/// of short lines allocates nothing; a longer line is broken over several rows.
/// </summary>
public sealed class DebugLogManager : Component
{
    public static readonly Color InfoColor = new(0.9f, 0.9f, 0.92f);
    public static readonly Color WarningColor = new(1f, 0.8f, 0.2f);
    public static readonly Color ErrorColor = new(1f, 0.38f, 0.33f);

    /// <summary>One row per shown line, oldest at the top.</summary>
    public Text[] _rows = [];

    /// <summary>The console's badge on the floating button.</summary>
    public DebugLogPopup _popup = null!;

    private readonly List<string> _pieces = [];
    private Log? _log;
    private volatile bool _hasNewLines;

    public void Init()
    {
        _log = World.Log;
        _log.LineAdded += OnLineAdded;
        _hasNewLines = true;
    }

    /// <summary>
    /// Once per frame; the rows are rewritten only while they can be seen and the log has moved. The newest
    /// line takes the bottom rows; a line wider than a row goes on over the rows under it, broken between words.
    /// </summary>
    public void DoUpdate(bool isShown)
    {
        _popup.DoUpdate();
        if (!isShown || !_hasNewLines || _log is null) return;
        _hasNewLines = false;
        var row = _rows.Length;
        for (var i = _log.Count - 1; i >= 0 && row > 0; i--)
        {
            var line = _log[i];
            Wrap(line.Text);
            for (var p = _pieces.Count - 1; p >= 0 && row > 0; p--)
            {
                _rows[--row].Value = _pieces[p];
                _rows[row].Color = ColorOf(line.Level);
            }
        }
        while (row > 0) _rows[--row].Value = "";
    }

    /// <summary>The pieces of <paramref name="text"/> that each fit a row; the text itself when it fits whole.</summary>
    private void Wrap(string text)
    {
        _pieces.Clear();
        var row = _rows[0];
        var (width, size, measurer) = (row.RectTransform.Size.X, row.FontSize, World.Ui.TextMeasurer);
        var start = 0;
        while (start < text.Length)
        {
            var end = text.Length;
            if (measurer.Measure(text.AsSpan(start, end - start), size) > width)
            {
                end = start + 1;
                while (end < text.Length && measurer.Measure(text.AsSpan(start, end + 1 - start), size) <= width) end++;
                var space = text.LastIndexOf(' ', end - 1, end - start);
                if (space > start) end = space + 1;
            }
            _pieces.Add(start == 0 && end == text.Length ? text : text[start..end].TrimEnd());
            start = end;
        }
    }

    public static Color ColorOf(LogLevel level) => level switch
    {
        LogLevel.Warning => WarningColor,
        LogLevel.Error => ErrorColor,
        _ => InfoColor,
    };

    protected override void OnDestroy()
    {
        if (_log is not null) _log.LineAdded -= OnLineAdded;
    }

    // Lines may be written from any thread: only a flag is touched here.
    private void OnLineAdded(LogLine line) => _hasNewLines = true;
}
