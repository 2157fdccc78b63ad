using FirmFloor.Game.Core;
using FirmFloor.Game.Core.Messages;

namespace FirmFloor.Game.Office;

/// <summary>
/// The dispatcher on which the office tells the screens about the clock and the balances (minute ticks, full
/// hours, currency changes, refreshed employees) and on which the firm hears the full hours. It is the screens'
/// dispatcher of the game; the first office module built creates it.
/// </summary>
public sealed class OfficeUIChannel : GameMessageDispatcher
{
    private OfficeUIChannel() => GameContext.Current?.SetInstance(this);

    /// <summary>The channel of the current game, created on first use; null outside a game.</summary>
    public static OfficeUIChannel? Instance =>
        GameContext.Current == null ? null : GameContext.Get<OfficeUIChannel>() ?? new OfficeUIChannel();

    /// <summary>Dispatches on the channel.</summary>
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

    /// <summary>Listens on the channel.</summary>
    public static new void AddMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage => Instance?.Dispatcher.AddMsgListener(handler);

    /// <summary>Stops listening on the channel.</summary>
    public static new void RemoveMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage => Instance?.Dispatcher.RemoveMsgListener(handler);
}
