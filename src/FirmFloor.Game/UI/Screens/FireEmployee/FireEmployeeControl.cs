using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Levels;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.FireEmployee;

/// <summary>Shows what firing gives back and costs, and fires on "yes" when the firm can pay the fine.</summary>
public sealed class FireEmployeeControl : UIControl
{
    private readonly ButtonBindings _buttons = new();
    private FireEmployeeUIData? _data;
    private FireEmployeeView? _view;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _data = GetMvcData<FireEmployeeUIData>();
        _view = GetMvcView<FireEmployeeView>();
        foreach (var (name, node) in _view?.AllButtons() ?? [])
        {
            _buttons.BindSilent(node, name == "BtnYes" ? OnYes : CloseScreen);
        }
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        _buttons.UnbindAll();
        _data = null;
        _view = null;
    }

    /// <summary>Shows the group for the employee's post state with the coffee given back and the fine.</summary>
    public void RefreshView()
    {
        var id = _data?.EmployeeID ?? 0;
        if (EmployeeModule.GetEmployeeData(id, EmployeeDataStateDefine.CurrentData) is not { } employee)
        {
            return;
        }

        var sick = employee.GetPropertyValue<EmployeePostState>(EmployeePropertyDefine.PostState) == EmployeePostState.SickLeave;
        _view?.RefreshView(sick, EmployeeLevelModule.GetFiredEmployeeCoffeeReturn(id), EmployeeModule.GetSickLeaveFineAmount());
    }

    private static void CloseScreen() => UIModule.Close<FireEmployeeUI>();

    private void OnYes()
    {
        if (EmployeeModule.FireEmployee(_data?.EmployeeID ?? 0) == FireEmployeeError.NoError)
        {
            CloseScreen();
        }
        else
        {
            ScreenWidgets.ShowTip("tips_recruit_03");
        }
    }
}
