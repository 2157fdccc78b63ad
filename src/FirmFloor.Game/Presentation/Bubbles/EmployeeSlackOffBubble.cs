using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Random;
using FirmFloor.Game.Presentation.Focus;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>
/// The sign over a slacking employee. The first tap stops the slacking at once, plays one of two reactions and,
/// a second later, hides the sign and sends the employee back to the seat.
/// </summary>
public sealed class EmployeeSlackOffBubble : BaseBubble
{
    private static readonly string[] _reactionNames = ["common_emoji01", "common_emoji02", "common_emoji03"];

    private readonly ScheduleHandle _autoHide;
    private readonly Node?[] _particleSystems = new Node?[3];
    private Node? _slackOffAnimator;
    private int _employeeId;
    private bool _isClicked;
    private bool _isTimerRunning;

    /// <summary>Creates the bubble.</summary>
    public EmployeeSlackOffBubble() => _autoHide = AutoHide;

    /// <summary>True once the bubble has been tapped since it was shown.</summary>
    public bool IsClicked => _isClicked;

    /// <summary>True while the hide timer of a tap is pending.</summary>
    public bool IsHideTimerRunning => _isTimerRunning;

    /// <summary>The reaction effect playing (1 or 2), or 0.</summary>
    public int PlayingReaction { get; private set; }

    /// <inheritdoc />
    public override string GetBubbleAddress() => nameof(EmployeeSlackOffBubble);

    /// <inheritdoc />
    public override void Init(BubbleAssembleInfo info)
    {
        base.Init(info);
        _isClicked = false;
        _employeeId = info.TargetId;
        _slackOffAnimator = Root?.FindChild("common_slackoff");
        _slackOffAnimator?.SetActive(true);
        PlayingReaction = 0;
        for (var i = 0; i < _particleSystems.Length; i++)
        {
            _particleSystems[i] = Root?.FindChild(_reactionNames[i]);
            _particleSystems[i]?.SetActive(false);
        }
    }

    /// <inheritdoc />
    public override void OnClickSelf()
    {
        base.OnClickSelf();
        if (_isClicked)
        {
            return;
        }

        _isClicked = true;
        _slackOffAnimator?.SetActive(false);
        var r = RandomRange.Range(0, 2);
        if (r < 2)
        {
            PlayingReaction = r + 1;
            _particleSystems[r]?.SetActive(true);
        }

        ScheduleModule.AddTimer(1000, _autoHide);
        _isTimerRunning = true;
        EmployeeModule.RefreshEmployeeProperty(_employeeId, EmployeePropertyDefine.CurrentStatus, EmployeeStatus.InMoving, EmployeeDataStateDefine.CurrentData);
        EventFocusModule.DispatchMsg(GameMessagePool.Get<FocusBehaviourEndMessage>());
    }

    /// <summary>
    /// Hiding also cancels a pending hide timer: the bubble may be handed to another employee before it would
    /// fire, and it must not hide that one's sign or send anyone back to a seat.
    /// </summary>
    public override void Hide()
    {
        StopTimer();
        base.Hide();
    }

    private void AutoHide(int elapsedMilliseconds)
    {
        StopTimer();
        var employeeId = TargetId;
        Hide();
        PresentationLinks.Current?.BackToWorkSeat?.Invoke(employeeId);
    }

    private void StopTimer()
    {
        if (_isTimerRunning)
        {
            _isTimerRunning = false;
            ScheduleModule.RemoveTimer(_autoHide);
        }
    }
}
