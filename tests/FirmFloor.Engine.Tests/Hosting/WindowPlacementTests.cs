/*
 * Checks that a window placement survives being stored in preferences and that a placement out of
 * reach is moved back onto a monitor. The storage tests go through a real file in a temporary
 * folder; the monitor test is pure arithmetic on two rectangles lying side by side.
 */
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Storage;

namespace FirmFloor.Engine.Tests.Hosting;

public sealed class WindowPlacementTests : IDisposable
{
    private static readonly RectF[] _monitors = [new(0, 0, 1920, 1080), new(1920, 0, 2560, 1440)];
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("firmfloor-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void A_stored_placement_is_read_back_after_a_restart()
    {
        var path = Path.Combine(_folder, StoredPreferences.FileName);
        var preferences = StoredPreferences.Open(path, new ManualClock(), NullStorageLog.Instance);
        new WindowPlacement(2100, 40, 1600, 900, true).Write(preferences);
        Assert.True(preferences.Save());

        // A second Open on the same path has to load the saved file, so the comparison does not
        // rest on values still held by the first object.
        var again = WindowPlacement.Read(StoredPreferences.Open(path, new ManualClock(), NullStorageLog.Instance));

        Assert.Equal(new WindowPlacement(2100, 40, 1600, 900, true), again);
    }

    [Fact]
    public void Nothing_stored_or_a_broken_size_gives_no_placement()
    {
        var preferences = StoredPreferences.Open(Path.Combine(_folder, StoredPreferences.FileName), new ManualClock(), NullStorageLog.Instance);
        Assert.Null(WindowPlacement.Read(preferences));

        preferences.SetInt(WindowPlacement.WidthKey, 10);
        preferences.SetInt(WindowPlacement.HeightKey, 10);
        Assert.Null(WindowPlacement.Read(preferences));
    }

    /// <summary>
    /// An unreachable window is centred on the primary monitor: (1920 - 1280) / 2 = 320 and (1080 -
    /// 720) / 2 = 180. At x 1890 the window straddles both monitors and stays put. At 1900, 1400
    /// only a strip 40 high overlaps the second monitor, whose bottom is 1440, and that is not
    /// enough to keep it. An oversized window is cut to 1920 by 1080 but keeps its position.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1280, 720, 100, 100, 1280, 720)]
    [InlineData(2000, 200, 1280, 720, 2000, 200, 1280, 720)]
    [InlineData(9000, 9000, 1280, 720, 320, 180, 1280, 720)]
    [InlineData(-5000, 300, 1280, 720, 320, 180, 1280, 720)]
    [InlineData(1890, 100, 1280, 720, 1890, 100, 1280, 720)]
    [InlineData(1900, 1400, 1280, 720, 320, 180, 1280, 720)]
    [InlineData(10, 10, 4000, 3000, 10, 10, 1920, 1080)]
    public void A_placement_off_every_monitor_comes_back_onto_the_primary_one(int x, int y, int width, int height, int ex, int ey, int ewidth, int eheight)
    {
        var placed = new WindowPlacement(x, y, width, height, false).OntoMonitors(_monitors);

        Assert.Equal(new WindowPlacement(ex, ey, ewidth, eheight, false), placed);
    }
}
