using ScriptsCore.Tools.Events;

namespace Tarn.GameEventProto;

/// <summary>
/// The unsent events, oldest first, in memory and in the journal file alike, bounded: past the capacity the
/// oldest go. Each entry keeps its id (events of this run count up from 1, events found in the file at start
/// count down from -1) and the line the file holds for it. Used by the writer's thread only.
/// </summary>
internal sealed class EventJournal(GameEventStorage storage, int capacity)
{
    private readonly List<Entry> _entries = [];
    private readonly List<string> _lines = [];

    public readonly record struct Entry(long Id, Event Event, string Line);

    public int Count => _entries.Count;
    public IReadOnlyList<Entry> Entries => _entries;
    public GameEventStorage Storage => storage;

    /// <summary>Reads the file; returns how many of its events were dropped past the bound. A damaged file is rewritten clean.</summary>
    public int Load(out int skipped)
    {
        var saved = storage.GetSavedEvents(out skipped);
        for (var i = 0; i < saved.Count; i++) _entries.Add(new Entry(-1 - i, saved[i], Event.ToJson(saved[i])));
        var dropped = Trim(null);
        if (skipped > 0 || dropped > 0) Rewrite();
        return dropped;
    }

    /// <summary>
    /// Adds the events of <paramref name="ring"/>, the last of which has id <paramref name="lastId"/>, and forces them
    /// to disk. Ids of events of this run that the bound pushed out are added to <paramref name="dropped"/>.
    /// </summary>
    public void Add(EventHandover.Ring ring, long lastId, List<long> dropped)
    {
        _lines.Clear();
        var firstId = lastId - ring.Count + 1;
        for (var i = 0; i < ring.Count; i++)
        {
            var e = ring[i].Build();
            var entry = new Entry(firstId + i, e, Event.ToJson(e));
            _entries.Add(entry);
            _lines.Add(entry.Line);
        }
        if (Trim(dropped) > 0) Rewrite();
        else storage.Append(_lines);
    }

    /// <summary>Takes the events with these ids out, for good.</summary>
    public void Remove(IReadOnlyCollection<long> ids)
    {
        var set = ids as HashSet<long> ?? [.. ids];
        if (_entries.RemoveAll(e => set.Contains(e.Id)) == 0) return;
        Rewrite();
        // A file that could not be rewritten still lists what was delivered; left, it would go again at every start.
        if (_entries.Count == 0 && !storage.IsOnDisk) storage.DeleteStale();
    }

    private int Trim(List<long>? dropped)
    {
        var excess = _entries.Count - capacity;
        if (excess <= 0) return 0;
        for (var i = 0; i < excess; i++)
            if (_entries[i].Id > 0) dropped?.Add(_entries[i].Id);
        _entries.RemoveRange(0, excess);
        return excess;
    }

    private void Rewrite()
    {
        _lines.Clear();
        foreach (var entry in _entries) _lines.Add(entry.Line);
        storage.SaveEvents(_lines);
    }
}
