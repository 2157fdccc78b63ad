namespace FirmFloor.Engine.Storage;

/// <summary>
/// Writes the archive off the game's frame: <see cref="Submit"/> copies the entries of the in-memory archive as they
/// are at that moment (<see cref="ArchiveData.Snapshot"/>) and a worker sorts, encodes, encrypts, writes and syncs
/// them. Writes run one at a time in the order they were handed in; a snapshot still waiting when a newer one arrives
/// is replaced by it, so the file never goes back to an older state. Outcomes are collected for the game thread to
/// announce with <see cref="TryTakeOutcome"/>; nothing here logs or calls into the game from the worker.
/// </summary>
public sealed class ArchiveWriteQueue
{
    private readonly ArchiveStore _store;
    private readonly bool _inBackground;
    private readonly object _gate = new();
    private readonly Queue<string?> _outcomes = new();
    private KeyValuePair<string, StoredValue>[]? _waiting;
    private bool _draining;

    /// <summary>
    /// A queue over <paramref name="store"/>. With <paramref name="inBackground"/> false, <see cref="Submit"/> writes
    /// before it returns (tests and tools that read the file right after a save).
    /// </summary>
    public ArchiveWriteQueue(ArchiveStore store, bool inBackground)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
        _inBackground = inBackground;
    }

    /// <summary>
    /// Hands the archive as it is now to the writer. A store that may not write (a refused or stuck file) gives its
    /// failure as an outcome at once.
    /// </summary>
    public void Submit()
    {
        if (_store.WriteRefusal() is { } refusal)
        {
            lock (_gate)
            {
                _outcomes.Enqueue(refusal);
            }

            return;
        }

        if (!_inBackground)
        {
            // Written before anything can change the map, so no copy is needed.
            var outcome = WriteOne(() => _store.WriteEntries(_store.Data.Entries));
            lock (_gate)
            {
                _outcomes.Enqueue(outcome);
            }

            return;
        }

        var snapshot = _store.Data.Snapshot();
        bool start;
        lock (_gate)
        {
            _waiting = snapshot;
            start = !_draining;
            _draining = true;
        }

        if (start)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
        }
    }

    /// <summary>Blocks until every handed-in snapshot is on disk or has failed.</summary>
    public void WaitForWrites()
    {
        lock (_gate)
        {
            while (_draining)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>
    /// As <see cref="WaitForWrites()"/>, for at most <paramref name="timeout"/>: a process that is dying anyway must not
    /// hang on a stuck disk. False when writes were still running when the time was up.
    /// </summary>
    public bool WaitForWrites(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (_draining)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }

                Monitor.Wait(_gate, TimeSpan.FromMilliseconds(left));
            }
        }

        return true;
    }

    /// <summary>The outcome of the oldest finished write not yet taken: null for a success, else why it failed.</summary>
    public bool TryTakeOutcome(out string? failure)
    {
        lock (_gate)
        {
            return _outcomes.TryDequeue(out failure);
        }
    }

    private void Drain()
    {
        while (true)
        {
            KeyValuePair<string, StoredValue>[] snapshot;
            lock (_gate)
            {
                if (_waiting is null)
                {
                    _draining = false;
                    Monitor.PulseAll(_gate);
                    return;
                }

                snapshot = _waiting;
                _waiting = null;
            }

            var failure = WriteOne(() => _store.WriteSnapshot(snapshot));
            lock (_gate)
            {
                _outcomes.Enqueue(failure);
            }
        }
    }

    // Whatever goes wrong in a write is that write's failure: a worker that died silently would leave the game
    // waiting for it at quit and the player believing the game was saved.
    private static string? WriteOne(Func<string?> write)
    {
        try
        {
            return write();
        }
#pragma warning disable CA1031
        catch (Exception exception)
#pragma warning restore CA1031
        {
            return $"the archive could not be written: {exception.Message}";
        }
    }
}
