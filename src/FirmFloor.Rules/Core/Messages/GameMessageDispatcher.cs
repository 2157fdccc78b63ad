using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Rules.Core.Messages;

/// <summary>Keeps listeners per message type and delivers messages synchronously, in registration order.</summary>
public class GameMessageDispatcher : ReusableObject
{
    private readonly Dictionary<string, IGameMessageCallback> _callbacks = [];

    /// <summary>
    /// This object as a plain dispatcher. Modules offer static wrappers named like the dispatcher's operations;
    /// the wrappers reach the instance's own operations through this.
    /// </summary>
    public GameMessageDispatcher Dispatcher => this;

    /// <summary>Adds a listener for messages of exactly type <typeparamref name="T"/>.</summary>
    public void AddMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage
    {
        var key = ClassKey.GetType<T>();
        if (!_callbacks.TryGetValue(key, out var callback))
        {
            callback = new GameMessageCallback<T>();
            _callbacks.Add(key, callback);
        }

        (callback as GameMessageCallback<T>)?.Register(handler);
    }

    /// <summary>Removes the last registration of an equal handler; the type's entry goes when it is empty.</summary>
    public void RemoveMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage
    {
        var key = ClassKey.GetType<T>();
        if (!_callbacks.TryGetValue(key, out var callback))
        {
            return;
        }

        (callback as GameMessageCallback<T>)?.Deregister(handler);
        if (callback.IsEmpty())
        {
            _callbacks.Remove(key);
        }
    }

    /// <summary>
    /// Delivers <paramref name="msg"/> to the listeners of the static type <typeparamref name="T"/> present when the
    /// dispatch starts, then returns it to the message pool. A listener may dispatch further messages; they are
    /// delivered completely before this dispatch continues.
    /// </summary>
    public void DispatchMsg<T>(T? msg)
        where T : GameMessage
    {
        if (msg == null)
        {
            return;
        }

        try
        {
            if (_callbacks.TryGetValue(ClassKey.GetType<T>(), out var callback))
            {
                (callback as GameMessageCallback<T>)?.Invoke(msg);
            }
        }
        finally
        {
            // Also after a failing listener, so the pool does not keep the message marked as handed out forever.
            GameMessagePool.Release(msg);
        }
    }

    /// <summary>True when a listener for <typeparamref name="T"/> is registered.</summary>
    public bool HasListener<T>()
        where T : GameMessage => _callbacks.ContainsKey(ClassKey.GetType<T>());

    /// <inheritdoc />
    public override void Reset() => _callbacks.Clear();
}
