using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Levels;

namespace FirmFloor.Rules.Office.Employees;

/// <summary>Firing.</summary>
public sealed partial class EmployeeModule
{
    /// <summary>The Fund taken when an employee on sick leave is fired.</summary>
    public static int GetSickLeaveFineAmount() => 9000;

    /// <summary>
    /// <see cref="FireEmployeeError.UnDefined"/> for a missing id; <see cref="FireEmployeeError.NotEnoughFund"/> for an
    /// employee on sick leave while the Fund is below the fine; otherwise <see cref="FireEmployeeError.NoError"/>.
    /// </summary>
    public static FireEmployeeError CanFireEmployee(int id)
    {
        var employee = GetEmployeeData(id, EmployeeDataStateDefine.CurrentData);
        if (employee == null)
        {
            return FireEmployeeError.UnDefined;
        }

        return IsOnSickLeave(employee) && FirmModule.GetCurrencyValue(CurrencyDefine.Fund) < GetSickLeaveFineAmount()
            ? FireEmployeeError.NotEnoughFund
            : FireEmployeeError.NoError;
    }

    /// <summary>
    /// Fires an employee: it leaves its cubicle and the saved roster at once, is paid nothing at the settlement,
    /// costs the sick-leave fine if it was ill, and refunds the coffee its levels cost. Refused, with nothing changed,
    /// for the reason <see cref="CanFireEmployee"/> gives.
    /// </summary>
    public static FireEmployeeError FireEmployee(int id)
    {
        const EmployeeDataStateDefine current = EmployeeDataStateDefine.CurrentData;
        var error = CanFireEmployee(id);
        var employee = GetEmployeeData(id, current);
        if (error != FireEmployeeError.NoError || employee == null)
        {
            return error;
        }

        var wasOnSickLeave = IsOnSickLeave(employee);
        RefreshEmployeeProperty(id, EmployeePropertyDefine.OnboardingState, EmployeeOnboardingState.PendingFired, current);
        RefreshEmployeeProperty(id, EmployeePropertyDefine.PostState, EmployeePostState.OffWork, current);
        RefreshEmployeeProperty(id, EmployeePropertyDefine.CurrentStatus, EmployeeStatus.Undefined, current);

        // A restart before the settlement must not bring the fired employee back.
        SaveEmployeeID(current);

        var cubicleID = employee.GetPropertyValue<int>(EmployeePropertyDefine.CubicleID);
        CubicleModule.SetEmployeeOffCubicle(cubicleID);
        employee.RefreshPropertyValue(EmployeePropertyDefine.CubicleID, 0);
        if (wasOnSickLeave)
        {
            FirmModule.ModCurrency(CurrencyDefine.Fund, -GetSickLeaveFineAmount());
        }

        FirmModule.ModCurrency(CurrencyDefine.Coffee, EmployeeLevelModule.GetFiredEmployeeCoffeeReturn(id));
        DispatchMsg(GameMessagePool.Get<EmployeeFiredMessage>()?.Assemble(id, cubicleID));
        return FireEmployeeError.NoError;
    }

    private static bool IsOnSickLeave(EmployeeData employee) =>
        employee.GetPropertyValue<EmployeePostState>(EmployeePropertyDefine.PostState) == EmployeePostState.SickLeave;
}
