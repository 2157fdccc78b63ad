using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Game.UI.Screens.Menu;
using FirmFloor.Game.UI.Texts;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.UI.Screens.Staff;

/// <summary>
/// The staff table: filter tabs under "Filters", one header button per column under "Columns" (its "Label" shows
/// the sort arrow), and the rows of "StaffScrollView", one per employee, with a text per column.
/// </summary>
public sealed class StaffView : MenuPanelView
{
    /// <summary>The scroll list's path.</summary>
    public const string ListPath = "StaffScrollView";

    /// <summary>The filter tabs by filter.</summary>
    public static readonly IReadOnlyDictionary<StaffFilter, string> FilterButtons = new Dictionary<StaffFilter, string>
    {
        [StaffFilter.All] = "Filters/BtnAll",
        [StaffFilter.Working] = "Filters/BtnWorking",
        [StaffFilter.SickLeave] = "Filters/BtnSickLeave",
        [StaffFilter.Resting] = "Filters/BtnResting",
    };

    /// <summary>The header button of a column.</summary>
    public static string HeaderPath(StaffColumn column) => "Columns/Col" + column;

    /// <summary>The text of a column in a row.</summary>
    public static string CellPath(StaffColumn column) => "Text" + column;

    /// <summary>The rows' list.</summary>
    public ScrollList? List => ListAt(ListPath);

    /// <inheritdoc />
    protected override IEnumerable<string> ListPaths => [ListPath];

    /// <inheritdoc />
    protected override IEnumerable<string> PanelPaths =>
    [
        .. FilterButtons.Values, .. Enum.GetValues<StaffColumn>().Select(HeaderPath), .. Enum.GetValues<StaffColumn>().Select(c => HeaderPath(c) + "/Label"),
        ListPath, .. Enum.GetValues<StaffColumn>().Select(c => ListPath + "/StaffRow/" + CellPath(c)), "TextEmpty",
    ];

    /// <summary>Shows the rows, the sort arrow on the sorted column and the chosen filter tab.</summary>
    public void Show(IReadOnlyList<StaffRow> rows, StaffUIData data)
    {
        foreach (var column in Enum.GetValues<StaffColumn>())
        {
            var label = ScreenWidgets.Localize("ui_staff_col_" + column.ToString().ToLowerInvariant());
            var arrow = column == data.Column ? (data.Descending ? " ▼" : " ▲") : "";
            SetText(HeaderPath(column) + "/Label", label + arrow);
        }

        foreach (var (filter, path) in FilterButtons)
        {
            ScreenWidgets.SetSprite(At(path)?.GetComponent<Image>(), filter == data.Filter ? "ui/tab_on" : "ui/tab_off");
        }

        ScreenWidgets.Show(At("TextEmpty"), rows.Count == 0);
        List?.Show(rows.Count, (row, index) => FillRow(row, rows[index]));
    }

    /// <summary>The texts of a shown row, by column; empty when the row is out of view.</summary>
    public IReadOnlyDictionary<StaffColumn, string> RowTexts(int index) => List?.RowOf(index) is { } row
        ? Enum.GetValues<StaffColumn>().ToDictionary(column => column, column => ScreenWidgets.TextAt(row, CellPath(column))?.Content ?? "")
        : new Dictionary<StaffColumn, string>();

    private static void FillRow(Node row, StaffRow staff)
    {
        string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
        void Set(StaffColumn column, string content) => ScreenWidgets.SetText(ScreenWidgets.TextAt(row, CellPath(column)), content);
        Set(StaffColumn.Name, staff.Name);
        Set(StaffColumn.Quality, ScreenWidgets.Localize("roleability_rare_0" + Number(staff.Quality)));
        Set(StaffColumn.Level, Number(staff.Level));
        Set(StaffColumn.Produce, ScreenWidgets.Format("roleability_num_04", StringConvertTool.ShowMoney(staff.Produce)));
        Set(StaffColumn.Wage, StringConvertTool.ShowMoney(staff.Wage));
        Set(StaffColumn.Hours, ScreenWidgets.Format("roleability_num_05", staff.Hours));
        Set(StaffColumn.Mood, Number(staff.Mood) + "%");
        Set(StaffColumn.Health, Number(staff.Health) + "%");
        Set(StaffColumn.Skills, staff.SkillLevels.Count == 0 ? "-" : string.Join(" ", staff.SkillLevels.Select(level => "★" + Number(level))));
        Set(StaffColumn.Cubicle, ScreenWidgets.Format("ui_station_no", Number(staff.Cubicle % 100)));
        Set(StaffColumn.State, ScreenWidgets.Localize(StateKey(staff.State)));
    }

    private static string StateKey(EmployeePostState state) => state switch
    {
        EmployeePostState.InPost => "ui_state_in_post",
        EmployeePostState.OffPost => "ui_state_off_post",
        EmployeePostState.SickLeave => "ui_state_sick",
        EmployeePostState.OnTrip => "ui_state_trip",
        _ => "ui_state_off_work",
    };
}
