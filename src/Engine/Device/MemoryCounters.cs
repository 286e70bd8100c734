namespace Engine;

/// <summary>
/// Managed memory in use and held by the collector. The held figure changes with collections, so it is
/// re-read only after one, which keeps a per-frame read-out free of allocations.
/// </summary>
internal sealed class MemoryCounters
{
    private int _collectionsSeen = -1;
    private long _committed;
    private long _heapSize;

    public long TotalAllocated => GC.GetTotalMemory(forceFullCollection: false);

    public long TotalReserved
    {
        get
        {
            Refresh();
            return Math.Max(_committed, TotalAllocated);
        }
    }

    /// <summary>
    /// The heap's size and the memory committed for it, both as the last collection left them: taken
    /// together they never show more in use than held, nor creep up between collections as what is
    /// allocated since (mostly garbage) would.
    /// </summary>
    public (long InUse, long Committed) AtLastCollection
    {
        get
        {
            Refresh();
            return (_heapSize, _committed);
        }
    }

    private void Refresh()
    {
        var collections = GC.CollectionCount(0);
        if (collections == _collectionsSeen) return;
        _collectionsSeen = collections;
        var info = GC.GetGCMemoryInfo();
        (_committed, _heapSize) = (info.TotalCommittedBytes, info.HeapSizeBytes);
    }
}
