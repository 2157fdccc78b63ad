/*
 * Builds the day's settlement panel from the current employee records. InitView looks up the nodes
 * and hooks BindCell into the scroll grid; RefreshView then collects the hired employees into
 * _rows, sums the totals, sorts the rows and sets the grid's count. The grid asks for content
 * through BindCell, which treats a row number as an index into _rows, so the list and the count
 * must change together. DeinitView releases the cell items and drops the widget references, after
 * which the text setters do nothing.
 */
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Game.UI.Texts;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.Settlement;

/// <summary>The settlement panel: the day's totals, the list of employees and the confirm button with its countdown.</summary>
public sealed class SettlementView : UIView
{
    private const string ContentPath = "Content";
    private const string MiddlePath = "Content/Middle";
    private const string BtnConfirmPath = "Content/Middle/BtnConfirm";
    private const string TextConfirmPath = "Content/Middle/BtnConfirm/TextConfirm";
    private const string TextRevenuePath = "Content/Middle/TextRevenue";
    private const string TextEarningPath = "Content/Middle/TextEarning";
    private const string TextSpendingPath = "Content/Middle/TextSpending";
    private const string ScrollViewPath = "Content/Middle/SettlementScrollView";
    private const string CellTemplate = "SettlementItem";

    /// <summary>
    /// Keyed by cell node, not by row: a node bound again for another row reuses the item made for
    /// it the first time.
    /// </summary>
    private readonly Dictionary<Node, SettlementItem> _items = [];
    /// <summary>
    /// Grid row n shows _rows[n], so this list must already be in its shown order when the grid
    /// refreshes.
    /// </summary>
    private readonly List<SettlementScrollItemData> _rows = [];
    private EngineText? _textConfirm;
    private EngineText? _textRevenue;
    private EngineText? _textEarning;
    private EngineText? _textSpending;
    private ScrollGrid? _scrollView;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths =>
    [
        ContentPath, MiddlePath, BtnConfirmPath, TextConfirmPath, TextRevenuePath, TextEarningPath, TextSpendingPath, ScrollViewPath,
        .. SettlementItem.Paths.Select(path => ScrollViewPath + "/" + CellTemplate + "/" + path),
    ];

    /// <summary>The confirm button.</summary>
    public Node? BtnConfirm { get; private set; }

    /// <summary>The rows listed, in their shown order.</summary>
    public IReadOnlyList<SettlementScrollItemData> Rows => _rows;

    /// <summary>The list's grid.</summary>
    public ScrollGrid? ScrollView => _scrollView;

    /// <summary>The confirm button's text.</summary>
    public string ConfirmText => _textConfirm?.Content ?? "";

    /// <summary>The day's earnings line.</summary>
    public string EarningText => _textEarning?.Content ?? "";

    /// <summary>The day's spending line.</summary>
    public string SpendingText => _textSpending?.Content ?? "";

    /// <summary>The day's net line.</summary>
    public string RevenueText => _textRevenue?.Content ?? "";

    /// <summary>The cells currently shown, by row.</summary>
    public IEnumerable<(int Row, SettlementItem Item)> ShownItems => _scrollView == null
        ? []
        : _scrollView.VisibleCells.Where(cell => _items.ContainsKey(cell.Value)).Select(cell => (cell.Key, _items[cell.Value]));

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        var root = param.Root;
        BtnConfirm = root.Find(BtnConfirmPath);
        _textConfirm = root.Find(TextConfirmPath)?.GetComponent<EngineText>();
        _textRevenue = root.Find(TextRevenuePath)?.GetComponent<EngineText>();
        _textEarning = root.Find(TextEarningPath)?.GetComponent<EngineText>();
        _textSpending = root.Find(TextSpendingPath)?.GetComponent<EngineText>();
        _scrollView = root.Find(ScrollViewPath)?.GetComponent<ScrollGrid>();
        if (_scrollView != null)
        {
            _scrollView.TemplateName = CellTemplate;
            _scrollView.BindCell = BindCell;
            _scrollView.ScrollOffset = 0;
        }

        // The button carries this plain label until the first RefreshTextConfirm call replaces it
        // with the countdown.
        SetText(_textConfirm, LocalizationConfig.GetLanguageDescByKey("roleability_confirm"));
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        // Items are unbound while the dictionary still holds them; clearing it first would leave
        // nothing to reach them by.
        foreach (var item in _items.Values)
        {
            item.Unbind();
        }

