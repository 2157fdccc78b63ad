/*
 * Checks that a saved archive comes back after a restart and that damage, a crash or a wrong
 * password never costs the player the previous file. Most tests follow one path: write through a
 * store from Open or WriteTwice, spoil the files on disk, call Open again as the restart, then
 * compare the load report, the data and the folder's contents. The stores opened in a test share
 * its folder, clock and log, so the log assertions cover the whole sequence. xUnit builds a new
 * instance per test, which gives each one a fresh folder and log.
 */
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Storage;

namespace FirmFloor.Engine.Tests.Storage;

public sealed class ArchiveStoreTests : IDisposable
{
    private const string Password = "7A3C91B4";
    private readonly TempFolder _folder = new();
    /// <summary>
    /// The clock stands still, which makes the time stamp in the set-aside file names predictable
    /// and lets two files collide on the same second.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Utc), TimeSpan.Zero);
    private readonly RecordingLog _log = new();

    public enum Stage
    {
        Locked = 0,
        Unlocked = 1,
        InUnlocking = 2,
    }

    /// <summary>
    /// The names select a branch in Damage. A backup written with the right password exists in the
    /// test that uses them, so even the wrong password case ends in recovery.
    /// </summary>
    public static TheoryData<string> Damages => new() { "truncated", "flipped", "wrong password", "not an archive" };

    /// <summary>
    /// Leaves out the wrong password: with no backup to load, such a file is refused and stays in
    /// place instead of being set aside.
    /// </summary>
    public static TheoryData<string> DamagesOfTheFileItself => new() { "truncated", "flipped", "not an archive" };

    // Payloads a correct password opens but that are not a whole map: the count, then key, kind and value per entry.
    public static TheoryData<string, byte[]> BadPayloads => new()
    {
        { "a length prefix longer than five bytes", [1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF] },
        { "a negative entry count", [0xFF, 0xFF, 0xFF, 0xFF] },
        { "an unknown value kind", [1, 0, 0, 0, 1, (byte)'k', 99] },
        { "an entry cut off", [2, 0, 0, 0, 1, (byte)'k', 2, 7, 0, 0, 0] },
        { "bytes after the last entry", [0, 0, 0, 0, 42] },
        { "a huge list length", [1, 0, 0, 0, 1, (byte)'k', 8, 0xFF, 0xFF, 0xFF, 0x7F] },
    };

    /// <summary>
    /// Only "empty" and "a folder" have a branch in the test; "deleted" is the state left once the
    /// main file is removed.
    /// </summary>
    public static TheoryData<string> MissingMainFiles => new() { "empty", "deleted", "a folder" };

