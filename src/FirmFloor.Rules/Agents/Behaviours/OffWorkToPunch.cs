using FirmFloor.Rules.Agents.Figures;

namespace FirmFloor.Rules.Agents.Behaviours;

/// <summary>Walks to the punch clock at the end of work, punches out and heads for the exit.</summary>
public sealed class OffWorkToPunch(Entity owner) : BehaviourWithMovement(owner)
{
    private readonly float _punchNeedTime = 0.133f;
    private float _curTime;

    /// <inheritdoc />
    public override void ResetData() => _curTime = 0;

    /// <inheritdoc />
    protected override void ArriveIn(float deltaTime)
    {
        _curTime += deltaTime;
        if (_curTime > _punchNeedTime && Owner is { } employee)
        {
            employee.SwitchBehave_GoToEnd(null, false);
            ResetData();
        }

        _owner.SetAnimatorController(AnimatorControllerType.clockIn);
        _owner.ChangeHorizontal(false);
    }
}
