namespace FirmFloor.Game.UI.Screens.Staff;

/// <summary>Which employees the staff table lists.</summary>
public enum StaffFilter
{
    /// <summary>Everyone.</summary>
    All,

    /// <summary>At work, at the desk or away from it.</summary>
    Working,

    /// <summary>On sick leave.</summary>
    SickLeave,

    /// <summary>Off work.</summary>
    Resting,
}
