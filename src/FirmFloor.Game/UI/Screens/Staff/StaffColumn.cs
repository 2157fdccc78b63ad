namespace FirmFloor.Game.UI.Screens.Staff;

/// <summary>The columns of the staff table, in their order on screen.</summary>
public enum StaffColumn
{
    /// <summary>The employee's name.</summary>
    Name,

    /// <summary>The quality, 1 to 4.</summary>
    Quality,

    /// <summary>The level.</summary>
    Level,

    /// <summary>The hourly produce.</summary>
    Produce,

    /// <summary>The daily wage.</summary>
    Wage,

    /// <summary>The working hours.</summary>
    Hours,

    /// <summary>The mood (favourability).</summary>
    Mood,

    /// <summary>The health.</summary>
    Health,

    /// <summary>The skills, by their levels.</summary>
    Skills,

    /// <summary>The cubicle the employee sits at.</summary>
    Cubicle,

    /// <summary>Where the employee is: at work, away from the desk, off work, on sick leave.</summary>
    State,
}
