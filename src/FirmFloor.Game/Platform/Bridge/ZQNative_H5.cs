using System.Globalization;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Platform.Bridge;

/// <summary>The browser build's bridge; its transport sends nothing, its device id is made and kept in the preferences.</summary>
public sealed class ZQNative_H5 : ZQNative
{
    private readonly string _platformName = "browser";

    /// <summary>Asks the page for its platform name.</summary>
    public ZQNative_H5()
    {
        var answer = CallAction_Retstr(NativeActionDefine.H5PlatformName, "");
        if (answer.Length > 0 && answer != "0")
        {
            _platformName = answer.ToLowerInvariant();
        }
    }

    /// <inheritdoc />
    public override void CallAction_Void(int action, string param)
    {
    }

    /// <inheritdoc />
    public override void CallAction_Void_Callback(int action, int callbackTag, string param, Action<int, string>? callback)
    {
        base.CallAction_Void_Callback(action, callbackTag, param, callback);
        LogModule.Debug("CallAction_Void_Callback: " + action.ToString(CultureInfo.InvariantCulture) + ", param:" + param);
    }

    /// <inheritdoc />
    public override string CallAction_Retstr(int action, string param) => "unknown";

    /// <summary>Browser builds have no banner; the request is refused with an error line.</summary>
    public override void StartBanner() => LogModule.Error("StartBanner: not implemented");

    /// <inheritdoc />
    public override string GetChannelName() =>
        _platformName.Length == 0 || _platformName == "browser" ? "VANTRE_H5" : _platformName.ToUpperInvariant() + "_H5";

    /// <inheritdoc />
    public override string GetDeviceOSFullname() => "";

    /// <inheritdoc />
    public override string GetDeviceUID()
    {
        var id = PlayerPrefs.GetString("H5_DEVICE_ID");
        if (id.Length > 0)
        {
            return id;
        }

        id = Guid.NewGuid().ToString("D");
        PlayerPrefs.SetString("H5_DEVICE_ID", id);
        PlayerPrefs.Save();
        return id;
    }

    /// <inheritdoc />
    public override void AddLocalNotification(string notifiText, float waitSecond, bool clearAllNotifi, string soundFileName)
    {
    }
}
