namespace FirmFloor.Rules.Office.Employees;

/// <summary>Which properties are saved for which kind of record, and loading the roster's records.</summary>
public static class EmployeeDataToMemory
{
    private static readonly HashSet<EmployeePropertyDefine> _currentDataSaveExlude =
    [
        EmployeePropertyDefine.Undefine, EmployeePropertyDefine.Efficiency, EmployeePropertyDefine.PendingWage,
        EmployeePropertyDefine.CurrentStatus,
    ];

    private static readonly EmployeePropertyDefine[] _archivedDataSaveInclude =
    [
        EmployeePropertyDefine.Name, EmployeePropertyDefine.Revenue, EmployeePropertyDefine.Favorability,
        EmployeePropertyDefine.Health,
    ];

    private static readonly EmployeePropertyDefine[] _pengdingDataSaveInclude =
    [
        EmployeePropertyDefine.Name, EmployeePropertyDefine.Salary, EmployeePropertyDefine.WorkHour,
    ];

    /// <summary>Saves every property 0 to 32 of the record except the never-saved ones, under <paramref name="state"/>.</summary>
    public static void SaveSingleData(EmployeeData employee, EmployeeDataStateDefine state)
    {
        for (var property = EmployeePropertyDefine.Undefine; property <= EmployeePropertyDefine.MeetingTime; property++)
        {
            if (!_currentDataSaveExlude.Contains(property))
            {
                employee.SaveDataToMemory(state, property);
            }
        }
    }

    /// <summary>Saves one property if the save rules of <paramref name="state"/> keep it.</summary>
    public static void SaveSingleProperty(EmployeeData employee, EmployeePropertyDefine property, EmployeeDataStateDefine state)
    {
        var saved = state switch
        {
            EmployeeDataStateDefine.ArchivedData => _archivedDataSaveInclude.Contains(property),
            EmployeeDataStateDefine.PendingData => _pengdingDataSaveInclude.Contains(property),
            EmployeeDataStateDefine.CurrentData => !_currentDataSaveExlude.Contains(property),
            _ => false,
        };
        if (saved)
        {
            employee.SaveDataToMemory(state, property);
        }
    }

    /// <summary>
    /// Loads the records of the current or the archived table. Hired employees also get their skills, their
    /// efficiency, and the next day's wage and hours set to those in force.
    /// </summary>
    public static void LoadAllData(EmployeeDataStateDefine state)
    {
        var employees = EmployeeModule.GetEmployees(state);
        if (state == EmployeeDataStateDefine.ArchivedData)
        {
            foreach (var employee in employees)
            {
                foreach (var property in _archivedDataSaveInclude)
                {
                    employee.LoadDataFromMemory(state, property);
                }
            }

            return;
        }

        if (state != EmployeeDataStateDefine.CurrentData)
        {
            return;
        }

        foreach (var employee in employees)
        {
            for (var property = EmployeePropertyDefine.Level; property <= EmployeePropertyDefine.MeetingTime; property++)
            {
                if (!_currentDataSaveExlude.Contains(property))
                {
                    employee.LoadDataFromMemory(state, property);
                }
            }
        }

        foreach (var employee in employees.Where(EmployeeModule.IsHired))
        {
            employee.InitSkill();
            EmployeeModule.RefreshEmployeeBuff(employee.ID);
            employee.RefreshPropertyValue(EmployeePropertyDefine.PendingWage, employee.GetPropertyValue<int>(EmployeePropertyDefine.Salary));
            employee.RefreshPropertyValue(EmployeePropertyDefine.MhAdjust, employee.GetPropertyValue<int>(EmployeePropertyDefine.WorkHour));
        }
    }
}
