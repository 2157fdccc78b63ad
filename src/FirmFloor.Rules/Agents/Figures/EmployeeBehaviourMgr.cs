using FirmFloor.Rules.Agents.Behaviours;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>An employee figure's behaviours, one reusable object of each kind.</summary>
public sealed class EmployeeBehaviourMgr : EntityBehaviourMgr
{
    private readonly Employee m_owner;
    private readonly JustMoveCustomer m_behaviour_justMove;
    private readonly OnWorkToPunch m_behaviour_onWorkToPunch;
    private readonly OffWorkToPunch m_behaviour_offWorkToPunch;
    private readonly BackToWorkSeat m_behaviour_backToWorkSeat;
    private readonly GoToEnd m_behaviour_GoToEnd;
    private readonly GoToPlayroom m_behaviour_GoToPlayroom;
    private readonly LineupToPunchOnWork m_behaviour_LineupToPunchOnWork;
    private readonly GoToSlackOff m_behaviour_GoToSlackOff;
    private readonly GoToMeeting m_behaviour_GoToMeeting;

    /// <summary>Creates every behaviour of the figure.</summary>
    public EmployeeBehaviourMgr(Employee owner)
    {
        m_owner = owner;
        m_behaviour_justMove = new JustMoveCustomer(owner);
        m_behaviour_onWorkToPunch = new OnWorkToPunch(owner);
        m_behaviour_offWorkToPunch = new OffWorkToPunch(owner);
        m_behaviour_backToWorkSeat = new BackToWorkSeat(owner);
        m_behaviour_GoToEnd = new GoToEnd(owner);
        m_behaviour_GoToPlayroom = new GoToPlayroom(owner);
        m_behaviour_LineupToPunchOnWork = new LineupToPunchOnWork(owner);
        m_behaviour_GoToSlackOff = new GoToSlackOff(owner);
        m_behaviour_GoToMeeting = new GoToMeeting(owner);
    }

    /// <summary>True when the current behaviour walks and has arrived.</summary>
    public bool IsBehaviourArrive => m_curBehaviour is BehaviourWithMovement { IsArrive: true };

    /// <inheritdoc />
    public override void Behave(float deltaTime) => m_curBehaviour?.Behave(deltaTime);

    /// <summary>Records the kind on the figure (also for kinds without a behaviour), then returns its behaviour.</summary>
    public override IBehaviour? BehaviourdMatchup(EmployeeBehaviourType type)
    {
        m_owner.CurBehaviourType = type;
        return type switch
        {
            EmployeeBehaviourType.OnWorkToPunch => m_behaviour_onWorkToPunch,
            EmployeeBehaviourType.BackToWorkSeat => m_behaviour_backToWorkSeat,
            EmployeeBehaviourType.GotoEnd => m_behaviour_GoToEnd,
            EmployeeBehaviourType.TakeRest => m_behaviour_GoToPlayroom,
            EmployeeBehaviourType.SlackOff => m_behaviour_GoToSlackOff,
            EmployeeBehaviourType.Meeting => m_behaviour_GoToMeeting,
            EmployeeBehaviourType.OffWorkToPunch => m_behaviour_offWorkToPunch,
            EmployeeBehaviourType.LineupToPunchOnWork => m_behaviour_LineupToPunchOnWork,
            EmployeeBehaviourType.JustMove => m_behaviour_justMove,
            _ => null,
        };
    }

    /// <summary>Makes the queue behaviour current directly: no leave, no enter, the recorded kind unchanged.</summary>
    public void LineupOnWork() => m_curBehaviour = m_behaviour_LineupToPunchOnWork;
}