    /// <summary>
    /// Each name is a path the write needs, so a folder placed there makes the write fail at a
    /// different step.
    /// </summary>
    public static TheoryData<string> Obstacles => new() { "firm.sav.bak", "firm.sav.tmp", "firm.sav.bak.tmp" };

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_value_type_survives_a_restart()
    {
        var first = Open();
        first.Data.Set("Flag", true);
        first.Data.Set("Count", -42);
        first.Data.Set("Ticks", 638_000_000_000_000_000L);
        first.Data.Set("Share", 0.1f);
        first.Data.Set("FirmCurrencyFund", 1234567.0);
        first.Data.Set("Name", "名字 Name");
        first.Data.Set("Stage", Stage.InUnlocking);
        // The unsorted list shows that order is kept as well as content.
        first.Data.Set("Ids", new List<int> { 3, 1, 2 });
        Assert.True(first.Write());

        var data = Open().Data;
        Assert.True(data.Get("Flag", false));
        Assert.Equal(-42, data.Get("Count", 0));
        Assert.Equal(638_000_000_000_000_000L, data.Get("Ticks", 0L));
        Assert.Equal(0.1f, data.Get("Share", 0f));
        Assert.Equal(1234567.0, data.Get("FirmCurrencyFund", 0.0));
        // The untyped read proves the number was stored as a double, although its value is whole
        // and could pass for an integer.
        Assert.IsType<double>(data.Get("FirmCurrencyFund"));
        Assert.Equal("名字 Name", data.Get("Name", string.Empty));
        Assert.Equal(Stage.InUnlocking, data.Get("Stage", Stage.Locked));
        // Without a default there is no type to convert to, so the enumeration type has to be
        // found from what was stored.
        Assert.Equal(Stage.InUnlocking, data.Get("Stage"));
        Assert.Equal([3, 1, 2], data.Get("Ids", new List<int>()));
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_absent_or_empty_file_is_a_new_game(bool empty)
    {
        // The false case leaves the folder without an archive; both cases must give the same
        // outcome.
        if (empty)
        {
            File.WriteAllBytes(ArchivePath, []);
        }

        var store = Open();

        Assert.Equal(ArchiveOpenOutcome.NewGame, store.LoadReport.Outcome);
        Assert.Equal(0, store.Data.Count);
        // A first start is normal, so it must not leave a warning in the log.
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void Each_write_keeps_the_previous_file_as_the_backup_and_uses_a_new_nonce()
    {
        var store = Open();
        store.Data.Set("Day", 1);
        store.Write();
        var firstBytes = File.ReadAllBytes(ArchivePath);
        // The data is unchanged between the two writes, so the difference in bytes asserted below
        // must come from the sealing and not from the content.
        store.Write();

        Assert.Equal(firstBytes, File.ReadAllBytes(ArchivePath + ".bak"));
        Assert.NotEqual(firstBytes, File.ReadAllBytes(ArchivePath));
        // The exact list also shows that no temporary file stays behind after a successful write.
        Assert.Equal(["firm.sav", "firm.sav.bak"], _folder.FileNames());
    }

    [Fact]
    public void A_crash_before_the_rename_keeps_the_previous_file()
    {
        var store = Open();
        store.Data.Set("Day", 1);
        store.Write();
        store.Data.Set("Day", 2);
        // The hook throws after the new content is prepared but before it replaces the main file.
        // Write must catch this, log one error and return false.
        store.BeforeCommit = () => throw new IOException("power lost");

        Assert.False(store.Write());
        Assert.Single(_log.Errors);
        var reopened = Open();
        // Opened, and not RecoveredFromBackup, shows that the main file itself is still whole and
        // holds day 1.
        Assert.Equal(ArchiveOpenOutcome.Opened, reopened.LoadReport.Outcome);
        Assert.Equal(1, reopened.Data.Get("Day", 0));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_set_aside_and_the_backup_is_loaded(string damage)
    {
        // The main file now holds day 2 and the backup day 1, so reading 1 below proves that the
        // backup was loaded.
        WriteTwice(day1: 1, day2: 2);
        var original = Damage(damage);

        var store = Open();

        Assert.Equal(ArchiveOpenOutcome.RecoveredFromBackup, store.LoadReport.Outcome);
        Assert.Equal(1, store.Data.Get("Day", 0));
        Assert.Equal("firm.sav.corrupt-20260314T150926Z", store.LoadReport.SetAsideFileName);
        Assert.Equal(original, File.ReadAllBytes(_folder.File("firm.sav.corrupt-20260314T150926Z")));
        Assert.NotEmpty(store.LoadReport.Failure);

        // A recovered store must stay writable, and its next write must leave the set-aside copy
        // byte for byte as it was.
        store.Data.Set("Day", 3);
        Assert.True(store.Write());
        Assert.Equal(3, Open().Data.Get("Day", 0));
        Assert.Equal(original, File.ReadAllBytes(_folder.File("firm.sav.corrupt-20260314T150926Z")));
    }

    [Theory]
    [MemberData(nameof(DamagesOfTheFileItself))]
    public void A_damaged_file_without_a_backup_starts_a_new_game_and_is_kept(string damage)
    {
        var store = Open();
        store.Data.Set("Day", 5);
        // A single write creates no backup, so nothing is left to recover from once the main file
        // is damaged.
        store.Write();
        var original = Damage(damage);

        var reopened = Open();

        Assert.Equal(ArchiveOpenOutcome.NewGameAfterCorruptFile, reopened.LoadReport.Outcome);
        Assert.Equal(0, reopened.Data.Count);
        // The set-aside file is the only one left: the damaged archive was moved, not copied, and
        // the new game has not been written yet.
        Assert.Equal(["firm.sav.corrupt-20260314T150926Z"], _folder.FileNames());
        Assert.Equal(original, File.ReadAllBytes(_folder.File("firm.sav.corrupt-20260314T150926Z")));
        Assert.True(reopened.Write());
    }

    [Theory]
    [MemberData(nameof(MissingMainFiles))]
    public void A_missing_empty_or_folder_archive_resumes_the_backup_and_never_writes_over_it(string how)
    {
        WriteTwice(day1: 7, day2: 8);
        var backup = File.ReadAllBytes(ArchivePath + ".bak");
        // The deletion comes first in every case, because a folder cannot be created while a file
        // of that name exists.
        File.Delete(ArchivePath);
        if (how == "empty")
        {
            File.WriteAllBytes(ArchivePath, []);
        }
        else if (how == "a folder")
        {
            Directory.CreateDirectory(ArchivePath);
        }

        var store = Open();

        Assert.Equal(ArchiveOpenOutcome.RecoveredFromBackup, store.LoadReport.Outcome);
        Assert.Equal(7, store.Data.Get("Day", 0));
        store.Data.Set("Day", 9);
        Assert.True(store.Write());
        // A write normally turns the main file into the backup. Here the main file held nothing
        // usable, so doing that would have replaced the only good save.
        Assert.Equal(backup, File.ReadAllBytes(ArchivePath + ".bak"));
        Assert.Equal(9, Open().Data.Get("Day", 0));
        if (how == "a folder")
        {
            // FileNames lists files only, so the folder that was moved aside has to be looked up
            // as a directory.
            Assert.True(Directory.Exists(_folder.File("firm.sav.corrupt-20260314T150926Z")));
        }
    }

    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void A_correctly_locked_file_with_bad_contents_is_damaged_and_the_backup_is_loaded(string damage, byte[] payload)
    {
        WriteTwice(day1: 1, day2: 2);
        using var compressed = new MemoryStream();
        // The inner block must end before the bytes are taken, since the gzip stream writes its
        // last data on disposal. A cut-off stream would fail for a different reason than the
        // payload under test.
        using (var gzip = new System.IO.Compression.GZipStream(compressed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(payload);
        }

        // Sealed with the password that Open uses, so unlocking succeeds and the failure must come
        // from reading the entries.
        File.WriteAllBytes(ArchivePath, new ArchiveCodec(Password, 1000).Seal(compressed.ToArray()));

        var store = Open();

        // The case name is passed as the message, so a failing run tells which payload was
        // accepted.
        Assert.True(ArchiveOpenOutcome.RecoveredFromBackup == store.LoadReport.Outcome, damage);
        Assert.Contains("content is damaged", store.LoadReport.Failure, StringComparison.Ordinal);
        Assert.Equal(1, store.Data.Get("Day", 0));
    }

    [Fact]
    public void A_file_locked_with_another_password_is_kept_as_it_is_and_never_written()
    {
        // Same path, other password, and one write, so there is no backup. This is what separates
        // the case from the wrong password entry in Damages, which recovers.
        var other = ArchiveStore.Open(new ArchiveSettings(ArchivePath, "00000000", 1000), _clock, _log);
        other.Data.Set("Day", 9);
        other.Write();
        var original = File.ReadAllBytes(ArchivePath);

        var store = Open();
        // Changing the data in memory is still possible after a refusal; it is Write that must
        // return false and leave the file alone.
        store.Data.Set("Day", 1);

        Assert.Equal(ArchiveOpenOutcome.Refused, store.LoadReport.Outcome);
        Assert.Contains("another archive password", store.LoadReport.Failure, StringComparison.Ordinal);
        Assert.False(store.Write());
        // No set-aside copy and no backup: the file may be good under its own password, so it
        // keeps its name.
        Assert.Equal(["firm.sav"], _folder.FileNames());
        Assert.Equal(original, File.ReadAllBytes(ArchivePath));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Without_a_password_the_archive_is_neither_read_nor_written(string? password)
    {
        WriteTwice(day1: 1, day2: 2);
        var original = File.ReadAllBytes(ArchivePath);

        // An explicit null reaches the settings, because the default of Open applies only when the
        // argument is left out.
        var store = Open(password);

        Assert.Equal(ArchiveOpenOutcome.Refused, store.LoadReport.Outcome);
        Assert.False(store.Write());
        Assert.Equal(original, File.ReadAllBytes(ArchivePath));
        Assert.False(ArchiveStore.TryRead(ArchivePath, password, out _, out var failure));
        Assert.Contains("no archive password", failure, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_folder_in_the_way_fails_the_write_leaves_no_temp_file_and_the_next_write_retries(string obstacle)
    {
        WriteTwice(day1: 1, day2: 2);
        var saved = File.ReadAllBytes(ArchivePath);
        // Deleting a file that does not exist does nothing, so this line serves the temporary
        // names as well as the existing backup.
        File.Delete(_folder.File(obstacle));
        Directory.CreateDirectory(_folder.File(obstacle));
        var store = Open();
        store.Data.Set("Day", 3);

        Assert.False(store.Write());
        Assert.NotNull(store.WriteFailure);
        Assert.Equal(saved, File.ReadAllBytes(ArchivePath));
        // The obstacle itself may end in .tmp, but it is a folder and FileNames does not list it.
        Assert.DoesNotContain(_folder.FileNames(), name => name.EndsWith(".tmp", StringComparison.Ordinal));

        // This non-recursive delete throws if the folder is not empty, so it also shows that
        // nothing was put into the obstacle.
        Directory.Delete(_folder.File(obstacle));
        Assert.True(store.Write());
        // The failure text describes the latest write, so a success must clear it.
        Assert.Null(store.WriteFailure);
        Assert.Equal(3, Open().Data.Get("Day", 0));
    }

    [Fact]
    public void A_damaged_backup_is_set_aside_too()
    {
        WriteTwice(day1: 1, day2: 2);
        File.WriteAllBytes(ArchivePath, [1, 2, 3]);
        // With both files unreadable the store falls back to a new game, and each file gets its
        // own set-aside name and report field.
        File.WriteAllBytes(ArchivePath + ".bak", [4, 5, 6]);

        var store = Open();

        Assert.Equal(ArchiveOpenOutcome.NewGameAfterCorruptFile, store.LoadReport.Outcome);
        Assert.Equal("firm.sav.bak.corrupt-20260314T150926Z", store.LoadReport.SetAsideBackupName);
        Assert.Equal(["firm.sav.bak.corrupt-20260314T150926Z", "firm.sav.corrupt-20260314T150926Z"], _folder.FileNames());
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_name()
    {
        File.WriteAllBytes(ArchivePath, [1]);
        Open();
        // The clock has not moved, so the second file would get the name of the first; the suffix
        // -2 keeps the first from being overwritten.
        File.WriteAllBytes(ArchivePath, [2]);

        Assert.Equal("firm.sav.corrupt-20260314T150926Z-2", Open().LoadReport.SetAsideFileName);
    }

    [Fact]
    public void Reading_for_a_check_changes_nothing_on_disk()
    {
        File.WriteAllBytes(ArchivePath, [1, 2, 3]);

        // Open would have moved this file aside; TryRead reports the same kind of damage but
        // leaves the folder as it is.
        Assert.False(ArchiveStore.TryRead(ArchivePath, Password, out _, out var failure));
        Assert.Contains("not an archive", failure, StringComparison.Ordinal);
        Assert.Equal(["firm.sav"], _folder.FileNames());
    }

    private string ArchivePath => _folder.File("firm.sav");

    /// <summary>
    /// Each call builds a new store from what is on disk, which is how the tests play a restart.
    /// </summary>
    private ArchiveStore Open(string? password = Password) =>
        ArchiveStore.Open(new ArchiveSettings(ArchivePath, password, KdfIterations: 1000), _clock, _log);

    /// <summary>
    /// Leaves day2 in the main file and day1 in the backup, because the second write keeps the
    /// first file as .bak.
    /// </summary>
    private void WriteTwice(int day1, int day2)
    {
        var store = Open();
        store.Data.Set("Day", day1);
        store.Write();
        store.Data.Set("Day", day2);
        store.Write();
    }

    /// <summary>
    /// Overwrites the main file and returns the bytes written, so a test can check that the
    /// set-aside copy equals them exactly.
    /// </summary>
    private byte[] Damage(string damage)
    {
        var bytes = File.ReadAllBytes(ArchivePath);
        switch (damage)
        {
            case "truncated":
                bytes = bytes[..(bytes.Length - 5)];
                break;
            case "flipped":
                // Flips one bit of the middle byte and keeps the length, so the damage cannot be
                // found by size.
                bytes[bytes.Length / 2] ^= 0x10;
                break;
            case "wrong password":
                // Builds a whole, valid archive under another password at a side path, then
                // removes that file so it does not show up in the folder listings.
                var other = ArchiveStore.Open(new ArchiveSettings(_folder.File("other.sav"), "00000000", 1000), _clock, _log);
                other.Data.Set("Day", 9);
                other.Write();
                bytes = File.ReadAllBytes(_folder.File("other.sav"));
                File.Delete(_folder.File("other.sav"));
                break;
            default:
                bytes = "{\"Day\": 2}"u8.ToArray();
                break;
        }

        File.WriteAllBytes(ArchivePath, bytes);
        return bytes;
    }
}
