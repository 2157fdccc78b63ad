using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Random;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Presentation.Focus;

/// <summary>
/// Keeps track of the employees that need the player's attention (those slacking off), tells the main page (on the
/// UI module) whether to show its attention button, and moves the camera to one of them when asked.
/// </summary>
public sealed class EventFocusModule : MessagingModule<EventFocusModule>
{
    /// <summary>The camera size used when looking at an employee, unless the camera cannot zoom that far.</summary>
    public const float FocusCameraSize = 10f;

    private readonly List<int> _potentialList = new(32);
    private bool _isShowBubble;
    private Node? _lastFocusEmployee;

    private static EventFocusModule? Instance => GameContext.Get<EventFocusModule>();

    /// <summary>Whether the attention button should be shown.</summary>
    public static bool IsShowBubble => Instance?._isShowBubble ?? false;

    /// <summary>The figure the camera went to last, or null.</summary>
    public static Node? LastFocusEmployee => Instance?._lastFocusEmployee;

    /// <inheritdoc />
    public override void InitModule()
    {
        _isShowBubble = false;
        AddMsgListener<FocusBehaviourHappenMessage>(OnFocusBehaviourHappen);
        AddMsgListener<FocusBehaviourEndMessage>(OnFocusBehaviourEnd);
    }

    /// <summary>Sets the button state and tells the screens.</summary>
    public static void SetBubbleValid(bool show)
    {
        if (Instance is not { } module)
        {
            return;
        }

        module._isShowBubble = show;
        UIModule.DispatchMsg(GameMessagePool.Get<LightBubbleValidMessage>()?.Assemble(show));
    }

    /// <summary>Work has ended: nobody needs attention any more.</summary>
    public static void OnDayOff()
    {
        if (Instance is not { } module)
        {
            return;
        }

        module._potentialList.Clear();
        module._lastFocusEmployee = null;
        SetBubbleValid(false);
    }

    /// <summary>
    /// The attention button: moves the camera to an employee that needs attention, another one than last time
    /// when there are several. Each listed employee is tried at most once, in a random order, so the search ends
    /// even when none of them is on the floor; then the camera stays where it is.
    /// </summary>
    public static void FollowFocusBehaviourTarget()
    {
        if (Instance is not { } module || module._potentialList.Count == 0)
        {
            return;
        }

        var figure = module._potentialList.Count == 1
            ? FigureOf(module._potentialList[0])
            : module.PickAnotherFigure();
        if (figure == null)
        {
            return;
        }

        module._lastFocusEmployee = figure;
        TouchInputModule.FocusCameraOnTarget(figure, MathF.Max(TouchInputModule.GetCamZoomMin(), FocusCameraSize));
    }

    private static Node? FigureOf(int employeeId) => PresentationLinks.Current?.FigureById?.Invoke(employeeId);

    private Node? PickAnotherFigure()
    {
        var order = new List<int>(_potentialList);
        for (var i = order.Count - 1; i > 0; i--)
        {
            var j = RandomRange.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        foreach (var id in order)
        {
            if (FigureOf(id) is { } figure && figure != _lastFocusEmployee)
            {
                return figure;
            }
        }

        return null;
    }

    private void OnFocusBehaviourHappen(FocusBehaviourHappenMessage msg)
    {
        EmployeeModule.FillEmployeesNeedingFocus(_potentialList);
        if (_potentialList.Count > 0 && !_isShowBubble)
        {
            SetBubbleValid(true);
            _lastFocusEmployee = null;
        }
    }

    private void OnFocusBehaviourEnd(FocusBehaviourEndMessage msg)
    {
        EmployeeModule.FillEmployeesNeedingFocus(_potentialList);
        if (_potentialList.Count == 0)
        {
            SetBubbleValid(false);
        }
    }
}
