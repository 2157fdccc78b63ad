using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Game.Platform.Desktop;

namespace FirmFloor.Game.Tests.Platform;

/// <summary>
/// The desktop layer with two answers a test controls: whether the ad mediation has started, and the store channel.
/// </summary>
internal sealed class MediationGate : INativeHost
{
    public volatile bool Open;

    public string? Channel { get; init; }

    private static DesktopNativeLayer Layer => DesktopNativeLayer.Current!;

    public List<int> VoidActions { get; } = [];

    public void CallActionVoid(int action, string param)
    {
        VoidActions.Add(action);
        Layer.CallActionVoid(action, param);
    }

    public void CallActionVoidCallback(int action, int callbackTag, string param) => Layer.CallActionVoidCallback(action, callbackTag, param);

    public string CallActionRetString(int action, string param) => action switch
    {
        NativeActionDefine.IsAdMediationReady => Open ? "1" : "0",
        NativeActionDefine.ChannelName when Channel != null => Channel,
        _ => Layer.CallActionRetString(action, param),
    };
}
