namespace FirmFloor.Rules.Office.Behaviour;

/// <summary>One planned behaviour: when it is due, whether it happens, and what it carries into the next plan.</summary>
public sealed class BehaviourData
{
    /// <summary>Creates an empty plan of <paramref name="behaviour"/>.</summary>
    public BehaviourData(BehaviourDefine behaviour) => Behaviour = behaviour;

    /// <summary>The planned behaviour.</summary>
    public BehaviourDefine Behaviour { get; }

    /// <summary>Clock minutes at or after which the plan is due.</summary>
    public int StartTime { get; set; }

    /// <summary>Minutes carried into the next plan.</summary>
    public int Interval { get; set; }

    /// <summary>Whether the behaviour happens when due.</summary>
    public bool IsTriggered { get; set; }

    /// <summary>The meeting seat building.</summary>
    public int OptionalID { get; set; }
}
