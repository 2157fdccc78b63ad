/*
 * Checks how game values are kept in the archive file: defaults on a first start, typed values
 * across a restart, the backup, damaged files and the password. Values set through the static
 * ArchiveModule stay in memory until a pause or WriteToDisk writes them. ArchiveGame's Restart
 * only ends the process and boots again on the same folder, so a test that wants its changes kept
 * has to write first. Some tests open the file directly with ArchiveStore to see what is really on
 * disk.
 */
using FirmFloor.Engine.Storage;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Tests.Persistence;

public sealed class ArchiveModuleTests : IDisposable
{
    private readonly ArchiveGame _game = new();

    /// <summary>
    /// A test enum for the round trip of enum values. It has no member for 0, so a lost value could
    /// not pass for a valid status.
    /// </summary>
    public enum BlockStatus
    {
        Locked = 1,
        ReadyToUnlock = 2,
        Unlocking = 3,
        Unlocked = 4,
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_first_start_reads_every_default()
    {
        Assert.Equal(ArchiveOpenOutcome.NewGame, ArchiveModule.LoadReport!.Outcome);
        Assert.Equal(1000.0, ArchiveModule.Get(ArchiveCatalogueDefine.FirmCurrency + nameof(CurrencyDefine.Fund), 1000.0));
        Assert.Equal(1, ArchiveModule.Get(ArchiveCatalogueDefine.ElapsedDays, 1));
        Assert.Empty(ArchiveModule.Get(ArchiveCatalogueDefine.EmployeeIDCurrent, new List<int>()));
        // Reading defaults must not create a file.
        Assert.False(File.Exists(_game.ArchivePath));
    }

    [Fact]
    public void Every_value_type_written_before_a_pause_is_read_after_a_restart()
    {
        var fundKey = ArchiveCatalogueDefine.FirmCurrency + nameof(CurrencyDefine.Fund);
        var blockKey = ArchiveCatalogueDefine.Compose(ArchiveCatalogueDefine.CubicleBlockStatus, 2003);
        ArchiveModule.Set(ArchiveCatalogueDefine.MeetingIsHeld, true);
        ArchiveModule.Set(ArchiveCatalogueDefine.ElapsedDays, 12);
        ArchiveModule.Set(ArchiveCatalogueDefine.OfflineMoment, 639_000_000_000_000_000L);
        ArchiveModule.Set(ArchiveCatalogueDefine.AdjustFirst24Hours, 3.25f);
        ArchiveModule.Set(fundKey, 2_500_001.0);
        ArchiveModule.Set(blockKey, BlockStatus.Unlocking);
        ArchiveModule.Set(ArchiveCatalogueDefine.EmployeeIDCurrent, new List<int> { 2, 5 });
        // The static type is object here, so the value has to be stored by its actual type,
        // string, to be read back.
        ArchiveModule.Set<object>("EmployeeID_3EmployeeDataType_CurrentDataEmployeeProperty_Name", "name_1042");

        // This pause does the writing; the restart on the next line would drop the values without
        // it.
        _game.Pause(true);
        _game.Restart();

        Assert.Equal(ArchiveOpenOutcome.Opened, ArchiveModule.LoadReport!.Outcome);
        Assert.True(ArchiveModule.Get(ArchiveCatalogueDefine.MeetingIsHeld, false));
        Assert.Equal(12, ArchiveModule.Get(ArchiveCatalogueDefine.ElapsedDays, 1));
        Assert.Equal(639_000_000_000_000_000L, ArchiveModule.Get(ArchiveCatalogueDefine.OfflineMoment, 0L));
        Assert.Equal(3.25f, ArchiveModule.Get(ArchiveCatalogueDefine.AdjustFirst24Hours, 0f));
        Assert.Equal(2_500_001.0, ArchiveModule.Get(fundKey, 1000.0));
        // Read without a type, the whole number 2,500,001 must still come back as a double and not
        // as an integer.
        Assert.IsType<double>(ArchiveModule.Get(fundKey));
        Assert.Equal(BlockStatus.Unlocking, ArchiveModule.Get(blockKey, BlockStatus.Locked));
        Assert.Equal([2, 5], ArchiveModule.Get(ArchiveCatalogueDefine.EmployeeIDCurrent, new List<int>()));
        Assert.Equal("name_1042", ArchiveModule.Get("EmployeeID_3EmployeeDataType_CurrentDataEmployeeProperty_Name"));
    }

    [Fact]
    public void A_resume_does_not_write_and_an_unpaused_process_loses_its_changes()
    {
        ArchiveModule.Set(ArchiveCatalogueDefine.ElapsedDays, 4);
        // Only going to the background writes. Coming back leaves the change in memory, and the
        // restart then loses it, so the day reads as its default of 1.
        _game.Pause(false);

        Assert.False(File.Exists(_game.ArchivePath));
        _game.Restart();
        Assert.Equal(1, ArchiveModule.Get(ArchiveCatalogueDefine.ElapsedDays, 1));
    }

