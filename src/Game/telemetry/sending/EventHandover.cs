using ScriptsCore.Tools.Events;

namespace Tarn.GameEventProto;

/// <summary>
/// Where the main thread leaves its events for the journal's writer: a ring of builders made up front, so that
/// handing an event over copies a few references and allocates nothing. The writer swaps the filled ring for
/// its spare one. A ring holds as many events as the journal keeps: when the writer falls that far behind,
/// the oldest handed-over event is overwritten, exactly as the journal's bound would have dropped it.
/// </summary>
internal sealed class EventHandover
{
    /// <summary>Room for the common fields and a few more in each slot, so that no slot grows in play.</summary>
    public const int FieldsPerSlot = 16;

    // A monitor, not a Lock: the main thread waits here whenever the writer loses the processor while holding it,
    // and a Lock builds its wait machinery on the waiting thread's heap, in a frame of play.
    private readonly object _lock = new();
    private Ring _filling;
    private Ring _spare;
    private long _lastId;

    public EventHandover(int capacity)
    {
        _filling = new Ring(capacity);
        _spare = new Ring(capacity);
    }

    public bool IsEmpty
    {
        get
        {
            lock (_lock) return _filling.Count == 0;
        }
    }

    /// <summary>Copies <paramref name="builder"/> into the ring and returns the event's id.</summary>
    public long Add(Event.Builder builder)
    {
        lock (_lock)
        {
            _filling.Slot().CopyFrom(builder);
            return ++_lastId;
        }
    }

    /// <summary>
    /// Puts <paramref name="builder"/> itself into the ring, nothing copied, and hands back the slot's former
    /// builder, as roomy, in its place; returns the event's id.
    /// </summary>
    public long Add(ref Event.Builder builder)
    {
        lock (_lock)
        {
            _filling.Swap(ref builder);
            return ++_lastId;
        }
    }

    /// <summary>
    /// The events handed over since the last take, oldest first, the last of them with id <paramref name="lastId"/>.
    /// The ring stays the writer's until its next take.
    /// </summary>
    public Ring Take(out long lastId)
    {
        lock (_lock)
        {
            (_filling, _spare) = (_spare, _filling);
            _filling.Clear();
            lastId = _lastId;
            return _spare;
        }
    }

    internal sealed class Ring(int capacity)
    {
        private readonly Event.Builder[] _slots = [.. Enumerable.Range(0, capacity).Select(_ => new Event.Builder(FieldsPerSlot))];
        private int _head;

        public int Count { get; private set; }

        /// <summary>How many events were overwritten before the writer came for them.</summary>
        public int Overwritten { get; private set; }

        public Event.Builder this[int index] => _slots[(_head + index) % _slots.Length];

        /// <summary>The slot of the next event: the next free one, or, when the ring is full, the oldest one's.</summary>
        public Event.Builder Slot() => _slots[Next()];

        public void Swap(ref Event.Builder builder)
        {
            var i = Next();
            (_slots[i], builder) = (builder, _slots[i]);
        }

        private int Next()
        {
            if (Count < _slots.Length) return (_head + Count++) % _slots.Length;
            var oldest = _head;
            _head = (_head + 1) % _slots.Length;
            Overwritten++;
            return oldest;
        }

        public void Clear() => (_head, Count, Overwritten) = (0, 0, 0);
    }
}
