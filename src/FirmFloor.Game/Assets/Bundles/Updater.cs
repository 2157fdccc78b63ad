using FirmFloor.Game.Assets.Bundles.Downloads;
using FirmFloor.Rules.Core;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>Remembers when the frame began and drives the download queue.</summary>
public sealed class Updater
{
    /// <summary>The frame's start on the game clock (the updater's creation until the first update).</summary>
    public DateTime FrameStart { get; private set; } = GameContext.Current?.Clock.UtcNow ?? default;

    /// <summary>Seconds of real time used by the current frame so far.</summary>
    public static double FrameSecondsUsed =>
        AssetBundleManager.Current is { } manager && GameContext.Current is { } context
            ? (context.Clock.UtcNow - manager.Updater.FrameStart).TotalSeconds
            : 0;

    /// <summary>Marks the frame start and updates the queue.</summary>
    public void Update(DownloadQueue downloads)
    {
        FrameStart = GameContext.Current?.Clock.UtcNow ?? FrameStart;
        downloads.UpdateAll();
    }
}
