using System.Globalization;

namespace FirmFloor.Game.App.Simulation;

/// <summary>
/// One finished working day: the Fund after its settlement and every change of the Fund that day by cause, so
/// that <see cref="Fund"/> = the previous day's Fund + <see cref="Revenue"/> − <see cref="Salaries"/> + <see cref="Other"/>.
/// </summary>
/// <param name="Day">The day's number.</param>
/// <param name="Employees">Hired employees after the settlement.</param>
/// <param name="Fund">The Fund after the settlement.</param>
/// <param name="Revenue">The hourly produce of the day.</param>
/// <param name="Salaries">The salary bill paid at the settlement.</param>
/// <param name="Other">Every other change of the Fund, signed: purchases, refreshes, fines, losses.</param>
/// <param name="Coffee">The Coffee balance.</param>
/// <param name="Diamond">The Diamond balance.</param>
public sealed record DayRecord(int Day, int Employees, long Fund, long Revenue, long Salaries, long Other, long Coffee, long Diamond)
{
    /// <summary>The header line of the CSV form.</summary>
    public const string CsvHeader = "day,employees,fund,revenue,salaries,other,coffee,diamond";

    /// <summary>The day as one CSV line.</summary>
    public string ToCsv() => string.Join(
        ',',
        new long[] { Day, Employees, Fund, Revenue, Salaries, Other, Coffee, Diamond }.Select(n => n.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The day as one readable line.</summary>
    public string ToLine() => string.Format(
        CultureInfo.InvariantCulture,
        "day {0}: {1} employees, fund {2}, revenue {3}, salaries {4}, other {5}, coffee {6}, diamond {7}",
        Day,
        Employees,
        Fund,
        Revenue,
        Salaries,
        Other,
        Coffee,
        Diamond);
}
