namespace FirmFloor.Rules.Office.Cubicles;

/// <summary>State of a cubicle block; stored in the archive.</summary>
public enum EnumCubicleBlockStatus
{
    /// <summary>Not yet available.</summary>
    Locked = 1,

    /// <summary>Next in line: it can be bought.</summary>
    ReadyToUnlock = 2,

    /// <summary>Bought and under construction until its unlock tick.</summary>
    Unlocking = 3,

    /// <summary>Its cubicles are in use.</summary>
    Unlocked = 4,
}
