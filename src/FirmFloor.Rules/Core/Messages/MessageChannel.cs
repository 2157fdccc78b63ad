namespace FirmFloor.Rules.Core.Messages;

/// <summary>
/// A dispatcher the office's rules own and a presentation module exposes: the rules announce on it and the screens
/// listen, so nothing in the rules names a screen. Its static wrappers reach the current game's channel and do
/// nothing while there is none (a message sent then goes straight back to the pool).
/// </summary>
/// <typeparam name="TSelf">The channel class itself.</typeparam>
public abstract class MessageChannel<TSelf> : GameMessageDispatcher
    where TSelf : MessageChannel<TSelf>
{
    /// <summary>Registers the new channel in the current game context under its class.</summary>
    protected MessageChannel() => GameContext.Current?.SetInstance(this);

    /// <summary>The current game's channel, or null.</summary>
    public static TSelf? Instance => GameContext.Get<TSelf>();

    /// <summary>Dispatches on the current game's channel.</summary>
    public static new void DispatchMsg<T>(T? msg)
        where T : GameMessage
    {
        if (Instance is { } channel)
        {
            channel.Dispatcher.DispatchMsg(msg);
        }
        else
        {
            GameMessagePool.Release(msg);
        }
    }

    /// <summary>Listens on the current game's channel.</summary>
    public static new void AddMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage => Instance?.Dispatcher.AddMsgListener(handler);

    /// <summary>Stops listening on the current game's channel.</summary>
    public static new void RemoveMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage => Instance?.Dispatcher.RemoveMsgListener(handler);
}
