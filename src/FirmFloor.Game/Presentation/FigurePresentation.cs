using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.OfficeDay;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.Presentation.Effects;
using FirmFloor.Game.Presentation.Focus;

namespace FirmFloor.Game.Presentation;

/// <summary>The figures' bubbles, effects and attention events, served by the presentation modules.</summary>
public sealed class FigurePresentation : IFigurePresentation
{
    /// <summary>
    /// Connects the figures and the presentation both ways: the figures show their signs here, and the bubbles and
    /// the attention feature find the figures through the office. Call once the game's modules exist.
    /// </summary>
    public static void Connect()
    {
        if (AgentWorld.Current is { } world)
        {
            world.Presentation = new FigurePresentation();
        }

        var links = PresentationLinks.Current ?? new PresentationLinks();
        links.FigureById = id => OfficeModule.GetEmployeeById(id)?.Node;
        links.BackToWorkSeat = id => OfficeModule.GetEmployeeById(id)?.SwitchBehave_BackToWorkSeat(null);
    }

    /// <inheritdoc />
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

    /// <inheritdoc />
    public void HideEmployeeBubbles(Node target, int targetId)
    {
        var info = BubbleAssembleInfoPool.Get<BubbleAssembleInfo>()?.Assemble(target, targetId, -1, string.Empty, 0);
        BubbleModule.HideEmployeeBubbles(info);
        BubbleAssembleInfoPool.Release(info);
    }

    /// <inheritdoc />
    public void PlaySmokeEffect(Vector3 position) => VFXModule.ShowVFX_EmployeeSmoke(position);

    /// <inheritdoc />
    public void PlayMoneyEffect(Vector3 position) => VFXModule.ShowVFX_EmployeeMoney(position);

    /// <inheritdoc />
    public void OnSlackOffHappened(int employeeId) =>
        EventFocusModule.DispatchMsg(GameMessagePool.Get<FocusBehaviourHappenMessage>());

    /// <inheritdoc />
    public void OnWorkDayEnd() => EventFocusModule.OnDayOff();
}
