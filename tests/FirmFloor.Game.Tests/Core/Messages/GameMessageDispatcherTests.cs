/*
 * Checks how a message travels from sender to listeners: the order of delivery, listener changes
 * while a delivery is running, nested sends, and the return of the message to its pool. The tests
 * work inside game.Do, because messages and their pool are found through the current game context.
 * Listeners append to _heard, so its entries show who was called, with which hour and in what
 * order. The dispatcher returns a message to the pool after delivery, so a message must not be
 * kept or sent again by the test.
 */
using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.Tests.Core.Messages;

public sealed class GameMessageDispatcherTests
{
    private readonly List<string> _heard = [];

    private void First(OneHourPassedMessage msg) => _heard.Add("first " + msg.Hour);

    private void Second(OneHourPassedMessage msg) => _heard.Add("second " + msg.Hour);

    /// <summary>
    /// Takes a message from the pool of the current context, so it must be called inside game.Do;
    /// without a game Get gives null.
    /// </summary>
    private static OneHourPassedMessage Hour(int hour) => GameMessagePool.Get<OneHourPassedMessage>()!.Assemble(hour);

    [Fact]
    public void The_same_handler_twice_hears_twice_and_one_removal_leaves_one()
    {
        using var game = new TestGame();
        game.Do(() =>
        {
            var dispatcher = new GameMessageDispatcher();
            dispatcher.AddMsgListener<OneHourPassedMessage>(First);
            dispatcher.AddMsgListener<OneHourPassedMessage>(First);
            dispatcher.DispatchMsg(Hour(10));
            dispatcher.RemoveMsgListener<OneHourPassedMessage>(First);
            dispatcher.DispatchMsg(Hour(11));
            // Second was never added, so this removal must change nothing. The next line then
            // takes the last First and leaves the type without a listener.
            dispatcher.RemoveMsgListener<OneHourPassedMessage>(Second);
            dispatcher.RemoveMsgListener<OneHourPassedMessage>(First);

            Assert.False(dispatcher.HasListener<OneHourPassedMessage>());
        });

        Assert.Equal(["first 10", "first 10", "first 11"], _heard);
    }

    [Fact]
    public void Listeners_changed_during_a_dispatch_take_effect_from_the_next_one()
    {
        using var game = new TestGame();
        game.Do(() =>
        {
            var dispatcher = new GameMessageDispatcher();
            void RemovesSecond(OneHourPassedMessage m)
            {
                _heard.Add("remover " + m.Hour);
                // The running dispatch keeps the listeners it began with: Second still hears hour
                // 9 after being removed here, and First, added below, hears nothing until hour 10.
                dispatcher.RemoveMsgListener<OneHourPassedMessage>(Second);
                dispatcher.RemoveMsgListener<OneHourPassedMessage>(RemovesSecond);
                dispatcher.AddMsgListener<OneHourPassedMessage>(First);
            }

            dispatcher.AddMsgListener<OneHourPassedMessage>(RemovesSecond);
            dispatcher.AddMsgListener<OneHourPassedMessage>(Second);
            dispatcher.DispatchMsg(Hour(9));
            dispatcher.DispatchMsg(Hour(10));
        });

        Assert.Equal(["remover 9", "second 9", "first 10"], _heard);
    }

    [Fact]
    public void A_nested_dispatch_is_delivered_completely_before_the_outer_one_goes_on()
    {
        using var game = new TestGame();
        game.Do(() =>
        {
            var dispatcher = new GameMessageDispatcher();
            dispatcher.AddMsgListener<OneHourPassedMessage>(m =>
            {
                _heard.Add("outer " + m.Hour);
                // The condition ends the recursion, since only hour 1 sends another message. Hour
                // 2 then passes through both listeners before Second gets hour 1: outer 1, outer
                // 2, second 2, second 1.
                if (m.Hour == 1)
                {
                    dispatcher.DispatchMsg(Hour(2));
                }
            });
            dispatcher.AddMsgListener<OneHourPassedMessage>(Second);
            dispatcher.DispatchMsg(Hour(1));
        });

        Assert.Equal(["outer 1", "outer 2", "second 2", "second 1"], _heard);
    }

    [Fact]
    public void Listeners_hear_the_static_type_only()
    {
        using var game = new TestGame();
        game.Do(() =>
        {
            var dispatcher = new GameMessageDispatcher();
            dispatcher.AddMsgListener<GameMessage>(_ => _heard.Add("base"));
            // The type argument is inferred as OneHourPassedMessage, so the listener registered
            // under GameMessage is not reached. The next call does use that type but carries null,
            // which must neither be delivered nor throw.
            dispatcher.DispatchMsg(Hour(3));
            dispatcher.DispatchMsg<GameMessage>(null);
        });

        Assert.Empty(_heard);
    }

    [Fact]
    public void A_dispatched_message_goes_back_to_the_pool_reset_even_without_listeners()
    {
        using var game = new TestGame();
        game.Do(() =>
        {
            var dispatcher = new GameMessageDispatcher();
            // Each round returns its message before the next Get, so five rounds share one object:
            // none in use and one free at the end.
            for (var day = 0; day < 5; day++)
            {
                var leave = GameMessagePool.Get<GameStateLeaveGameMessage>()!;
                leave.LeaveStateName = "GameState";
                dispatcher.DispatchMsg(leave);
            }

            var container = GameContext_Pool().GetContainer<GameStateLeaveGameMessage>()!;
            Assert.Equal(0, container.UsingCount);
            Assert.Equal(1, container.FreeCount);
            // Takes that one free object again, so a state name left over from the loop would show
            // up here.
            Assert.Equal("", GameMessagePool.Get<GameStateLeaveGameMessage>()!.LeaveStateName);
        });
    }

    [Fact]
    public void A_failing_listener_stops_the_dispatch_and_reaches_the_sender_but_the_message_is_returned()
    {
        using var game = new TestGame();
        game.Do(() =>
        {
            var dispatcher = new GameMessageDispatcher();
            dispatcher.AddMsgListener<OneHourPassedMessage>(_ => throw new InvalidOperationException("listener"));
            dispatcher.AddMsgListener<OneHourPassedMessage>(Second);

            // The listener's exception passes through DispatchMsg to the caller and Second is
            // skipped. The zero UsingCount below shows that the message is returned on this path
            // too.
            Assert.Throws<InvalidOperationException>(() => dispatcher.DispatchMsg(Hour(4)));
            Assert.Empty(_heard);
            Assert.Equal(0, GameContext_Pool().GetContainer<OneHourPassedMessage>()!.UsingCount);
        });
    }

    private static GameMessagePool GameContext_Pool() => FirmFloor.Rules.Core.GameContext.Get<GameMessagePool>()!;
}
