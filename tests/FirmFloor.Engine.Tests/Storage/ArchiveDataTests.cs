/*
 * Checks the typed key-value map behind a save. A value is stored under its runtime type and reads
 * back only as that type; a read as another type gives the caller's default and logs an error,
 * while an absent key gives the default silently. Tests pass in a RecordingLog when the number of
 * errors matters and the null log otherwise. Further cases cover range clamping, list copies,
 * removal and untyped access.
 */
using FirmFloor.Engine.Storage;

namespace FirmFloor.Engine.Tests.Storage;

public sealed class ArchiveDataTests
{
    public enum Shade
    {
        Dark = 1,
        Light = 2,
    }

    /// <summary>
    /// Shares the name and number of its Dark member with Shade, so only the enum type itself can
    /// tell the two apart.
    /// </summary>
    public enum OtherShade
    {
        Dark = 1,
    }

    public static TheoryData<object> EveryKind => new() { true, 7, 9L, 2.5f, 4.25, "Ann", Shade.Light, new List<int> { 3, 1 } };

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void A_value_reads_back_as_its_own_kind_only_and_as_any_other_is_logged_and_defaulted(object value)
    {
        var log = new RecordingLog();
        var data = new ArchiveData(log);
        // The static type here is object, so the kind has to be taken from the value at run time.
        data.Set("Key", value);

        // The same key is read once as each of nine kinds. Every default differs from the stored
        // value of its kind, for example -5 against 7, so a default cannot pass for a successful
        // read.
        var reads = new (Type Kind, object Default, object Read)[]
        {
            (typeof(bool), false, data.Get("Key", false)),
            (typeof(int), -5, data.Get("Key", -5)),
            (typeof(long), -5L, data.Get("Key", -5L)),
            (typeof(float), -5f, data.Get("Key", -5f)),
            (typeof(double), -5.0, data.Get("Key", -5.0)),
            (typeof(string), "none", data.Get("Key", "none")),
            (typeof(Shade), Shade.Dark, data.Get("Key", Shade.Dark)),
            (typeof(OtherShade), OtherShade.Dark, data.Get("Key", OtherShade.Dark)),
            (typeof(List<int>), new List<int>(), data.Get("Key", new List<int>())),
        };

        Assert.All(reads, read => Assert.Equal(read.Kind == value.GetType() ? value : read.Default, read.Read));
        // One read matches the stored kind and the other eight log an error each.
        Assert.Equal(reads.Length - 1, log.Errors.Count);
        Assert.All(log.Errors, error => Assert.StartsWith("Archive key \"Key\" holds ", error, StringComparison.Ordinal));
    }

    /// <summary>
    /// The allowed range is 0 to 930, checked for int and long alike. A stored -1 reads as 0 and
    /// the largest int as 930, each with an error, while 600 passes through without one.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 930, true)]
    [InlineData(int.MinValue, 0, true)]
    [InlineData(-1, 0, true)]
    [InlineData(600, 600, false)]
    public void A_value_outside_its_range_is_clamped_with_a_logged_error(int stored, int expected, bool logged)
    {
        var log = new RecordingLog();
        var data = new ArchiveData(log);
        data.Set("Minutes", stored);
        data.Set("Ticks", (long)stored);

        Assert.Equal(expected, data.Get("Minutes", 5, 0, 930));
        Assert.Equal(expected, data.Get("Ticks", 5L, 0L, 930L));
        Assert.Equal(5, data.Get("Absent", 5, 0, 930));
        // Two errors are one for the int and one for the long. The absent key adds none, since its
        // default is not a stored value out of range.
        Assert.Equal(logged ? 2 : 0, log.Errors.Count);
    }

    [Fact]
    public void Reading_another_type_logs_and_gives_the_default()
    {
        var log = new RecordingLog();
        var data = new ArchiveData(log);
        data.Set("Fund", 1500.0);
        data.Set("Shade", Shade.Light);

        // No conversion takes place, not even for a whole number such as 1500.0 that would fit an
        // int.
        Assert.Equal(7, data.Get("Fund", 7));
        Assert.Equal(OtherShade.Dark, data.Get("Shade", OtherShade.Dark));
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains("\"Fund\"", log.Errors[0], StringComparison.Ordinal);
        // A failed read must leave the stored value alone, so the right type still finds it.
        Assert.Equal(1500.0, data.Get("Fund", 0.0));
    }

    [Fact]
    public void Absent_keys_give_the_default_without_an_error()
    {
        var log = new RecordingLog();
        var data = new ArchiveData(log);

        Assert.Equal(1000, data.Get("Missing", 1000));
        Assert.Null(data.Get("Missing"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Lists_are_copied_in_and_out()
    {
        var data = new ArchiveData(NullStorageLog.Instance);
        var ids = new List<int> { 1, 2 };
        data.Set("Ids", ids);
        // One change goes to the list handed in and one to a list handed out. If either were
        // shared with the map, the final read would show 3 or 4.
        ids.Add(3);
        data.Get("Ids", new List<int>()).Add(4);

        Assert.Equal([1, 2], data.Get("Ids", new List<int>()));
    }

    [Fact]
    public void Setting_null_removes_and_unsupported_types_are_refused()
    {
        var log = new RecordingLog();
        var data = new ArchiveData(log);
        data.Set("Name", "Ann");
        data.Set<string?>("Name", null);
        data.Set("When", 1.5m);

        Assert.False(data.Contains("Name"));
        Assert.False(data.Contains("When"));
        // The error comes from the decimal, which is no supported kind. Removing a key by setting
        // null is a normal operation and logs nothing.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Untyped_reads_give_the_written_type_back()
    {
        var data = new ArchiveData(NullStorageLog.Instance);
        // Boxing as object must not blur the kind: 3 has to come back as an int, not as a long or
        // a double.
        data.Set<object>("Level", 3);
        data.Set<object>("Mood", 2.5f);
        data.Set<object>("Shade", Shade.Dark);

        Assert.IsType<int>(data.Get("Level"));
        Assert.IsType<float>(data.Get("Mood"));
        Assert.Equal(Shade.Dark, data.Get("Shade"));
    }
}
