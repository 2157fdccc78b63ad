using FirmFloor.Rules.Config;

namespace FirmFloor.Rules.Office.Employees;

/// <summary>The wage and working-hour choices of the settlement screen; held in memory until the screen closes.</summary>
public sealed partial class EmployeeModule
{
    /// <summary>Whether the hours chosen for the next day can move a step in either direction.</summary>
    public static EmployeeAdjustError CanAdjustMH(int id)
    {
        var employee = GetEmployeeData(id, EmployeeDataStateDefine.CurrentData);
        if (employee == null)
        {
            return EmployeeAdjustError.MaxMH;
        }

        var hours = ChosenHours(employee);
        var step = Global("hourRatio_scale");
        if (hours + step > Global("hourRatio_max"))
        {
            return EmployeeAdjustError.MaxMH;
        }

        return hours - step < Global("hourRatio_min") ? EmployeeAdjustError.MinMH : EmployeeAdjustError.NoError;
    }

    /// <summary>Moves the hours chosen for the next day one step up or down, within the limits.</summary>
    public static void ModEmployeeMH(int id, bool isUp)
    {
        var employee = GetEmployeeData(id, EmployeeDataStateDefine.CurrentData);
        if (employee == null)
        {
            return;
        }

        var check = CanAdjustMH(id);
        if ((check == EmployeeAdjustError.MaxMH && isUp) || (check == EmployeeAdjustError.MinMH && !isUp))
        {
            return;
        }

        var step = Global("hourRatio_scale");
        employee.RefreshPropertyValue(EmployeePropertyDefine.MhAdjust, ChosenHours(employee) + (isUp ? step : -step));
    }

    /// <summary>Whether the wage percentage chosen for the next day can move a step in either direction.</summary>
    public static EmployeeAdjustError CanAdjustWage(int id)
    {
        var employee = GetEmployeeData(id, EmployeeDataStateDefine.CurrentData);
        if (employee == null)
        {
            return EmployeeAdjustError.MaxWage;
        }

        var ratio = WageRatio(employee);
        var step = Global("moneyRatio_scale");
        if (ratio + step > Global("moneyRatio_max"))
        {
            return EmployeeAdjustError.MaxWage;
        }

        return ratio - step < Global("moneyRatio_min") ? EmployeeAdjustError.MinWage : EmployeeAdjustError.NoError;
    }

    /// <summary>Moves the wage percentage a step up or down within the limits and derives the next day's wage from it.</summary>
    public static void ModEmployeeSalary(int id, bool isUp)
    {
        var employee = GetEmployeeData(id, EmployeeDataStateDefine.CurrentData);
        if (employee == null)
        {
            return;
        }

        var step = Global("moneyRatio_scale");
        var ratio = WageRatio(employee) + (isUp ? step : -step);
        if (isUp ? ratio > Global("moneyRatio_max") : ratio < Global("moneyRatio_min"))
        {
            return;
        }

        var expected = employee.GetPropertyValue<int>(EmployeePropertyDefine.SalaryExpected);
        employee.RefreshPropertyValue(EmployeePropertyDefine.WageAdjustRatio, ratio);
        employee.RefreshPropertyValue(EmployeePropertyDefine.PendingWage, (int)MathF.Ceiling(ratio / 100f * expected));
    }

    /// <summary>A tuning number of the global table; 0 when it is missing.</summary>
    internal static int Global(string key) => GlobalConfig.GetDataByKey(key)?.Goobal_num ?? 0;

    private static int ChosenHours(EmployeeData employee)
    {
        var hours = employee.GetPropertyValue<int>(EmployeePropertyDefine.MhAdjust);
        return hours != 0 ? hours : employee.GetPropertyValue<int>(EmployeePropertyDefine.WorkHour);
    }

    private static int WageRatio(EmployeeData employee)
    {
        var ratio = employee.GetPropertyValue<int>(EmployeePropertyDefine.WageAdjustRatio);
        return ratio != 0 ? ratio : 100;
    }
}
