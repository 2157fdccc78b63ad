using FirmFloor.Rules.Agents.Behaviours;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>An employee figure's behaviours, one reusable object of each kind.</summary>
public sealed class EmployeeBehaviourMgr : EntityBehaviourMgr
{
    private readonly Employee _owner;
    private readonly JustMoveCustomer _behaviour_justMove;
    private readonly OnWorkToPunch _behaviour_onWorkToPunch;
    private readonly OffWorkToPunch _behaviour_offWorkToPunch;
    private readonly BackToWorkSeat _behaviour_backToWorkSeat;
    private readonly GoToEnd _behaviour_GoToEnd;
    private readonly GoToPlayroom _behaviour_GoToPlayroom;
    private readonly LineupToPunchOnWork _behaviour_LineupToPunchOnWork;
    private readonly GoToSlackOff _behaviour_GoToSlackOff;
    private readonly GoToMeeting _behaviour_GoToMeeting;

    /// <summary>Creates every behaviour of the figure.</summary>
    public EmployeeBehaviourMgr(Employee owner)
    {
        _owner = owner;
        _behaviour_justMove = new JustMoveCustomer(owner);
        _behaviour_onWorkToPunch = new OnWorkToPunch(owner);
        _behaviour_offWorkToPunch = new OffWorkToPunch(owner);
        _behaviour_backToWorkSeat = new BackToWorkSeat(owner);
        _behaviour_GoToEnd = new GoToEnd(owner);
        _behaviour_GoToPlayroom = new GoToPlayroom(owner);
        _behaviour_LineupToPunchOnWork = new LineupToPunchOnWork(owner);
        _behaviour_GoToSlackOff = new GoToSlackOff(owner);
        _behaviour_GoToMeeting = new GoToMeeting(owner);
    }

    /// <summary>True when the current behaviour walks and has arrived.</summary>
    public bool IsBehaviourArrive => _curBehaviour is BehaviourWithMovement { IsArrive: true };

    /// <inheritdoc />
    public override void Behave(float deltaTime) => _curBehaviour?.Behave(deltaTime);

    /// <summary>Records the kind on the figure (also for kinds without a behaviour), then returns its behaviour.</summary>
    public override IBehaviour? BehaviourdMatchup(EmployeeBehaviourType type)
    {
        _owner.CurBehaviourType = type;
        return type switch
        {
            EmployeeBehaviourType.OnWorkToPunch => _behaviour_onWorkToPunch,
            EmployeeBehaviourType.BackToWorkSeat => _behaviour_backToWorkSeat,
            EmployeeBehaviourType.GotoEnd => _behaviour_GoToEnd,
            EmployeeBehaviourType.TakeRest => _behaviour_GoToPlayroom,
            EmployeeBehaviourType.SlackOff => _behaviour_GoToSlackOff,
            EmployeeBehaviourType.Meeting => _behaviour_GoToMeeting,
            EmployeeBehaviourType.OffWorkToPunch => _behaviour_offWorkToPunch,
            EmployeeBehaviourType.LineupToPunchOnWork => _behaviour_LineupToPunchOnWork,
            EmployeeBehaviourType.JustMove => _behaviour_justMove,
            _ => null,
        };
    }

    /// <summary>Makes the queue behaviour current directly: no leave, no enter, the recorded kind unchanged.</summary>
    public void LineupOnWork() => _curBehaviour = _behaviour_LineupToPunchOnWork;
}
