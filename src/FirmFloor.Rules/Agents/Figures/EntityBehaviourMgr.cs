using System.Numerics;
using FirmFloor.Rules.Agents.Behaviours;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>Holds a figure's current behaviour and switches between its behaviour objects.</summary>
public abstract class EntityBehaviourMgr
{
    /// <summary>The current behaviour, or null.</summary>
    protected IBehaviour? _curBehaviour { get; set; }

    /// <summary>The current behaviour, or null.</summary>
    public IBehaviour? CurrentBehaviour => _curBehaviour;

    /// <summary>One frame of the current behaviour.</summary>
    public virtual void Behave(float deltaTime)
    {
    }

    /// <summary>The behaviour object of a kind, or null.</summary>
    public virtual IBehaviour? BehaviourdMatchup(EmployeeBehaviourType type) => null;

    /// <summary>
    /// Leaves the current behaviour and starts the walking behaviour of <paramref name="type"/> on a path. A kind
    /// without a walking behaviour leaves the old one current, although it has been left.
    /// </summary>
    public void SwitchBehaveWithPathAndCallback(EmployeeBehaviourType type, List<Vector3> pathNodes, Action? endCallBack)
    {
        _curBehaviour?.OnLeaveBehave();
        if (BehaviourdMatchup(type) is not BehaviourWithMovement behaviour)
        {
            return;
        }

        behaviour.SetPathNodes(pathNodes, endCallBack);
        behaviour.OnEnterBehave();
        _curBehaviour = behaviour;
    }
}
