namespace FirmFloor.Rules.Office.Employees;

/// <summary>Which table a record belongs to; the name is part of every archive key of the record.</summary>
public enum EmployeeDataStateDefine
{
    Undefine = 0,

    /// <summary>The figures of an employee's last settled day.</summary>
    ArchivedData = 1,

    /// <summary>An employee of the firm.</summary>
    CurrentData = 2,

    /// <summary>A pending copy; no part of the game fills it.</summary>
    PendingData = 3,

    /// <summary>A candidate in the recruitment pool.</summary>
    RecruitData = 4,
}
