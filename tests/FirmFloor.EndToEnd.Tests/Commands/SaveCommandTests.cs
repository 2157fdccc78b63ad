/*
 * Checks SaveCommand.Run on archives written with ArchiveStore: the JSON of a dump, the exit codes
 * and the promise to change no file. xUnit creates a new instance for each test case, so each has
 * its own folder, made in the constructor and deleted in Dispose, and its own output writers.
 */
using System.Text.Json;
using FirmFloor.Commands;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Storage;

namespace FirmFloor.EndToEnd.Tests.Commands;

public sealed class SaveCommandTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "firmfloor-save-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public SaveCommandTests() => Directory.CreateDirectory(_data);

    public enum BlockStatus
    {
        Locked = 1,
        Unlocking = 3,
    }

    private string ArchivePath => Path.Combine(_data, "firm.sav");

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void Dump_prints_every_key_sorted_with_its_stored_type()
    {
        // The password must equal the one in the settings that SaveCommand loads by itself, or the
        // dump could not open this archive.
        var store = ArchiveStore.Open(new ArchiveSettings(ArchivePath, "7A3C91B4", 1000), new ManualClock(), NullStorageLog.Instance);
        // The keys are set out of order, so the sorted dump cannot come from the order of
        // insertion.
        store.Data.Set("FirmCurrencyFund", 1500.0);
        store.Data.Set("ElapsedDays", 3);
        store.Data.Set("CubicleBlockStatus2003", BlockStatus.Unlocking);
        store.Data.Set("CurrentEmployeeID", new List<int> { 2, 4 });
        store.Data.Set("MeetingIsHeld", true);
        // SaveCommand sees only the file, so the values have to be written before it runs.
        store.Write();

        Assert.Equal(0, SaveCommand.Run("dump", _data, _output, _error));

        // Parsing the output also proves that the dump is valid JSON with nothing printed around
        // it.
        using var dump = JsonDocument.Parse(_output.ToString());
        var members = dump.RootElement.EnumerateObject().ToList();
        Assert.Equal(
            ["CubicleBlockStatus2003", "CurrentEmployeeID", "ElapsedDays", "FirmCurrencyFund", "MeetingIsHeld"],
            members.Select(m => m.Name));
        // Follows the order of the names above: CubicleBlockStatus2003 is the enum,
        // CurrentEmployeeID the intList.
        Assert.Equal(
            ["enum", "intList", "int", "double", "bool"],
            members.Select(m => m.Value.GetProperty("type").GetString()));
        Assert.Equal(3, dump.RootElement.GetProperty("ElapsedDays").GetProperty("value").GetInt32());
        Assert.Equal("Unlocking", dump.RootElement.GetProperty("CubicleBlockStatus2003").GetProperty("value").GetString());
        Assert.Equal(1500.0, dump.RootElement.GetProperty("FirmCurrencyFund").GetProperty("value").GetDouble());
    }

    [Fact]
    public void Check_accepts_a_sound_archive()
    {
        var store = ArchiveStore.Open(new ArchiveSettings(ArchivePath, "7A3C91B4", 1000), new ManualClock(), NullStorageLog.Instance);
        // No key has been set, so this also shows that an archive without keys counts as sound.
        store.Write();

        Assert.Equal(0, SaveCommand.Run("check", _data, _output, _error));
        Assert.Equal(string.Empty, _error.ToString());
    }

    [Theory]
    [InlineData("check")]
    [InlineData("dump")]
    public void A_damaged_archive_fails_with_the_reason_and_stays_as_it_is(string verb)
    {
        // The archive is whole but written under another password, which is enough for reading it
        // to fail.
        var store = ArchiveStore.Open(new ArchiveSettings(ArchivePath, "another password", 1000), new ManualClock(), NullStorageLog.Instance);
        store.Data.Set("ElapsedDays", 3);
        store.Write();
        var bytes = File.ReadAllBytes(ArchivePath);

        Assert.Equal(1, SaveCommand.Run(verb, _data, _output, _error));
        Assert.Contains("another archive password", _error.ToString(), StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(ArchivePath));
        // The archive is still the only file: unlike simulate, this command sets no copy aside.
        Assert.Single(Directory.GetFiles(_data));
    }

    [Fact]
    public void A_missing_archive_fails_and_an_unknown_verb_is_a_usage_error()
    {
        // The folder exists but is empty, so the failure is about the archive and not the folder.
        Assert.Equal(1, SaveCommand.Run("check", _data, _output, _error));
        Assert.Contains("no archive", _error.ToString(), StringComparison.Ordinal);
        Assert.Equal(2, SaveCommand.Run("repair", _data, _output, _error));
    }
}
