namespace FirmFloor.Rules.Office.Behaviour;

/// <summary>The behaviours the plan of an employee decides.</summary>
public enum BehaviourDefine
{
    /// <summary>Nothing planned.</summary>
    Idle = 0,

    /// <summary>Not planned by the game.</summary>
    Love = 1,

    /// <summary>Slacking off at the seat.</summary>
    SlackOff = 2,

    /// <summary>Attending a meeting.</summary>
    Meeting = 3,

    /// <summary>Visiting a room or facility.</summary>
    GoInteractableBuilding = 4,
}
