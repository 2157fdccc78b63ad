using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Rules.Core.Modules;

/// <summary>
/// A module that others address by message: its static wrappers reach the dispatcher of the current game's
/// instance and do nothing while the module is absent (a message sent then goes straight back to the pool).
/// </summary>
/// <typeparam name="TSelf">The module class itself.</typeparam>
public abstract class MessagingModule<TSelf> : BaseModule
    where TSelf : MessagingModule<TSelf>
{
    /// <summary>Dispatches on the module's dispatcher.</summary>
    public static new void DispatchMsg<T>(T? msg)
        where T : GameMessage
    {
        if (GameContext.Get<TSelf>() is { } module)
        {
            module.Dispatcher.DispatchMsg(msg);
        }
        else
        {
            GameMessagePool.Release(msg);
        }
    }

    /// <summary>Listens on the module's dispatcher.</summary>
    public static new void AddMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage => GameContext.Get<TSelf>()?.Dispatcher.AddMsgListener(handler);

    /// <summary>Stops listening on the module's dispatcher.</summary>
    public static new void RemoveMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage => GameContext.Get<TSelf>()?.Dispatcher.RemoveMsgListener(handler);
}
