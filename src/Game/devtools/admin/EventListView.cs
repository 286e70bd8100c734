using Engine;
using Engine.Ui;
using ScriptsCore.Tools.Events;
using Tarn.GameEventProto;

namespace Admin;

/// <summary>
/// The admin screen's events tab: the journal's length, then the events of this run, newest first, each with its
/// id, kind, where it stands (and why, when it waits or was dropped) and the start of its value. Rewritten only
/// while shown and when the list or the journal has moved.
/// </summary>
public sealed class EventListView : Component
{
    private const int ValueShown = 48;

    public static readonly Color SentColor = new(0.55f, 0.9f, 0.55f);

    public Text _header = null!;
    public Text[] _rows = [];

    private (int Version, int Journal) _shown = (-1, -1);

    public void DoUpdate(GameEventSender sender)
    {
        var log = sender.RunLog;
        if (_shown == (log.Version, sender.JournalLength)) return;
        _shown = (log.Version, sender.JournalLength);
        _header.Value = $"Journal: {sender.JournalLength} events waiting ({GameEventSender.MaximumNumberOfEventsPersisted} at most). This run, newest first:";
        for (var i = 0; i < _rows.Length; i++)
        {
            var text = _rows[i];
            if (i >= log.Count)
            {
                text.Value = "";
                continue;
            }
            ref readonly var row = ref log[i];
            var value = row.Value.Length > ValueShown ? row.Value[..ValueShown] + "..." : row.Value;
            text.Value = $"#{row.Id} {row.EventType}  {Describe(row.State)}{(row.Why is null ? "" : " (" + row.Why + ")")}  {value}";
            text.Color = row.State switch
            {
                EventState.Sent => SentColor,
                EventState.Dropped => DebugLogManager.ErrorColor,
                _ when row.Why is not null => DebugLogManager.WarningColor,
                _ => DebugLogManager.InfoColor,
            };
        }
    }

    public static string Describe(EventState state) => state switch
    {
        EventState.HandedOver => "handed over",
        EventState.Journalled => "journalled",
        EventState.InFlight => "in flight",
        EventState.Sent => "sent",
        _ => "dropped",
    };
}
