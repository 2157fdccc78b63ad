using FirmFloor.Rules.Agents.Figures;

namespace FirmFloor.Rules.Agents.Behaviours;

/// <summary>Walks from the queue head to the punch clock, punches in and goes to the seat; the queue moves up by one.</summary>
public sealed class OnWorkToPunch(Entity owner) : BehaviourWithMovement(owner)
{
    private readonly float _punchNeedTime = 1.667f;
    private float _curTime;
    private bool _hasLeftLineup;

    /// <inheritdoc />
    public override void OnEnterBehave()
    {
        base.OnEnterBehave();
        _hasLeftLineup = false;
    }

    /// <inheritdoc />
    public override void ResetData() => _curTime = 0;

    /// <inheritdoc />
    protected override void ArriveIn(float deltaTime)
    {
        _curTime += deltaTime;
        if (_curTime > _punchNeedTime && Owner is { } employee)
        {
            employee.SwitchBehave_BackToWorkSeat(null);

            // Once per visit: a figure that could not leave for its seat punches again, but it left the line once.
            if (!_hasLeftLineup)
            {
                _hasLeftLineup = true;
                employee.MyLineupOrganizer?.LeaveLineup();
            }

            ResetData();
        }

        _owner.SetAnimatorController(AnimatorControllerType.clockIn);
        _owner.ChangeHorizontal(false);
    }
}
