namespace FirmFloor.Rules.Office.Buildings;

/// <summary>Unlock state of a building, cubicle or part holder; the values are stored in the archive.</summary>
public enum BuildingUnlockState
{
    /// <summary>Not yet bought.</summary>
    Locked = 0,

    /// <summary>In use.</summary>
    Unlocked = 1,

    /// <summary>Bought and under construction until its unlock tick.</summary>
    InUnlocking = 2,
}
