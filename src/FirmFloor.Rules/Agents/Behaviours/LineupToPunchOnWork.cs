using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;

namespace FirmFloor.Rules.Agents.Behaviours;

/// <summary>
/// Moves a ticket holder up its side's punch-in queue spot by spot; at its turn it leaves the queue for the clock.
/// Each walk between two spots is a plain walk, after which this behaviour is current again.
/// </summary>
public sealed class LineupToPunchOnWork(Employee owner) : IBehaviour
{
    private readonly Employee _owner = owner;
    private Node? _beginWayNote;
    private Node? _targetWayNote;
    private bool _isGoing;

    // Made once: the figure walks up the queue spot by spot.
    private Action? _onArrive;

    /// <inheritdoc />
    public void Behave(float deltaTime) => LineUp();

    /// <inheritdoc />
    public void OnLeaveBehave()
    {
    }

    private void LineUp()
    {
        var organizer = _owner.MyLineupOrganizer;
        var navigation = AgentWorld.Current?.Navigation;
        if (organizer == null || navigation == null)
        {
            return;
        }

        _beginWayNote ??= navigation.GetLineupBeginWayNote(_owner.IsMyCubicleIsLeftSignGroup);
        _targetWayNote ??= organizer.GetTargetPos(_owner.MyLineupId, _owner.MyCubicleID);
        if (_beginWayNote != _targetWayNote && !_isGoing)
        {
            _isGoing = true;
            var points = _owner.RouteAlongQueue(_beginWayNote, _targetWayNote);
            _owner.SetAnimatorController(AnimatorControllerType.walk);
            _owner.GOGOGO(points ?? [], _owner.Speed, _onArrive ??= OnArrive);
        }

        var target = organizer.GetTargetPos(_owner.MyLineupId, _owner.MyCubicleID);
        if (!_isGoing && target != _targetWayNote)
        {
            _targetWayNote = target;
        }
    }

    private void OnArrive()
    {
        _beginWayNote = _targetWayNote;
        _owner.SetAnimatorController(AnimatorControllerType.Idle_b);
        var organizer = _owner.MyLineupOrganizer;
        if (organizer != null && !organizer.IsQueneTop(_owner.MyLineupId))
        {
            _isGoing = false;
            _owner.LineupOnWork();
            return;
        }

        organizer?.Dequeue();
        _beginWayNote = null;
        _targetWayNote = null;
        _isGoing = false;
    }
}
