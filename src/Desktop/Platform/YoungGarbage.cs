namespace Desktop.Platform;

/// <summary>
/// Keeps a frame's short-lived leftovers from piling up. The collector sizes its budget for young
/// objects from the processor's largest cache, which on a machine with a big shared cache lets
/// tens of megabytes of garbage stay resident between collections, and no setting in the program's
/// configuration bounds it. So once a frame the window asks here: past a small budget allocated
/// since the last young collection, one is made, which with almost nothing surviving takes a
/// fraction of a millisecond.
/// </summary>
public sealed class YoungGarbage(long budgetBytes = YoungGarbage.DefaultBudgetBytes)
{
    public const long DefaultBudgetBytes = 2L << 20;

    private long _allocatedAtLast = GC.GetTotalAllocatedBytes();
    private int _collectionsAtLast = GC.CollectionCount(0);

    /// <summary>True when a young collection was made now.</summary>
    public bool CollectIfDue()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        var collections = GC.CollectionCount(0);
        // The collector ran by itself meanwhile: its budget starts again from here.
        if (collections != _collectionsAtLast) (_allocatedAtLast, _collectionsAtLast) = (allocated, collections);
        if (allocated - _allocatedAtLast < budgetBytes) return false;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: false);
        (_allocatedAtLast, _collectionsAtLast) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        return true;
    }
}
