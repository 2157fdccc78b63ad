/*
 * Keeps a figure idling at its slack-off point and charges the firm at intervals. It has no end of
 * its own: ArriveIn repeats until another behaviour takes over, and OnEnterBehave clears the
 * timers for the next visit.
 */
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Config;

namespace FirmFloor.Rules.Agents.Behaviours;

/// <summary>Walks to a slack-off point and idles there, costing the firm money every few seconds, until sent back.</summary>
public sealed class GoToSlackOff(Entity owner) : BehaviourWithMovement(owner)
{
    private float _curTime;
    private float _recordBubbleTime;
    private float _intervalBubbleTime;

    /// <inheritdoc />
    public override void OnEnterBehave()
    {
        base.OnEnterBehave();
        _curTime = 0;
        _recordBubbleTime = 0;
    }

    /// <inheritdoc />
    protected override void ArriveIn(float deltaTime)
    {
        if (Owner is not { } employee)
        {
            return;
        }

        if (_curTime == 0)
        {
            Begin(employee);
        }

        _curTime += deltaTime;
        employee.ChangeHorizontal(false);
        employee.SetAnimatorController(AnimatorControllerType.slackOff);
        // Counts from the last charge: with an interval of 5, a charge at 5.02 puts the next at
        // 10.02 or later.
        if (_curTime >= _recordBubbleTime + _intervalBubbleTime)
        {
            // Also takes the money from the Fund, but only while the employee's status is
            // SlackOff.
            employee.ShowDeductMoneyBubble();
            _recordBubbleTime = _curTime;
        }
    }

    private void Begin(Employee employee)
    {
        employee.ShowBubble(FigureBubbleNames.EmployeeSlackOffBubble, employee.MyHudTrs, -1, string.Empty);
        _intervalBubbleTime = GlobalConfig.GetDataByKey("lostMoney_time")?.Goobal_num ?? 0;
    }
}
