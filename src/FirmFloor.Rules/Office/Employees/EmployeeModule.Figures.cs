using FirmFloor.Rules.Config;
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Levels;
using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Office.Employees;

/// <summary>Produce, salaries, the new day's costs, the efficiency bonus and the condition rows.</summary>
public sealed partial class EmployeeModule
{
    /// <summary>
    /// What the employee earns in one working hour, ceil((Efficiency / 100 + 1) × Produce); 0 while fired, off
    /// work or on sick leave. Unless <paramref name="isDisplay"/>, the amount is added to its saved Revenue.
    /// </summary>
    public static int GetEmployeeHourlyProduce(EmployeeData employee, bool isDisplay)
    {
        var onboarding = employee.GetPropertyValue<EmployeeOnboardingState>(EmployeePropertyDefine.OnboardingState);
        var post = employee.GetPropertyValue<EmployeePostState>(EmployeePropertyDefine.PostState);
        if (onboarding is EmployeeOnboardingState.PendingFired or EmployeeOnboardingState.Fired
            || post is EmployeePostState.OffWork or EmployeePostState.SickLeave)
        {
            return 0;
        }

        employee.RefreshPropertyValue(EmployeePropertyDefine.InPostTime, 0f);
        var efficiency = employee.GetPropertyValue<int>(EmployeePropertyDefine.Efficiency);
        var produce = employee.GetPropertyValue<int>(EmployeePropertyDefine.Produce);
        var result = (int)MathF.Ceiling(((efficiency / 100f) + 1f) * produce);
        if (!isDisplay)
        {
            ModifyEmployeeProperty(employee.ID, EmployeePropertyDefine.Revenue, result, EmployeeDataStateDefine.CurrentData);
        }

        return result;
    }

    /// <summary>The hour's produce of the whole firm, each share added to its employee's Revenue.</summary>
    public static int GetAllEmployeeHourlyProduce()
    {
        // Walked in table order without a copy: a share changes its record, never the table.
        var sum = 0;
        var count = CountEmployees(EmployeeDataStateDefine.CurrentData);
        for (var index = 0; index < count; index++)
        {
            if (GetEmployeeAt(EmployeeDataStateDefine.CurrentData, index) is { } employee)
            {
                sum = MoneySum.SaturatingAdd(sum, GetEmployeeHourlyProduce(employee, false));
            }
        }

        return sum;
    }

    /// <summary>The salary bill: the sum of Salary over the hired employees.</summary>
    public static int GetAllEmployeeDailySalary() => GetEmployees(EmployeeDataStateDefine.CurrentData)
        .Where(IsHired)
        .Select(employee => employee.GetPropertyValue<int>(EmployeePropertyDefine.Salary))
        .SaturatingSum();

    /// <summary>The next day's expected revenue less wage with the chosen hours and wage (settlement screen).</summary>
    public static int GetRevenueNextDay(int id)
    {
        var employee = GetEmployeeData(id, EmployeeDataStateDefine.CurrentData);
        if (employee == null)
        {
            return 0;
        }

        var loss = GetHealthChangeInSettlement(id, true);
        var buff = GetEmployeeBuff(id);
        buff[3] = GetEfficiencyFromHealth(employee.GetPropertyValue<int>(EmployeePropertyDefine.Health) - loss);
        var e = 100 + buff.Sum();
        var wage = employee.GetPropertyValue<int>(EmployeePropertyDefine.PendingWage);
        if (wage == 0)
        {
            wage = employee.GetPropertyValue<int>(EmployeePropertyDefine.Salary);
        }

        var produce = employee.GetPropertyValue<int>(EmployeePropertyDefine.Produce);
        var hours = employee.GetPropertyValue<int>(EmployeePropertyDefine.MhAdjust);
        return (int)MathF.Ceiling((e / 100f * (produce * hours)) - wage);
    }

    /// <summary>The mood a wage below 100 % costs at the next morning; a raise adds none.</summary>
    public static int GetFavorbilityChangeInSettlement(int id)
    {
        var employee = GetEmployeeData(id, EmployeeDataStateDefine.CurrentData);
        if (employee == null)
        {
            return 0;
        }

        var ratio = employee.GetPropertyValue<int>(EmployeePropertyDefine.WageAdjustRatio);
        var cut = ratio != 0 ? 100 - ratio : 0;
        return Math.Max(0, (int)MathF.Ceiling(Global("salaryMood_reduce") * cut / 100f));
    }

    /// <summary>
    /// The health that hours above the expected ones cost at the next morning; with <paramref name="isPending"/>
    /// the hours chosen for the next day, otherwise the hours in force.
    /// </summary>
    public static int GetHealthChangeInSettlement(int id, bool isPending)
    {
        var employee = GetEmployeeData(id, EmployeeDataStateDefine.CurrentData);
        if (employee == null)
        {
            return 0;
        }

        var hours = employee.GetPropertyValue<int>(isPending ? EmployeePropertyDefine.MhAdjust : EmployeePropertyDefine.WorkHour);
        if (hours == 0)
        {
            return 0;
        }

        var overtime = hours - employee.GetPropertyValue<int>(EmployeePropertyDefine.ExpectedWorkhour);
        return Math.Max(0, (int)MathF.Ceiling(Global("hourHealthy_reduce") * overtime / 10f));
    }

