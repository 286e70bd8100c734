namespace Engine;

/// <summary>
/// Managed memory in use and held by the collector. The held figure changes with collections, so it is
/// re-read only after one, which keeps a per-frame read-out free of allocations.
/// </summary>
internal sealed class MemoryCounters
{
    private int _collectionsSeen = -1;
    private long _reserved;

    public long TotalAllocated => GC.GetTotalMemory(forceFullCollection: false);

    public long TotalReserved
    {
        get
        {
            var collections = GC.CollectionCount(0);
            if (collections != _collectionsSeen)
            {
                _collectionsSeen = collections;
                _reserved = GC.GetGCMemoryInfo().TotalCommittedBytes;
            }
            return Math.Max(_reserved, TotalAllocated);
        }
    }
}
