namespace FirmFloor.Game.Platform.Bridge;

/// <summary>A scene component that hears the native layer's broadcasts by message name.</summary>
public interface INativeMessageReceiver
{
    /// <summary>Handles the message <paramref name="funcName"/>; components without a handler of that name ignore it.</summary>
    void ReceiveNativeMessage(string funcName, object param);
}
