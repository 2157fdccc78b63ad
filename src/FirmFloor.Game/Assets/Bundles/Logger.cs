using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>The library's error log: every error is logged, and all but <see cref="ErrorCode.NotDefined"/> are remembered.</summary>
public static class Logger
{
    /// <summary>The last error that stops the library, for the current game; <see cref="ErrorCode.None"/> without one.</summary>
    public static ErrorCode ErrorCode
    {
        get => AssetBundleManager.Current?.RecordedError ?? ErrorCode.None;
        set
        {
            if (AssetBundleManager.Current is { } manager)
            {
                manager.RecordedError = value;
            }
        }
    }

    /// <summary>Logs <paramref name="msg"/> as an error and records its code unless it is None or NotDefined.</summary>
    public static void LogError(ErrorCode code, string msg)
    {
        LogModule.Error(msg);
        if (code is not ErrorCode.None and not ErrorCode.NotDefined)
        {
            ErrorCode = code;
        }
    }
}
