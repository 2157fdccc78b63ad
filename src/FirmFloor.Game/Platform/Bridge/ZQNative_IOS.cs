/*
 * Answers the channel name with a constant and passes the device type and notifications through
 * its own transport methods, so the device type reads "unknown" and a finished notification
 * request ends in the empty CallAction_Void.
 */
using FirmFloor.Rules.Core;

namespace FirmFloor.Game.Platform.Bridge;

/// <summary>The iOS bridge; its transport sends nothing: string actions answer "unknown".</summary>
public sealed class ZQNative_IOS : ZQNative
{
    /// <inheritdoc />
    public override void CallAction_Void(int action, string param)
    {
    }

    /// <inheritdoc />
    public override string CallAction_Retstr(int action, string param) => "unknown";

    /// <inheritdoc />
    public override string GetChannelName() => "APP_STORE";

    /// <inheritdoc />
    public override string GetCompassBIStyleDeviceType() => CallAction_Retstr(NativeActionDefine.DeviceType, "");

    /// <inheritdoc />
    public override void AddLocalNotification(string notifiText, float waitSecond, bool clearAllNotifi, string soundFileName)
    {
        // With data directory "/a/data" and "ding.wav" this is "/a/data/../ding.wav", a file in
        // "/a"; outside a game it is relative to the working directory.
        var beside = Path.Combine(GameContext.Current?.Options.DataDirectory ?? "", "..", soundFileName);
        // A missing sound file empties only the sound field; the notification itself still goes
        // out, carrying the bare name, not the path.
        var sound = soundFileName.Length > 0 && File.Exists(beside) ? soundFileName : "";
        CallAction_Void(NativeActionDefine.AddLocalNotification, NotificationRequest(notifiText, waitSecond, clearAllNotifi, sound));
    }
}
