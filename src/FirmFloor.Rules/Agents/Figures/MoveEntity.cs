using System.Numerics;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>A plain moving figure that only ever walks, at its own speed.</summary>
public sealed class MoveEntity : Entity
{
    /// <summary>Creates the figure with its walk.</summary>
    public MoveEntity() => BehaviourMgr = new MoveEntityBehaviourMgr(this);

    /// <summary>The speed its walks use.</summary>
    public float mSpeed { get; set; } = 1;

    /// <inheritdoc />
    protected override int FormId => 0;

    /// <summary>Walks the path at <see cref="mSpeed"/> and calls back on arrival.</summary>
    public void Execute(List<Vector3> path, Action? callback)
    {
        Speed = mSpeed;
        BehaviourMgr?.SwitchBehaveWithPathAndCallback(EmployeeBehaviourType.None, path, callback);
    }

    /// <summary>Calls back once arrived where it stands.</summary>
    public void Execute(Action? callback) => Execute([], callback);
}
