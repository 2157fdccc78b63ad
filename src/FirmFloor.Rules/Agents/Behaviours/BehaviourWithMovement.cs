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

    private readonly Movement _movement;
    private readonly List<Vector3> _pathNodes = new(IWayNavigation.RouteCapacity);
    private int _currentNodeIndex;
    private Vector3 _currentNode;
    private bool _isArrive;
    private Action? _arriveInCallBack;

    /// <summary>Creates the behaviour of a figure.</summary>
    public BehaviourWithMovement(Entity owner)
    {
        _owner = owner;
        _movement = new Movement(owner);
    }

    /// <summary>True once the last point has been reached.</summary>
    public bool IsArrive => _isArrive;

    /// <summary>The figure.</summary>
    protected Entity _owner { get; }

    /// <summary>The figure as an employee, or null for a plain moving figure.</summary>
    protected Employee? Owner => _owner as Employee;

    /// <summary>Sets the path (copied: routes come in the navigation's own list) and the end callback and starts at the first point.</summary>
    public void SetPathNodes(List<Vector3> pathNodes, Action? endCallBack)
    {
        ArgumentNullException.ThrowIfNull(pathNodes);
        if (!ReferenceEquals(pathNodes, _pathNodes))
        {
            _pathNodes.Clear();
            _pathNodes.AddRange(pathNodes);
        }

        _arriveInCallBack = endCallBack;
        _currentNodeIndex = 0;
        _isArrive = false;
        if (_pathNodes.Count == 0)
        {
            // Nothing to walk: the figure is where it should be.
            _isArrive = true;
            return;
        }

        SetNode(0);
    }

    /// <summary>Walks on from the current point.</summary>
    public void BeganToMove()
    {
        _isArrive = false;
        if (_pathNodes.Count > 0)
        {
            SetNode(_currentNodeIndex);
        }
    }

    /// <inheritdoc />
    public virtual void Behave(float deltaTime)
    {
        if (!_isArrive)
        {
            var p = _owner.Position;
            if (MathF.Abs(_currentNode.X - p.X) <= ArriveDistance && MathF.Abs(_currentNode.Y - p.Y) <= ArriveDistance)
            {
                NextNode();
            }
            else
            {
                _movement.Move(deltaTime);
            }

            return;
        }

        ArriveIn(deltaTime);

        // Cleared before the call: the callback may start a new walk on this same object with a callback of its own.
        if (_arriveInCallBack is { } callback)
        {
            _arriveInCallBack = null;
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
        if (_currentNodeIndex < _pathNodes.Count - 1)
        {
            _currentNodeIndex++;
        }
        else
        {
            _isArrive = true;
        }

        SetNode(_currentNodeIndex);
    }

    private void SetNode(int index)
    {
        _currentNode = _pathNodes[index];
        _movement.Destination = _currentNode;
        var y = _owner.Position.Y;
        if (_owner.isShowLog)
        {
            LogModule.Debug($"{_currentNode.Y} {y}");
        }

        _owner.SetWayPosNote(index);
        if (MathF.Abs(_currentNode.Y - y) > TurnHeight)
        {
            _owner.ChangeVertical(_currentNode.Y > y);
        }
    }
}
