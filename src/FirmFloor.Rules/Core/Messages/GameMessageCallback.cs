namespace FirmFloor.Rules.Core.Messages;

/// <summary>
/// The ordered listeners of message type <typeparamref name="T"/>. The list is replaced, never changed in place,
/// so a dispatch always walks the listeners present when it started.
/// </summary>
public sealed class GameMessageCallback<T> : IGameMessageCallback
{
    private CallbackHandler<T>[] _event = [];

    /// <summary>Number of registrations (a handler registered twice counts twice).</summary>
    public int Count => _event.Length;

    /// <summary>Appends the handler; the same handler may be present more than once.</summary>
    public void Register(CallbackHandler<T> handler) => _event = [.. _event, handler];

    /// <summary>Removes the last occurrence of an equal handler, if any.</summary>
    public void Deregister(CallbackHandler<T> handler)
    {
        var index = Array.LastIndexOf(_event, handler);
        if (index < 0)
        {
            return;
        }

        var next = new CallbackHandler<T>[_event.Length - 1];
        Array.Copy(_event, 0, next, 0, index);
        Array.Copy(_event, index + 1, next, index, next.Length - index);
        _event = next;
    }

    /// <summary>Calls every handler, in registration order.</summary>
    public void Invoke(T msg)
    {
        var handlers = _event;
        foreach (var handler in handlers)
        {
            handler(msg);
        }
    }

    /// <inheritdoc />
    public bool IsEmpty() => _event.Length == 0;
}
