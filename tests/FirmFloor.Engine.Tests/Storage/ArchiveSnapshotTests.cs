/*
 * Checks that a queued save contains the values present at Submit, even when the game changes them
 * before the save is encoded. HeldWriter makes the timing certain: it blocks the background write
 * of round 1 while the test submits round 2 and then writes round 3 over the live data. After the
 * release, the second file is decoded and compared with a freshly built round 2.
 */
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Storage;

namespace FirmFloor.Engine.Tests.Storage;

public sealed class ArchiveSnapshotTests : IDisposable
{
    private const string Password = "7A3C91B4";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_save_holds_the_values_of_the_moment_it_was_handed_in_while_the_game_writes_on()
    {
        var store = ArchiveStore.Open(new ArchiveSettings(_folder.File("firm.sav"), Password, 1000), new SystemClock(), NullStorageLog.Instance);
        using var writer = new HeldWriter();
        store.FileWriter = writer;
        var queue = new ArchiveWriteQueue(store, inBackground: true);

        // The first save holds the writer, so the second is encoded only after everything below has been written.
        Write(store.Data, 1);
        queue.Submit();
        // Without this wait the background thread might not have reached the writer yet, and the
        // first save would not be sure to hold up the second.
        writer.Entered.Wait();
        Write(store.Data, 2);
        queue.Submit();
        Write(store.Data, 3);
        // A removal is tried as well as overwriting, since a snapshot could hold against one and
        // not the other.
        store.Data.Remove("Text");
        // The gate is a manual-reset event and stays open, so the second write passes without
        // another release. This has to come before WaitForWrites, which would otherwise wait for a
        // writer that is still held.
        writer.Release();
        queue.WaitForWrites();

        Assert.Equal(2, writer.Written.Count);
        var codec = new ArchiveCodec(Password);
        Assert.True(codec.TryDecode(writer.Written[1], out var saved, out var failure), failure);
        var expected = new ArchiveData(NullStorageLog.Instance);
        Write(expected, 2);
        Assert.Equal(expected.Entries.OrderBy(entry => entry.Key, StringComparer.Ordinal), saved.OrderBy(entry => entry.Key, StringComparer.Ordinal));
        // The live data must show round 3, which proves that the later writes did happen and were
        // only kept out of the save.
        Assert.Equal(3.0 * 1_000_001, store.Data.Get("Fund", 0.0));
    }

    /// <summary>
    /// Fills one key per kind with values derived from the round, so a mix of two rounds is
    /// visible. Flag alone repeats, being false for rounds 1 and 3, but neighbouring rounds still
    /// differ in it.
    /// </summary>
    private static void Write(ArchiveData data, int round)
    {
        data.Set("Flag", round % 2 == 0);
        data.Set("Minutes", round);
        data.Set("Counter", round * 100_000);
        data.Set("Ticks", round * 639_000_000_000_000L);
        data.Set("Seconds", round * 0.5f);
        data.Set("Fund", round * 1_000_001.0);
        data.Set("Text", "round " + round);
        data.Set("Kind", (StoredValueType)round);
        data.Set("Days", new List<int> { round, round + 1 });
    }

    private sealed class HeldWriter : IArchiveFileWriter, IDisposable
    {
        private readonly ManualResetEventSlim _gate = new(false);
        private readonly List<byte[]> _written = [];

        public ManualResetEventSlim Entered { get; } = new(false);

        public IReadOnlyList<byte[]> Written
        {
            get
            {
                lock (_written)
                {
                    // Returns a copy made under the lock, because Write adds to the list from the
                    // queue's background thread.
                    return [.. _written];
                }
            }
        }

        public void Release() => _gate.Set();

        public string? Write(string path, byte[] bytes, string backupPath)
        {
            // The signal must come before the wait; the other way round, the test would wait for
            // Entered while this thread waited for the test.
            Entered.Set();
            _gate.Wait();
            lock (_written)
            {
                _written.Add(bytes);
            }

            return null;
        }

        public void Dispose()
        {
            _gate.Dispose();
            Entered.Dispose();
        }
    }
}
