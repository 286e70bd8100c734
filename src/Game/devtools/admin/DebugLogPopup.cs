using Engine;
using Engine.Ui;

namespace Admin;

/// <summary>The log console's badge on the floating button: how many warnings and errors came since the panel was last closed.</summary>
public sealed class DebugLogPopup : Component
{
    public Text _counts = null!;

    private Log? _log;
    private int _warnings;
    private int _errors;
    private volatile bool _changed;

    public int Warnings => _warnings;
    public int Errors => _errors;

    public void Init()
    {
        _log = World.Log;
        _log.LineAdded += OnLineAdded;
    }

    public void Reset()
    {
        Interlocked.Exchange(ref _warnings, 0);
        Interlocked.Exchange(ref _errors, 0);
        _changed = true;
    }

    /// <summary>Once per frame: the badge text is made again only when a warning or an error came.</summary>
    public void DoUpdate()
    {
        if (!_changed) return;
        _changed = false;
        _counts.Value = _warnings == 0 && _errors == 0 ? ""
            : "<color=#ffcc33>" + _warnings + "</color> <color=#ff6155>" + _errors + "</color>";
    }

    protected override void OnDestroy()
    {
        if (_log is not null) _log.LineAdded -= OnLineAdded;
    }

    private void OnLineAdded(LogLine line)
    {
        if (line.Level == LogLevel.Warning) Interlocked.Increment(ref _warnings);
        else if (line.Level == LogLevel.Error) Interlocked.Increment(ref _errors);
        else return;
        _changed = true;
    }
}