    [Fact]
    public void The_settlement_write_keeps_the_previous_file_as_the_backup()
    {
        ArchiveModule.Set(ArchiveCatalogueDefine.ElapsedDays, 1);
        Assert.True(ArchiveModule.WriteToDisk());
        ArchiveModule.Set(ArchiveCatalogueDefine.ElapsedDays, 2);
        Assert.True(ArchiveModule.WriteToDisk());

        // The second write turns the first file into the backup, which therefore holds day 1 while
        // the main file holds day 2.
        Assert.True(ArchiveStore.TryRead(_game.ArchivePath + ".bak", "7A3C91B4", out var backup, out _));
        Assert.Equal(1, backup.Get(ArchiveCatalogueDefine.ElapsedDays, 0));
    }

    [Theory]
    [InlineData(ArchiveCatalogueDefine.CubicleEmployee, 20101, "CubicleDataEmployee_20101")]
    [InlineData(ArchiveCatalogueDefine.CubicleBlockStatus, 2003, "CubicleBlockStatus2003")]
    [InlineData(ArchiveCatalogueDefine.RecruitRefreshTime, 70002, "RecruitRefreshTime70002")]
    [InlineData(ArchiveCatalogueDefine.BuildingUnlockData, 20001, "BuildDataUnlockState_20001")]
    public void Composed_keys_have_no_separator(string keyText, int number, string expected)
    {
        ArchiveModule.Set(ArchiveCatalogueDefine.Compose(keyText, number), 7);
        ArchiveModule.WriteToDisk();

        Assert.True(ArchiveStore.TryRead(_game.ArchivePath, "7A3C91B4", out var stored, out _));
        // The data folder is new and nothing else was set, so the composed key must be the only
        // one stored.
        Assert.Equal([expected], stored.SortedKeys);
    }

    [Fact]
    public void A_damaged_archive_starts_a_new_game_and_is_kept_through_later_saves()
    {
        // The file is put in place before the restart, because the archive is opened during boot.
        File.WriteAllBytes(_game.ArchivePath, [0x46, 0x46, 0x53, 0x56, 1, 0, 9]);
        _game.Restart();

        var report = ArchiveModule.LoadReport!;
        Assert.Equal(ArchiveOpenOutcome.NewGameAfterCorruptFile, report.Outcome);
        Assert.Equal("firm.sav.corrupt-20260201T093000Z", report.SetAsideFileName);
        Assert.Contains("firm.sav.corrupt-20260201T093000Z", _game.Log.ToString(), StringComparison.Ordinal);

        // Writes the new game's archive under the usual name. The damaged file was moved aside
        // under its own name, so its bytes must still be the same.
        _game.Pause(true);
        Assert.Equal(
            [0x46, 0x46, 0x53, 0x56, 1, 0, 9],
            File.ReadAllBytes(Path.Combine(_game.DataDirectory, report.SetAsideFileName!)));
    }

    [Fact]
    public void The_archive_is_locked_with_the_password_of_the_settings_asset()
    {
        var content = Path.Combine(_game.DataDirectory, "content");
        Directory.CreateDirectory(Path.Combine(content, "settings"));
        File.WriteAllText(Path.Combine(content, "settings", "SubGameSettingAsset.json"), "{\"ArchivePassword\": \"11112222\"}");
        // Booting this second game makes it the one that ArchiveModule answers for. Its content
        // folder lies inside the first game's data folder and is removed with it; the using ends
        // this game before that happens.
        using var game = new ArchiveGame(content);
        ArchiveModule.Set(ArchiveCatalogueDefine.ElapsedDays, 2);
        ArchiveModule.WriteToDisk();

        // The password from the shipped settings must fail here, which shows that the one in the
        // edited asset was used.
        Assert.False(ArchiveStore.TryRead(game.ArchivePath, "7A3C91B4", out _, out _));
        Assert.True(ArchiveStore.TryRead(game.ArchivePath, "11112222", out _, out _));
    }

    [Fact]
    public void Writing_without_the_module_only_logs()
    {
        // Enters a context in which no engine modules were created, so a write has nothing to work
        // with and returns false, and a read gives back its fallback of 5.
        using var other = new global::FirmFloor.Rules.Core.GameContext(
            new global::FirmFloor.Engine.Hosting.ManualClock(), new global::FirmFloor.Engine.Hosting.SeededRandomSource(1), new global::FirmFloor.Rules.Core.GameOptions(".", ".")).Enter();

        Assert.False(ArchiveModule.WriteToDisk());
        Assert.Equal(5, ArchiveModule.Get(ArchiveCatalogueDefine.ElapsedDays, 5));
    }
}
