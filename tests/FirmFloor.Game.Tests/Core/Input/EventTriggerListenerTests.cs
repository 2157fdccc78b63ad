using System.Numerics;
using FirmFloor.Rules.Core.Input;

namespace FirmFloor.Game.Tests.Core.Input;

public sealed class EventTriggerListenerTests
{
    private sealed class Node : ITouchNode
    {
        public EventTriggerListener? TouchListener { get; set; }

        public IButtonWidget? Button { get; init; }
    }

    private sealed class Button : IButtonWidget
    {
        private readonly List<Action> _clicks = [];

        public void AddClickListener(Action action) => _clicks.Add(action);

        public void RemoveClickListener(Action action) => _clicks.Remove(action);

        public void Click()
        {
            // Loops over a copy, since an action may add or remove listeners and changing the list
            // during the loop would throw.
            foreach (var click in _clicks.ToArray())
            {
                click();
            }
        }
    }

    private static readonly TouchEvent _press = new(new Vector2(3, 4), 0, Vector2.Zero);

    [Fact]
    public void Removing_from_a_node_without_a_listener_attaches_none()
    {
        var node = new Node();
        EventTriggerListener.RemoveClickListener(node, _ => { });
        node.RemoveTouchDrag(_ => { });

        Assert.Null(node.TouchListener);
    }

    [Fact]
    public void Handlers_run_in_order_and_a_kept_record_is_cleared_afterwards()
    {
        using var game = new TestGame(staysInLoading: true);
        var node = new Node();
        TouchData? kept = null;
        var seen = new List<string>();
        game.Do(() =>
        {
            node.AddTouchDown(t =>
            {
                seen.Add("first " + t.EventData!.Position.X);
                // Holds on to the record after the handler returns, to show that its fields are
                // cleared later; a handler must take what it needs while it runs.
                kept = t;
            });
            node.AddTouchDown(t => seen.Add("second " + (t.Root == node)));
            node.TouchListener!.Fire(EventTriggerListener.Kind.Down, _press);
            // Nothing is registered for Up, so this adds no entry to seen.
            node.TouchListener.Fire(EventTriggerListener.Kind.Up, _press);
        });

        Assert.Equal(["first 3", "second True"], seen);
        Assert.Null(kept!.Root);
        Assert.Null(kept.EventData);
    }

    [Fact]
    public void Removal_takes_out_the_last_equal_registration()
    {
        var node = new Node();
        var calls = 0;
        // Each use of Handler as an argument makes a new delegate, equal by target and method, so
        // removal must go by equality and not by reference.
        void Handler(TouchData _) => calls++;
        EventTriggerListener.AddClickListener(node, Handler);
        EventTriggerListener.AddClickListener(node, Handler);
        EventTriggerListener.RemoveClickListener(node, Handler);
        node.TouchListener!.Fire(EventTriggerListener.Kind.Click, _press);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_same_click_action_added_twice_runs_twice_per_tap()
    {
        var button = new Button();
        var node = new Node { Button = button };
        var calls = 0;
        void Clicked() => calls++;
        node.AddButtonClicked(Clicked);
        node.AddButtonClicked(Clicked);
        // A node without a button accepts the call without throwing and adds nothing to the count.
        new Node().AddButtonClicked(Clicked);
        button.Click();
        node.RemoveButtonClicked(Clicked);
        button.Click();

        // The first click runs both registrations, the removal takes one out and the second click
        // runs the other: 2 + 1 = 3.
        Assert.Equal(3, calls);
    }
}
