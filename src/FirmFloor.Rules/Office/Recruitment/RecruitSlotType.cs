namespace FirmFloor.Rules.Office.Recruitment;

/// <summary>State of the third recruitment slot; stored in the archive.</summary>
public enum RecruitSlotType
{
    /// <summary>Not set.</summary>
    Undefined = -1,

    /// <summary>Not yet bought.</summary>
    Locked = 0,

    /// <summary>Bought with Diamond.</summary>
    Unlocked = 1,
}
