namespace FirmFloor.Game.Platform.Bridge;

/// <summary>
/// The native layer's three entry points: a void action, a void action whose answer comes later through the
/// application object's <c>Native_Callback</c>, and an action answered at once with a text.
/// </summary>
public interface INativeHost
{
    /// <summary>Sends a void action.</summary>
    void CallActionVoid(int action, string param);

    /// <summary>Sends an action whose answer carries <paramref name="callbackTag"/> and arrives in a later frame.</summary>
    void CallActionVoidCallback(int action, int callbackTag, string param);

    /// <summary>Sends an action and returns the layer's answer.</summary>
    string CallActionRetString(int action, string param);
}
