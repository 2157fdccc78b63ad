using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Assets.Helpers;

/// <summary>The two root folders of the running game.</summary>
public static class Platform
{
    /// <summary>The read-only content folder shipped with the game.</summary>
    public static string STREAMING_ASSETS_PATH => GameContext.Current?.Options.ContentDirectory ?? "";

    /// <summary>The writable data folder (the archive, the stored preferences).</summary>
    public static string PERSISTENT_DATA_PATH => GameContext.Current?.Options.DataDirectory ?? "";
}
