namespace Tarn.GameEventProto;

/// <summary>
/// The latest events of this run and where each stands, newest first, for the admin screen. A fixed ring
/// filled in place on the main thread: listing an event allocates nothing.
/// </summary>
public sealed class EventRunLog(int capacity)
{
    private readonly Row[] _rows = new Row[capacity];
    private int _count;
    private long _lastId;

    public struct Row
    {
        public long Id;
        public string EventType;
        public string Value;
        public EventState State;

        /// <summary>Why the event was dropped or is waiting, or null.</summary>
        public string? Why;
    }

    public int Count => _count;

    /// <summary>Counts every change, so that a view can tell when to redraw.</summary>
    public int Version { get; private set; }

    /// <summary>The row <paramref name="index"/> places from the newest.</summary>
    public ref readonly Row this[int index] => ref _rows[Slot(_lastId - index)];

    internal void Add(long id, string eventType, string value)
    {
        _lastId = id;
        if (_count < _rows.Length) _count++;
        _rows[Slot(id)] = new Row { Id = id, EventType = eventType, Value = value, State = EventState.HandedOver };
        Version++;
    }

    /// <summary>Moves the events of ids <paramref name="first"/> to <paramref name="last"/> still listed to <paramref name="state"/>.</summary>
    internal void Mark(long first, long last, EventState state, string? why = null)
    {
        for (var id = Math.Max(first, _lastId - _count + 1); id <= last; id++) Mark(id, state, why);
    }

    internal void Mark(IEnumerable<long> ids, EventState state, string? why = null)
    {
        foreach (var id in ids) Mark(id, state, why);
    }

    private void Mark(long id, EventState state, string? why)
    {
        if (id <= 0 || id > _lastId || id <= _lastId - _count) return;
        ref var row = ref _rows[Slot(id)];
        if (row.State is EventState.Sent or EventState.Dropped) return;
        row.State = state;
        row.Why = why;
        Version++;
    }

    private int Slot(long id) => (int)((id - 1) % _rows.Length);
}
