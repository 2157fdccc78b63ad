using System.Globalization;
using System.Numerics;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Rules.Agents.Behaviours;

/// <summary>
/// A behaviour that first walks a path and then does its arrival work every frame until it is replaced; the end
/// callback of the switch runs once, right after the first arrival frame.
/// </summary>
public class BehaviourWithMovement : IBehaviour
{
    private const float ArriveDistance = 0.01f;
    private const float TurnHeight = 0.1f;

    private readonly Movement m_movement;
    private List<Vector3> m_pathNodes = [];
    private int m_currentNodeIndex;
    private Vector3 m_currentNode;
    private bool m_isArrive;
    private Action? m_arriveInCallBack;

    /// <summary>Creates the behaviour of a figure.</summary>
    public BehaviourWithMovement(Entity owner)
    {
        m_owner = owner;
        m_movement = new Movement(owner);
    }

    /// <summary>True once the last point has been reached.</summary>
    public bool IsArrive => m_isArrive;

    /// <summary>The figure.</summary>
    protected Entity m_owner { get; }

    /// <summary>The figure as an employee, or null for a plain moving figure.</summary>
    protected Employee? Owner => m_owner as Employee;

    /// <summary>Sets the path and the end callback and starts at the first point.</summary>
    public void SetPathNodes(List<Vector3> pathNodes, Action? endCallBack)
    {
        m_pathNodes = pathNodes;
        m_arriveInCallBack = endCallBack;
        m_currentNodeIndex = 0;
        m_isArrive = false;
        if (m_pathNodes.Count == 0)
        {
            // Nothing to walk: the figure is where it should be.
            m_isArrive = true;
            return;
        }

        SetNode(0);
    }

    /// <summary>Walks on from the current point.</summary>
    public void BeganToMove()
    {
        m_isArrive = false;
        if (m_pathNodes.Count > 0)
        {
            SetNode(m_currentNodeIndex);
        }
    }

    /// <inheritdoc />
    public virtual void Behave(float deltaTime)
    {
        if (!m_isArrive)
        {
            var p = m_owner.Position;
            if (MathF.Abs(m_currentNode.X - p.X) <= ArriveDistance && MathF.Abs(m_currentNode.Y - p.Y) <= ArriveDistance)
            {
                NextNode();
            }
            else
            {
                m_movement.Move(deltaTime);
            }

            return;
        }

        ArriveIn(deltaTime);

        // Cleared before the call: the callback may start a new walk on this same object with a callback of its own.
        if (m_arriveInCallBack is { } callback)
        {
            m_arriveInCallBack = null;
            callback();
        }
    }

    /// <summary>Called when the behaviour becomes current; clears the per-visit counters.</summary>
    public virtual void OnEnterBehave() => ResetData();

    /// <inheritdoc />
    public virtual void OnLeaveBehave()
    {
    }

    /// <summary>Clears the per-visit counters.</summary>
    public virtual void ResetData()
    {
    }

    /// <summary>The arrival work, every frame from the frame after arrival.</summary>
    protected virtual void ArriveIn(float deltaTime)
    {
    }

    private void NextNode()
    {
        if (m_currentNodeIndex < m_pathNodes.Count - 1)
        {
            m_currentNodeIndex++;
        }
        else
        {
            m_isArrive = true;
        }

        SetNode(m_currentNodeIndex);
    }

    private void SetNode(int index)
    {
        m_currentNode = m_pathNodes[index];
        m_movement.Destination = m_currentNode;
        var y = m_owner.Position.Y;
        if (m_owner.isShowLog)
        {
            LogModule.Debug(m_currentNode.Y.ToString(CultureInfo.InvariantCulture) + " " + y.ToString(CultureInfo.InvariantCulture));
        }

        m_owner.SetWayPosNote(index);
        if (MathF.Abs(m_currentNode.Y - y) > TurnHeight)
        {
            m_owner.ChangeVertical(m_currentNode.Y > y);
        }
    }
}