        _items.Clear();
        _rows.Clear();
        if (_scrollView != null)
        {
            // The callback is detached before the count drops to zero, so a grid that reacts to
            // the new count cannot call back into a view being torn down.
            _scrollView.BindCell = null;
            _scrollView.ItemCount = 0;
        }

        BtnConfirm = null;
        _textConfirm = null;
        _textRevenue = null;
        _textEarning = null;
        _textSpending = null;
        _scrollView = null;
    }

    /// <summary>
    /// Lists the hired employees, those hired on the day just ended first and the rest by today's revenue, highest
    /// first; and shows the day's earnings, salaries and net.
    /// </summary>
    public void RefreshView()
    {
        _rows.Clear();
        var earning = 0;
        var spending = 0;
        var index = 0;
        foreach (var employee in EmployeeModule.GetEmployees(EmployeeDataStateDefine.CurrentData))
        {
            // Employees in other onboarding states are left out of both the list and the totals,
            // and do not use up an index, so Index runs from 0 without gaps.
            if (employee.GetPropertyValue<EmployeeOnboardingState>(EmployeePropertyDefine.OnboardingState) != EmployeeOnboardingState.Hired)
            {
                continue;
            }

            var revenue = employee.GetPropertyValue<int>(EmployeePropertyDefine.Revenue);
            _rows.Add(new SettlementScrollItemData(index++, employee.ID, employee.GetPropertyValue<int>(EmployeePropertyDefine.RecruitDay), revenue));
            earning += revenue;
            spending += employee.GetPropertyValue<int>(EmployeePropertyDefine.Salary);
        }

        // New hires get first key 0 and the others 1. New hires also share second key 0, and
        // because the sort is stable they keep their collected order whatever they earned. For
        // example, A (old, 50), B (new, 10), C (old, 80), D (new, 30) become B, D, C, A. ToList
        // must run before _rows is cleared: the query is lazy and reads _rows, so it would
        // otherwise come out empty.
        var sorted = _rows.OrderBy(row => SettlementItem.IsNew(row.RecuitDay) ? 0 : 1)
            .ThenByDescending(row => SettlementItem.IsNew(row.RecuitDay) ? 0 : row.Revenue)
            .ToList();
        _rows.Clear();
        _rows.AddRange(sorted);
        if (_scrollView != null)
        {
            _scrollView.ItemCount = _rows.Count;
            _scrollView.Refresh();
        }

        // Salaries are summed as positive amounts, so the spending line puts its minus sign in
        // front by hand.
        SetText(_textEarning, Format("text_settlement_earning", "text_settlement_rev", StringConvertTool.ShowMoney(earning)));
        SetText(_textSpending, Format("text_settlement_spending", "text_settlement_rev01", "-" + StringConvertTool.ShowMoney(spending)));
        // A loss uses the same value text as the spending line: earning 300 and spending 500 give
        // -200 and pick text_settlement_rev01. A net of exactly zero counts as a gain and picks
        // text_settlement_rev.
        var net = earning - spending;
        SetText(_textRevenue, Format("roleability_type_rev", net < 0 ? "text_settlement_rev01" : "text_settlement_rev", StringConvertTool.ShowMoney(net)));
    }

    /// <summary>Shows the seconds left on the confirm button, so the player sees from the start that time runs.</summary>
    public void RefreshTextConfirm(int count) => SetText(_textConfirm, LocalizedFormat.Format("text_settlement_button01", count));

    /// <summary>
    /// Joins two localized texts: the label as it stands, then the value text with the amount
    /// filled in.
    /// </summary>
    private static string Format(string labelKey, string valueKey, string value) =>
        LocalizationConfig.GetLanguageDescByKey(labelKey) + LocalizedFormat.Format(valueKey, value);

    /// <summary>
    /// Accepts a missing widget, so a panel without one of the text nodes still shows the rest.
    /// </summary>
    private static void SetText(EngineText? text, string content)
    {
        if (text != null)
        {
            text.Content = content;
        }
    }

    /// <summary>
    /// Called by the grid with a cell node and the row it is to show.
    /// </summary>
    private void BindCell(Node cell, int row)
    {
        if (!_items.TryGetValue(cell, out var item))
        {
            item = new SettlementItem(cell);
            _items[cell] = item;
        }

        // The record is looked up again by ID, so the cell shows the employee's present data; the
        // revenue stored in the row only decides the order. A row beyond the list, or an employee
        // without a current record, leaves the cell's content unchanged.
        if (row < _rows.Count && EmployeeModule.GetEmployeeData(_rows[row].EmployeeID, EmployeeDataStateDefine.CurrentData) is { } record)
        {
            item.RefreshEmployeeData(record);
        }
    }
}
