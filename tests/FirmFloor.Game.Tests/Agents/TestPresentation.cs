/*
 * Subscribes to a world's dispatcher and turns the messages into lists and counters that tests
 * assert on. Listen has to run before the action under test, because messages sent earlier are not
 * recorded. Entries stay in arrival order with repeats kept, and nothing here resets them, so one
 * instance accumulates over its whole life.
 */
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.Tests.Agents;

/// <summary>Records the bubbles and effects the figures announce on their world.</summary>
internal sealed class TestPresentation
{
    public List<(string Bubble, int Id, float Duration, string Content, Node Target)> Bubbles { get; } = [];

    /// <summary>
    /// Holds one entry per clearing message, so an employee cleared twice appears twice.
    /// </summary>
    public List<int> HiddenFor { get; } = [];

    public int Smokes { get; private set; }

    public int MoneyEffects { get; private set; }

    public List<int> SlackOffs { get; } = [];

    public int DayEnds { get; private set; }

    /// <summary>
    /// The filter is lazy: it reads the list when enumerated, so a stored result also shows bubbles
    /// added later.
    /// </summary>
    public IEnumerable<(string Bubble, int Id, float Duration, string Content, Node Target)> Of(string bubble) =>
        Bubbles.Where(b => b.Bubble == bubble);

    public void Listen(AgentWorld world)
    {
        // The message's kind becomes the bubble name that Of filters by.
        world.Dispatcher.AddMsgListener<FigureSignMessage>(msg => Bubbles.Add((msg.Kind, msg.EmployeeID, msg.Duration, msg.Content, msg.Anchor!)));
        world.Dispatcher.AddMsgListener<FigureSignsClearedMessage>(msg => HiddenFor.Add(msg.EmployeeID));
        world.Dispatcher.AddMsgListener<FigureSmokeMessage>(_ => Smokes++);
        world.Dispatcher.AddMsgListener<FigureEarnedMessage>(_ => MoneyEffects++);
        world.Dispatcher.AddMsgListener<SlackOffStartedMessage>(msg => SlackOffs.Add(msg.EmployeeID));
        world.Dispatcher.AddMsgListener<WorkDayEndedMessage>(_ => DayEnds++);
    }
}
