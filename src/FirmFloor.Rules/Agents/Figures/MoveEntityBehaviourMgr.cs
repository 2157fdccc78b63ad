using FirmFloor.Rules.Agents.Behaviours;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>The behaviours of a plain moving figure: it only walks.</summary>
public sealed class MoveEntityBehaviourMgr : EntityBehaviourMgr
{
    private readonly JustMove _behaviour_justMove;

    /// <summary>Creates the walk of the figure and makes it current.</summary>
    public MoveEntityBehaviourMgr(MoveEntity owner)
    {
        _behaviour_justMove = new JustMove(owner);
        Initialize();
    }

    /// <summary>Makes the walk current.</summary>
    public void Initialize() => _curBehaviour = _behaviour_justMove;

    /// <inheritdoc />
    public override void Behave(float deltaTime) => _curBehaviour?.Behave(deltaTime);

    /// <summary>The walk for kind 0; nothing for any other kind.</summary>
    public override IBehaviour? BehaviourdMatchup(EmployeeBehaviourType type) =>
        type == EmployeeBehaviourType.None ? _behaviour_justMove : null;
}
