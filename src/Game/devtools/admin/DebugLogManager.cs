using Engine;
using Engine.Ui;

namespace Admin;

/// <summary>
/// The in-game log console: the latest lines of the engine's log in the admin screen's logs tab, one text row
/// per line, coloured by level. Rows show the log's own strings, so following the log allocates nothing.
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

    private Log? _log;
    private volatile bool _hasNewLines;

    public void Init()
    {
        _log = World.Log;
        _log.LineAdded += OnLineAdded;
        _hasNewLines = true;
    }

    /// <summary>Once per frame; the rows are rewritten only while they can be seen and the log has moved.</summary>
    public void DoUpdate(bool isShown)
    {
        _popup.DoUpdate();
        if (!isShown || !_hasNewLines || _log is null) return;
        _hasNewLines = false;
        var shown = Math.Min(_rows.Length, _log.Count);
        var first = _log.Count - shown;
        for (var i = 0; i < _rows.Length; i++)
        {
            var row = _rows[i];
            if (i >= shown)
            {
                row.Value = "";
                continue;
            }
            var line = _log[first + i];
            row.Value = line.Text;
            row.Color = ColorOf(line.Level);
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
