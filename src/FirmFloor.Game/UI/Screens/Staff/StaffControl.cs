using FirmFloor.Game.Presentation.Floor;
using FirmFloor.Game.UI.Touch;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.OfficeDay;

namespace FirmFloor.Game.UI.Screens.Staff;

/// <summary>
/// Sorts the table by a clicked header, filters it by a tab, and on a row's click eases the camera to that
/// employee and opens the employee tab of its cubicle. Follows hires, firings and employee changes while open.
/// </summary>
public sealed class StaffControl : UIControl
{
    private readonly ButtonBindings _buttons = new();
    private StaffUIData? _data;
    private StaffView? _view;
    private List<StaffRow> _rows = [];

    /// <summary>The rows shown, in their order.</summary>
    public IReadOnlyList<StaffRow> Rows => _rows;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _data = GetMvcData<StaffUIData>();
        _view = GetMvcView<StaffView>();
        _buttons.Bind(_view?.BtnClose, UIModule.Close<StaffUI>);
        foreach (var column in Enum.GetValues<StaffColumn>())
        {
            _buttons.Bind(_view?.At(StaffView.HeaderPath(column)), () => SortBy(column));
        }

        foreach (var (filter, path) in StaffView.FilterButtons)
        {
            _buttons.Bind(_view?.At(path), () => FilterBy(filter));
        }

        _view?.List?.OnClick("", OnRow);
        EmployeeModule.AddMsgListener<EmployeeHiredMessage>(OnHired);
        EmployeeModule.AddMsgListener<EmployeeFiredMessage>(OnFired);
        GameUIChannel.AddMsgListener<EmployeeDataRefreshMessage>(OnEmployeeRefresh);
        Refresh();
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        GameUIChannel.RemoveMsgListener<EmployeeDataRefreshMessage>(OnEmployeeRefresh);
        EmployeeModule.RemoveMsgListener<EmployeeFiredMessage>(OnFired);
        EmployeeModule.RemoveMsgListener<EmployeeHiredMessage>(OnHired);
        _buttons.UnbindAll();
        _data = null;
        _view = null;
    }

    /// <summary>Lists the employees again as the data sorts and filters them.</summary>
    public void Refresh()
    {
        if (_data == null)
        {
            return;
        }

        _rows = StaffTable.Rows(_data.Filter, _data.Column, _data.Descending);
        _view?.Show(_rows, _data);
    }

    private void SortBy(StaffColumn column)
    {
        _data?.SortBy(column);
        Refresh();
    }

    private void FilterBy(StaffFilter filter)
    {
        if (_data != null)
        {
            _data.Filter = filter;
        }

        Refresh();
    }

    private void OnRow(int index)
    {
        if (index >= _rows.Count)
        {
            return;
        }

        var row = _rows[index];
        UIModule.Close<StaffUI>();
        var figure = OfficeModule.Employees.FirstOrDefault(employee => employee.Id == row.Id);
        OfficeScreens.OpenEmployeeScreen(row.Cubicle);
        if (figure != null)
        {
            FloorCamera.FocusOn(figure.Position.X, figure.Position.Y, true);
        }
    }

    private void OnHired(EmployeeHiredMessage msg) => Refresh();

    private void OnFired(EmployeeFiredMessage msg) => Refresh();

    private void OnEmployeeRefresh(EmployeeDataRefreshMessage msg) => Refresh();
}
