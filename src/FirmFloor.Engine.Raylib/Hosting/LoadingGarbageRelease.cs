namespace FirmFloor.Engine.Raylib.Hosting;

/// <summary>
/// Gives the memory that loading left behind back to the system once loading ends. Loading reads every table,
/// scene and prefab; without this the collector keeps the heap it grew to then for the whole session, about a
/// tenth of the window's resident memory. One blocking collection between the loading screen and the first
/// frame of play, where a pause goes unseen.
/// </summary>
internal sealed class LoadingGarbageRelease
{
    private bool _wasLoading;

    /// <summary>Called once a frame with whether the game is still loading.</summary>
    public void Observe(bool isLoading)
    {
        if (_wasLoading && !isLoading)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        _wasLoading = isLoading;
    }
}
