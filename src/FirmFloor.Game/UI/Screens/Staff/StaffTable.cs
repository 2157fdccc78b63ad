using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.UI.Screens.Staff;

/// <summary>The staff table's rows: the firm's employees under a filter, sorted by one column.</summary>
public static class StaffTable
{
    /// <summary>
    /// The hired employees that match <paramref name="filter"/>, sorted by <paramref name="column"/>; employees equal
    /// in that column keep the roster's order, whichever way the column is sorted.
    /// </summary>
    public static List<StaffRow> Rows(StaffFilter filter, StaffColumn column, bool descending)
    {
        var rows = EmployeeModule.GetEmployees(EmployeeDataStateDefine.CurrentData)
            .Where(EmployeeModule.IsHired)
            .Select(StaffRow.Of)
            .Where(row => row.Matches(filter))
            .ToList();
        return Sort(rows, column, descending);
    }

    /// <summary>Sorts stably by the column, names in ordinal order.</summary>
    public static List<StaffRow> Sort(IEnumerable<StaffRow> rows, StaffColumn column, bool descending)
    {
        var comparer = Comparer<IComparable>.Create(static (a, b) =>
            a is string left && b is string right ? string.CompareOrdinal(left, right) : a.CompareTo(b));
        return descending
            ? [.. rows.OrderByDescending(row => row.SortKey(column), comparer)]
            : [.. rows.OrderBy(row => row.SortKey(column), comparer)];
    }
}
