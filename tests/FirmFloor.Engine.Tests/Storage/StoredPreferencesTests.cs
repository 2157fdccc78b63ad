/*
 * Checks that preferences reach their JSON file only through Save and that bad content or a wrong
 * kind falls back to defaults. Each Open reads the file anew, so a second call acts as a restart.
 * Unsaved values live in the instance that set them.
 */
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Storage;

namespace FirmFloor.Engine.Tests.Storage;

public sealed class StoredPreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ManualClock _clock = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Saved_values_are_read_back_after_a_restart()
    {
        var preferences = Open();
        preferences.SetInt("SoundOn", 1);
        preferences.SetString("Group", "B");
        Assert.True(preferences.Save());

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("SoundOn"));
        Assert.Equal("B", reopened.GetString("Group"));
        Assert.Equal(7, reopened.GetInt("Missing", 7));
    }

    [Fact]
    public void Nothing_reaches_the_file_without_a_save()
    {
        Open().SetInt("SoundOn", 1);

        Assert.False(Open().HasKey("SoundOn"));
    }

    /// <summary>
    /// In turn: cut-off JSON, a root that is not an object, a number that is not whole, and a value
    /// that is neither number nor text.
    /// </summary>
    [Theory]
    [InlineData("{\"SoundOn\": 1")]
    [InlineData("[1, 2]")]
    [InlineData("{\"SoundOn\": 1.5}")]
    [InlineData("{\"SoundOn\": true}")]
    public void A_damaged_file_gives_defaults_and_is_kept(string content)
    {
        File.WriteAllText(PreferencesPath, content);

        var preferences = Open();

        Assert.Equal(0, preferences.GetInt("SoundOn"));
        Assert.Single(_log.Errors);
        // The time stamp comes from the start time of ManualClock, so changing that default
        // changes this name.
        Assert.Equal("preferences.json.corrupt-20260105T080000Z", preferences.SetAsideFileName);
        Assert.Equal(content, File.ReadAllText(_folder.File(preferences.SetAsideFileName!)));
    }

    [Fact]
    public void A_key_read_as_the_other_kind_gives_the_default()
    {
        var preferences = Open();
        preferences.SetString("Group", "B");

        // The caller's default of 3 comes back instead of an exception, and the mismatch is logged
        // once.
        Assert.Equal(3, preferences.GetInt("Group", 3));
        Assert.Single(_log.Errors);
    }

    private string PreferencesPath => _folder.File(StoredPreferences.FileName);

    private StoredPreferences Open() => StoredPreferences.Open(PreferencesPath, _clock, _log);
}
