using System.Globalization;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Platform.Bridge;

/// <summary>The bridge over a native host that speaks the Android plugin's three entry points.</summary>
public class ZQNative_Android : ZQNative
{
    private readonly INativeHost _host;

    /// <summary>A bridge sending through <paramref name="host"/>.</summary>
    public ZQNative_Android(INativeHost host)
    {
        _host = host;
    }

    /// <summary>The host the actions go to.</summary>
    protected INativeHost Host => _host;

    /// <inheritdoc />
    public override void SetVantreNativeAndroidVersion(int version)
    {
        if (CallAction_Retstr(NativeActionDefine.NativeVersion, version.ToString(CultureInfo.InvariantCulture)) == "Y")
        {
            PlayerPrefs.SetInt("IsNewVantreAndroidNativeVersion", 1);
        }
    }

    /// <inheritdoc />
    public override void CallAction_Void(int action, string param) => _host.CallActionVoid(action, param);

    /// <inheritdoc />
    public override void CallAction_Void_Callback(int action, int callbackTag, string param, Action<int, string>? callback)
    {
        base.CallAction_Void_Callback(action, callbackTag, param, callback);
        _host.CallActionVoidCallback(action, callbackTag, param);
    }

    /// <inheritdoc />
    public override string CallAction_Retstr(int action, string param) => _host.CallActionRetString(action, param);

    /// <inheritdoc />
    public override string GetCompassBIStyleDeviceType() => CallAction_Retstr(NativeActionDefine.DeviceType, "");
}
