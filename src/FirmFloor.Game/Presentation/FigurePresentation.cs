using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.OfficeDay;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.Presentation.Effects;
using FirmFloor.Game.Presentation.Focus;

namespace FirmFloor.Game.Presentation;

/// <summary>The figures' bubbles, effects and attention events, shown by the presentation modules as the figures announce them.</summary>
public sealed class FigurePresentation
{
    /// <summary>
    /// Connects the figures and the presentation: the figures' announcements on their world are shown here, and the
    /// bubbles and the attention feature find the figures through the office. Call once the game's modules exist.
    /// </summary>
    public static void Connect()
    {
        if (AgentWorld.Current is { } world)
        {
            var presentation = new FigurePresentation();
            world.Dispatcher.AddMsgListener<FigureSignMessage>(msg => presentation.ShowBubble(msg.Kind, msg.Anchor!, msg.EmployeeID, msg.Duration, msg.Content));
            world.Dispatcher.AddMsgListener<FigureSignsClearedMessage>(msg => presentation.HideEmployeeBubbles(msg.Anchor!, msg.EmployeeID));
            world.Dispatcher.AddMsgListener<FigureSmokeMessage>(msg => presentation.PlaySmokeEffect(msg.Position));
            world.Dispatcher.AddMsgListener<FigureEarnedMessage>(msg => presentation.PlayMoneyEffect(msg.Position));
            world.Dispatcher.AddMsgListener<SlackOffStartedMessage>(msg => presentation.OnSlackOffHappened(msg.EmployeeID));
            world.Dispatcher.AddMsgListener<WorkDayEndedMessage>(_ => presentation.OnWorkDayEnd());
        }

        var links = PresentationLinks.Current ?? new PresentationLinks();
        links.FigureById = id => OfficeModule.GetEmployeeById(id)?.Node;
        links.BackToWorkSeat = id => OfficeModule.GetEmployeeById(id)?.SwitchBehave_BackToWorkSeat(null);
    }

    /// <summary>Shows a bubble of the kind <paramref name="bubbleName"/> (see <see cref="FigureBubbleNames"/>) at an anchor.</summary>
    public void ShowBubble(string bubbleName, Node target, int targetId, float duration, string content)
    {
        var info = BubbleAssembleInfoPool.Get<BubbleAssembleInfo>()?.Assemble(target, targetId, duration, content, 0);
        switch (bubbleName)
        {
            case FigureBubbleNames.EmployeeSpeechBubble:
                BubbleModule.ShowBubble<EmployeeSpeechBubble>(info);
                break;
            case FigureBubbleNames.CountdownCircleBubble:
                BubbleModule.ShowBubble<CountdownCircleBubble>(info);
                break;
            case FigureBubbleNames.EmployeeSlackOffBubble:
                BubbleModule.ShowBubble<EmployeeSlackOffBubble>(info);
                break;
            case FigureBubbleNames.EmployeeMoneyBubble:
                BubbleModule.ShowBubble<EmployeeMoneyBubble>(info);
                break;
            case FigureBubbleNames.EmployeeFavorBubble:
                BubbleModule.ShowBubble<EmployeeFavorBubble>(info);
                break;
            case FigureBubbleNames.EmployeeHealthBubble:
                BubbleModule.ShowBubble<EmployeeHealthBubble>(info);
                break;
            default:
                BubbleAssembleInfoPool.Release(info);
                break;
        }
    }

    /// <summary>Hides the employee's slack-off and countdown-circle bubbles anchored at <paramref name="target"/>.</summary>
    public void HideEmployeeBubbles(Node target, int targetId)
    {
        var info = BubbleAssembleInfoPool.Get<BubbleAssembleInfo>()?.Assemble(target, targetId, -1, string.Empty, 0);
        BubbleModule.HideEmployeeBubbles(info);
        BubbleAssembleInfoPool.Release(info);
    }

    /// <summary>Plays the employee smoke effect (taking or leaving a seat) at a world position.</summary>
    public void PlaySmokeEffect(Vector3 position) => VFXModule.ShowVFX_EmployeeSmoke(position);

    /// <summary>Plays the employee money effect (an hour's produce) at a world position.</summary>
    public void PlayMoneyEffect(Vector3 position) => VFXModule.ShowVFX_EmployeeMoney(position);

    /// <summary>An employee has started slacking off where the focus feature should notice it.</summary>
    public void OnSlackOffHappened(int employeeId) =>
        EventFocusModule.DispatchMsg(GameMessagePool.Get<FocusBehaviourHappenMessage>());

    /// <summary>Work has ended: the focus feature forgets the employees that needed attention.</summary>
    public void OnWorkDayEnd() => EventFocusModule.OnDayOff();
}
