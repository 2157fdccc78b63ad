using FirmFloor.Engine.Storage;

namespace FirmFloor.Game.Tests.Persistence;

/// <summary>
/// A file writer that holds every write until the test opens its gate, then writes atomically as the game does, or
/// fails the writes the test names. It keeps the bytes of each write it was handed, in order.
/// </summary>
internal sealed class GatedArchiveWriter : IArchiveFileWriter, IDisposable
{
    private readonly ManualResetEventSlim _gate = new(false);
    private readonly List<byte[]> _written = [];
    private readonly HashSet<int> _failing;
    private int _finished;

    public GatedArchiveWriter(params int[] failingWrites) => _failing = [.. failingWrites];

    /// <summary>Set once a write has reached the writer.</summary>
    public ManualResetEventSlim Entered { get; } = new(false);

    /// <summary>Writes that have ended, failed ones included.</summary>
    public int Finished => Volatile.Read(ref _finished);

    public IReadOnlyList<byte[]> Written
    {
        get
        {
            lock (_written)
            {
                return [.. _written];
            }
        }
    }

    public void Open() => _gate.Set();

    public string? Write(string path, byte[] bytes, string backupPath)
    {
        Entered.Set();
        _gate.Wait();
        int index;
        lock (_written)
        {
            index = _written.Count;
            _written.Add(bytes);
        }

        var failure = _failing.Contains(index) ? "the disk is full" : AtomicFile.TryWrite(path, bytes, backupPath);
        Interlocked.Increment(ref _finished);
        return failure;
    }

    public void Dispose()
    {
        _gate.Dispose();
        Entered.Dispose();
    }
}
