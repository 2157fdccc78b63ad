/*
 * Checks the staff list: sorting by header, the wording of a row, filtering, and the jump from a
 * row to its employee. The expected order is worked out here from the roster itself and compared
 * with the control's rows, while RowTexts shows that the drawn grid follows them. Sorting and
 * filtering happen on the open screen; a tap on a row closes it and brings up the cubicle screen
 * on the employee page.
 */
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Screens.Staff;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.Tests.UI.Screens.Staff;

public sealed class StaffScreenTests
{
    /// <summary>
    /// Taken from the enum, so a column added later is tested without a change here.
    /// </summary>
    public static TheoryData<StaffColumn> Columns() => [.. Enum.GetValues<StaffColumn>()];

    [Theory]
    [MemberData(nameof(Columns))]
    public void A_click_on_a_header_sorts_by_that_column_ties_keep_the_roster_order_and_a_second_click_turns_it_round(StaffColumn column)
    {
        using var office = new OfficeScreenGame();
        office.Staff(6);
        var screen = office.Open<StaffUI>(UIModule.Open<StaffUI>);
        var header = office.Read(() => screen.View!.At(StaffView.HeaderPath(column)));
        var roster = office.Read(() => EmployeeModule.GetEmployees(EmployeeDataStateDefine.CurrentData).Where(EmployeeModule.IsHired).Select(StaffRow.Of).ToList());
        // A click on another column sorts it ascending, but a click on the column already in use
        // turns it round. The screen's initial column therefore needs two clicks to come back to
        // ascending.
        var first = column == office.Read(() => screen.Data.Column) ? 2 : 1;

        for (var click = 0; click < first; click++)
        {
            office.Tap(header);
        }

        // OrderBy is stable, so employees with equal keys keep their roster order, which is the
        // tie rule under test.
        var ascending = roster.OrderBy(row => row.SortKey(column), Comparer<IComparable>.Create(Compare)).Select(row => row.Id).ToList();
        Assert.Equal(ascending, office.Read(() => screen.Control!.Rows.Select(row => row.Id).ToList()));
        Assert.EndsWith("▲", office.Read(() => screen.View!.TextOf(StaffView.HeaderPath(column) + "/Label")));

        office.Tap(header);
        // This is not the ascending list reversed: OrderByDescending is stable too, so two
        // employees A and B with the same key stay A, B in both directions.
        var descending = roster.OrderByDescending(row => row.SortKey(column), Comparer<IComparable>.Create(Compare)).Select(row => row.Id).ToList();
        Assert.Equal(descending, office.Read(() => screen.Control!.Rows.Select(row => row.Id).ToList()));
        // Compares the first drawn row with the first row of the control, to catch a list that was
        // sorted but not redrawn.
        Assert.Equal(office.Read(() => screen.Control!.Rows[0].Name), office.Read(() => screen.View!.RowTexts(0)[StaffColumn.Name]));
    }

    // Hours and produce are spelt as on the settlement and recruitment cards, in each language.
    [Theory]
    [InlineData("en", "{0}h", "{0}/h")]
    [InlineData("zh", "{0}小时", "{0}/小时")]
    public void A_row_spells_hours_and_produce_in_the_language_of_the_game(string language, string hours, string produce)
    {
        using var office = new OfficeScreenGame(language);
        var screen = office.Open<StaffUI>(UIModule.Open<StaffUI>);
        var row = office.Read(() => screen.Control!.Rows[0]);

        var texts = office.Read(() => screen.View!.RowTexts(0));

        // The number comes from the row and only the pattern from the test data, so 8 hours reads
        // 8h in English and 8小时 in Chinese.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, hours, row.Hours), texts[StaffColumn.Hours]);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, produce, row.Produce), texts[StaffColumn.Produce]);
    }

    [Fact]
    public void A_filter_lists_only_the_employees_on_sick_leave_and_a_row_opens_its_employee_at_the_cubicle()
    {
        using var office = new OfficeScreenGame();
        office.Staff(3);
        var screen = office.Open<StaffUI>(UIModule.Open<StaffUI>);
        // The last of the employees is chosen, so an unfiltered list could not pass by having the
        // right one on top.
        var sick = office.Read(() => EmployeeModule.GetEmployeeIds(EmployeeDataStateDefine.CurrentData)[^1]);

        // Clicked at once: the figures put their records back at their desks as the frames run.
        office.Do(() => EmployeeModule.RefreshEmployeeProperty(sick, EmployeePropertyDefine.PostState, EmployeePostState.SickLeave, EmployeeDataStateDefine.CurrentData));
        office.Click(office.Read(() => screen.View!.At(StaffView.FilterButtons[StaffFilter.SickLeave])));
        // Refreshes the grid's cells directly, so the filtered row can be read without waiting for
        // frames to do it.
        office.Do(() => screen.View!.List!.Grid!.UpdateCells());
        Assert.Equal([sick], office.Read(() => screen.Control!.Rows.Select(row => row.Id).ToList()));
        Assert.Equal("Sick leave", office.Read(() => screen.View!.RowTexts(0)[StaffColumn.State]));

        office.Tap(office.Read(() => screen.View!.List!.RowOf(0)));

        Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));
        var cubicle = office.Read(() => UIModule.GetUI<CubicleInfoUI>()!);
        // The cubicle screen need not be showing as soon as the staff screen has closed, so the
        // game runs on until it is.
        Assert.True(office.Game.Runner.RunUntil(() => office.Read(() => cubicle.State) == EnumUIState.Showing, 30));
        Assert.Equal(sick, office.Read(() => cubicle.Data.EmployeeID));
        Assert.Equal(CubicleInfoControl.CubiclePage.Employee, office.Read(() => cubicle.Control!.CurrentPage));
    }

    /// <summary>
    /// Strings are compared by character code, because their own CompareTo follows the culture of
    /// the machine. Other keys use their CompareTo, which needs both sides to be of the same type.
    /// </summary>
    private static int Compare(IComparable a, IComparable b) => a is string left && b is string right ? string.CompareOrdinal(left, right) : a.CompareTo(b);
}
