/*
 * Checks the confirmation for firing an employee, reached as a player reaches it, through the
 * cubicle's info screen. OpenFromCubicle walks that path, and the tests then tap a button in the
 * confirmation and compare the employee's post, the Coffee refund and the Fund with what they were
 * before. The view has two groups, Normal and SickLeave, with the employee's post state choosing
 * between them; in the sick leave case firing also costs a fine.
 */
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Levels;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Screens.FireEmployee;

namespace FirmFloor.Game.Tests.UI.Screens.FireEmployee;

public sealed class FireEmployeeScreenTests
{
    private const int Occupied = 20101;
    private const int Employee = 1;
    /// <summary>
    /// Has to match the fine the screen shows, which the theory compares with the text 9000.
    /// </summary>
    private const int Fine = 9000;

    /// <summary>
    /// A normal firing costs no Fund, so 0 is enough. On sick leave a Fund of 9000 pays the fine
    /// exactly and ends at 0, while 8999 is one short and nothing may change.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, Fine, true)]
    [InlineData(true, Fine - 1, false)]
    public void Yes_fires_from_the_group_of_the_post_state_when_the_firm_can_pay(bool sickLeave, int fund, bool fired)
    {
        using var office = new OfficeScreenGame();
        if (sickLeave)
        {
            // The post state is changed before the confirmation opens, as it decides which group
            // is shown.
            office.Do(() => EmployeeModule.RefreshEmployeeProperty(Employee, EmployeePropertyDefine.PostState, EmployeePostState.SickLeave, EmployeeDataStateDefine.CurrentData));
        }

        office.SetBalance(CurrencyDefine.Fund, fund);
        var coffee = office.Balance(CurrencyDefine.Coffee);
        // Read before the firing, while the employee still holds the post and level that the
        // refund is worked out from.
        var refund = office.Read(() => EmployeeLevelModule.GetFiredEmployeeCoffeeReturn(Employee));
        var screen = OpenFromCubicle(office);
        // Both groups have a BtnYes, so the button is looked up by group and name.
        var group = sickLeave ? "SickLeave" : "Normal";
        Assert.True(office.Read(() => screen.View!.SickLeave!.ActiveSelf) == sickLeave);
        Assert.True(office.Read(() => screen.View!.Normal!.ActiveSelf) != sickLeave);
        Assert.Equal(refund.ToString(System.Globalization.CultureInfo.InvariantCulture), office.Read(() => sickLeave ? screen.View!.SickLeaveReturnText : screen.View!.NormalReturnText));
        if (sickLeave)
        {
            Assert.Equal("9000", office.Read(() => screen.View!.FineText));
        }

        office.Tap(office.Read(() => screen.View!.Button(group, "BtnYes")));

        // An EmployeeID of 0 in the cubicle data means that the post is empty.
        Assert.Equal(fired, office.Read(() => CubicleModule.GetCubicleDataByID(Occupied)!.EmployeeID) == 0);
        Assert.Equal(fired ? EnumUIState.Closed : EnumUIState.Showing, office.Read(() => screen.State));
        Assert.Equal(fired ? coffee + refund : coffee, office.Balance(CurrencyDefine.Coffee));
        Assert.Equal(fired ? fund - (sickLeave ? Fine : 0) : fund, office.Balance(CurrencyDefine.Fund));
        if (!fired)
        {
            Assert.Equal("Not enough fund", office.TipText);
        }
    }

    [Fact]
    public void Opening_and_closing_the_confirmation_several_times_then_confirming_fires_once()
    {
        using var office = new OfficeScreenGame();
        // A level-up makes the refund positive, which the assertion below confirms; with a refund
        // of 0 the Coffee balance could not tell one firing from several.
        office.Do(() => EmployeeLevelModule.LevelUp(Employee));
        var refund = office.Read(() => EmployeeLevelModule.GetFiredEmployeeCoffeeReturn(Employee));
        Assert.True(refund > 0);
        var coffee = office.Balance(CurrencyDefine.Coffee);
        FireEmployeeUI screen = null!;
        // Each round ends without firing. The cubicle screen beneath is closed as well, so the
        // next round starts again from the office floor.
        foreach (var closer in new[] { "BtnCancel", "BtnClose", "BtnCancel" })
        {
            screen = OpenFromCubicle(office);
            office.Tap(office.Read(() => screen.View!.Button("Normal", closer)));
            Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));
            office.Click(office.Read(() => UIModule.GetUI<CubicleInfoUI>()!.View!.BtnClose));
        }

        screen = OpenFromCubicle(office);
        office.Tap(office.Read(() => screen.View!.Button("Normal", "BtnYes")));

        // Exactly one refund: a confirmation left over from an earlier round would add a second.
        Assert.Equal(coffee + refund, office.Balance(CurrencyDefine.Coffee));
        Assert.Equal(0, office.Read(EmployeeModule.GetHiredEmployeeCount));
        Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));
    }

    /// <summary>
    /// Needs an employee at the Occupied cubicle. Tapping the employee button must bring up the
    /// fire button before that can be tapped, and the wait at the end lets the confirmation reach
    /// Showing, so callers can use its view at once.
    /// </summary>
    private static FireEmployeeUI OpenFromCubicle(OfficeScreenGame office)
    {
        var cubicle = office.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(Occupied));
        office.Tap(office.Read(() => cubicle.View!.BtnEmployee));
        var fire = office.Read(() => cubicle.View!.BtnFireEmployee);
        Assert.True(office.Read(() => fire!.ActiveInHierarchy));
        office.Tap(fire);
        Assert.True(office.Game.Runner.RunUntil(() => office.Read(() => UIModule.GetUI<FireEmployeeUI>()!.State == EnumUIState.Showing), 30));
        return office.Read(() => UIModule.GetUI<FireEmployeeUI>()!);
    }
}
