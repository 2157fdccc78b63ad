namespace FirmFloor.Engine.Raylib.Hosting;

/// <summary>
/// Keeps the window's managed heap near what it holds. Loading reads every table, scene and prefab: once it ends,
/// one compacting collection gives that memory back to the system, between the loading screen and the first frame
/// of play, where the pause goes unseen, and so do the C heap's pages that loading freed (decoded images, textures
/// replaced). After that the young generation is collected whenever a few megabytes have
/// been allocated since the last collection; left to itself the collector lets it grow to a budget sized by the
/// processor's cache, tens of megabytes that then stay resident. With almost nothing live, that takes a fraction of
/// a millisecond every few seconds of play.
/// </summary>
internal sealed class ManagedHeapKeeper
{
    private const long YoungBudgetBytes = 4L * 1024 * 1024;
    private bool _wasLoading;
    private long _allocatedAtLastCollection;
    private int _collectionsSeen;

    /// <summary>Called once a drawn frame with whether the game is still loading.</summary>
    public void Observe(bool isLoading)
    {
        if (_wasLoading && !isLoading)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.GiveBackFreePages();
            Reset();
        }

        _wasLoading = isLoading;
        if (isLoading)
        {
            return;
        }

        if (GC.CollectionCount(0) != _collectionsSeen)
        {
            Reset();
        }
        else if (GC.GetTotalAllocatedBytes() - _allocatedAtLastCollection >= YoungBudgetBytes)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            Reset();
        }
    }

    private void Reset()
    {
        _collectionsSeen = GC.CollectionCount(0);
        _allocatedAtLastCollection = GC.GetTotalAllocatedBytes();
    }
}
