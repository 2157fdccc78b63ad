using System.Globalization;
using FirmFloor.Engine.Storage;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Office.Levels;

namespace FirmFloor.Rules.Office.Employees;

/// <summary>
/// The ranges an employee's numbers may take when read back from the archive. They are wide enough for any firm the
/// rules can grow, and narrow enough that sums over a full floor stay inside 32 bits and a day always ends.
/// </summary>
public static class EmployeePropertyLimits
{
    /// <summary>Highest skill level accepted.</summary>
    public const int MaxSkillLevel = 1000;

    /// <summary>Highest wage or hourly produce accepted: a hundred such employees still sum within 32 bits.</summary>
    public const int MaxMoney = 10_000_000;

    /// <summary>Most working hours a day can hold: work starts at 09:00 and ends by midnight.</summary>
    public const int MaxWorkHours = 15;

    private static readonly Dictionary<EmployeePropertyDefine, (int Min, int Max)> _ranges = new()
    {
        [EmployeePropertyDefine.Level] = (1, EmployeeLevelModule.MaxLevel),
        [EmployeePropertyDefine.Health] = (0, 1000),
        [EmployeePropertyDefine.Favorability] = (0, 1000),
        [EmployeePropertyDefine.WorkHour] = (0, MaxWorkHours),
        [EmployeePropertyDefine.ExpectedWorkhour] = (0, MaxWorkHours),
        [EmployeePropertyDefine.MhAdjust] = (0, MaxWorkHours),
        [EmployeePropertyDefine.Salary] = (0, MaxMoney),
        [EmployeePropertyDefine.SalaryExpected] = (0, MaxMoney),
        [EmployeePropertyDefine.PendingWage] = (0, MaxMoney),
        [EmployeePropertyDefine.Produce] = (0, MaxMoney),
        [EmployeePropertyDefine.Revenue] = (-100 * MaxMoney, 100 * MaxMoney),
        [EmployeePropertyDefine.Efficiency] = (-100, 100_000),
        [EmployeePropertyDefine.Quality] = (1, 100),
        [EmployeePropertyDefine.SkillCount] = (0, 100),
        [EmployeePropertyDefine.CubicleID] = (0, int.MaxValue),
        [EmployeePropertyDefine.FormId] = (0, int.MaxValue),
        [EmployeePropertyDefine.CurBuildId] = (0, int.MaxValue),
    };

    /// <summary>
    /// The value as the game may use it: an integer clamped into its property's range, a number that is not finite
    /// refused (false); anything else unchanged. What was changed is logged as an error under <paramref name="key"/>.
    /// </summary>
    public static bool TryCheck(EmployeePropertyDefine property, StoredValue value, string key, out StoredValue usable)
    {
        usable = value;
        if (value.TryGet(out int number) && _ranges.TryGetValue(property, out var range))
        {
            var clamped = Math.Clamp(number, range.Min, range.Max);
            if (clamped != number)
            {
                LogModule.Error(string.Create(CultureInfo.InvariantCulture, $"Archive key \"{key}\" holds {number}, outside its range; using {clamped}"));
                usable = StoredValue.FromInt(clamped);
            }

            return true;
        }

        if ((value.TryGet(out float f) && !float.IsFinite(f)) || (value.TryGet(out double d) && !double.IsFinite(d)))
        {
            LogModule.Error($"Archive key \"{key}\" holds a number that is not finite; the property is left at its default");
            return false;
        }

        return true;
    }
}