    /// <summary>Recomputes the employee's Efficiency, the sum of its bonuses; kept in memory only.</summary>
    public static void RefreshEmployeeBuff(int id)
    {
        if (GetEmployeeData(id, EmployeeDataStateDefine.CurrentData) != null)
        {
            RefreshEmployeeProperty(id, EmployeePropertyDefine.Efficiency, GetEmployeeBuff(id).Sum(), EmployeeDataStateDefine.CurrentData);
        }
    }

    /// <summary>
    /// The efficiency bonuses in percent: skills, the parts of the employee's cubicle, 0, health, 0. All zero for a
    /// missing employee.
    /// </summary>
    public static int[] GetEmployeeBuff(int id)
    {
        var buff = new int[5];
        var employee = GetEmployeeData(id, EmployeeDataStateDefine.CurrentData);
        if (employee == null)
        {
            return buff;
        }

        buff[0] = EmployeeSkillModule.GetEmployeeSkillValue(id, SkillEffectType.ExtraEfficiency);
        buff[1] = CubicleModule.RefreshCubicleBuff(employee.GetPropertyValue<int>(EmployeePropertyDefine.CubicleID));
        buff[3] = GetEfficiencyFromHealth(employee.GetPropertyValue<int>(EmployeePropertyDefine.Health));
        return buff;
    }

    /// <summary>The health row whose interval holds <paramref name="health"/>, the first in table order; null for none.</summary>
    public static HealthTemplate? GetHealthTemplateByHSEValue(int health) =>
        FirstInBand(HealthConfig.Data, static row => row.Band, health);

    /// <summary>The efficiency the health costs, negated; 0 without a row.</summary>
    public static int GetEfficiencyFromHealth(int health) => -(GetHealthTemplateByHSEValue(health)?.Efficiency ?? 0);

    /// <summary>The mood row whose interval holds <paramref name="favor"/>, the first in table order; null for none.</summary>
    public static MoodTemplate? GetMoodTemplateByFavor(int favor) =>
        FirstInBand(MoodConfig.Data, static row => row.Band, favor);

    /// <summary>
    /// The hired employee with the longest working hours, the first on ties; null with none. Fired employees
    /// go home with everyone else, so their hours do not keep the office open.
    /// </summary>
    public static EmployeeData? GetLastOneOffShift()
    {
        EmployeeData? last = null;
        foreach (var employee in GetEmployees(EmployeeDataStateDefine.CurrentData).Where(IsHired))
        {
            if (last == null || employee.GetPropertyValue<int>(EmployeePropertyDefine.WorkHour) > last.GetPropertyValue<int>(EmployeePropertyDefine.WorkHour))
            {
                last = employee;
            }
        }

        return last;
    }

    /// <summary>Number of hired employees.</summary>
    public static int GetHiredEmployeeCount()
    {
        // Asked by the coffee machine every game minute: the table is walked, not copied.
        var count = 0;
        var records = CountEmployees(EmployeeDataStateDefine.CurrentData);
        for (var index = 0; index < records; index++)
        {
            if (GetEmployeeAt(EmployeeDataStateDefine.CurrentData, index) is { } employee && IsHired(employee))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Ids of the employees slacking off, in table order.</summary>
    public static IReadOnlyList<int> GetEmployeeListNeedFocus()
    {
        var ids = new List<int>();
        FillEmployeesNeedingFocus(ids);
        return ids;
    }

    /// <summary>
    /// Puts the ids of the employees slacking off into <paramref name="ids"/> (emptied first), in table order: the
    /// attention button asks at every slack-off, so the table is walked, not copied.
    /// </summary>
    public static void FillEmployeesNeedingFocus(List<int> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        ids.Clear();
        var records = CountEmployees(EmployeeDataStateDefine.CurrentData);
        for (var index = 0; index < records; index++)
        {
            if (GetEmployeeAt(EmployeeDataStateDefine.CurrentData, index) is { } employee
                && employee.GetPropertyValue<EmployeeStatus>(EmployeePropertyDefine.CurrentStatus) == EmployeeStatus.SlackOff)
            {
                ids.Add(employee.ID);
            }
        }
    }

    /// <summary>The localized text of a name key.</summary>
    public static string GetEmployeeName(string nameID) => LocalizationConfig.GetLanguageDescByKey(nameID);

    private static bool InBand(IntRange? band, int value) => band is { } b && b.Min <= value && value <= b.Max;

    // Asked at every plan of a figure: a static band reader and a loop, where a predicate would capture the value.
    private static TRow? FirstInBand<TRow>(IReadOnlyList<TRow> rows, Func<TRow, IntRange?> band, int value)
        where TRow : class
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (InBand(band(rows[i]), value))
            {
                return rows[i];
            }
        }

        return null;
    }
}
