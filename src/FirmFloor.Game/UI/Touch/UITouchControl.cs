/*
 * Turns the screen's register and unregister messages into pooled proxies, each holding one touch
 * subscription. Registering assembles a proxy with the screen's enable data and lists it;
 * unregistering finds it there and hands it back to the pool. InitControl has to run before either
 * message is heard.
 */
using FirmFloor.Game.UI.Messages;

namespace FirmFloor.Game.UI.Touch;

/// <summary>Keeps a screen's guarded touch handlers, registered and given up through the screen's messages.</summary>
public sealed class UITouchControl : UIControl
{
    private readonly List<UITouchProxy> _proxies = [];

    /// <summary>The handlers kept.</summary>
    public int Count => _proxies.Count;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        AddMsgListener<UITouchRegisterMessage>(OnRegister);
        AddMsgListener<UITouchUnregisterGameMessage>(OnUnregister);
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        RemoveMsgListener<UITouchRegisterMessage>(OnRegister);
        RemoveMsgListener<UITouchUnregisterGameMessage>(OnUnregister);
    }

    private void OnRegister(UITouchRegisterMessage msg)
    {
        var screen = Main as BaseUI;
        if (screen == null || msg.Go == null || msg.TouchHandle == null || UIObjectPool.Get<UITouchProxy>() is not { } proxy)
        {
            return;
        }

        _proxies.Add(proxy.Assemble(screen.EnableData, msg.TouchType, msg.Go, msg.TouchHandle));
    }

    private void OnUnregister(UITouchUnregisterGameMessage msg)
    {
        // Delegates compare by target and method, so a newly made delegate to the same method
        // still matches. Only the first match goes: a handler registered twice needs two
        // unregister messages.
        var index = _proxies.FindIndex(p => p.TouchType == msg.TouchType && p.Go == msg.Go && Equals(p.TouchHandle, msg.TouchHandle));
        if (index < 0)
        {
            return;
        }

        var proxy = _proxies[index];
        _proxies.RemoveAt(index);
        UIObjectPool.Release(proxy);
    }
}
