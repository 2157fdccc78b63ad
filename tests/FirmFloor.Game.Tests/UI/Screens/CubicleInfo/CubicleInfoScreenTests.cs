/*
 * Checks the cubicle screen from the player's side: a test opens it on a cubicle through
 * OfficeScreens, clicks its buttons, and compares the text and page shown with what the cubicle
 * and employee modules hold. Balances are set by the tests so that costs and refusals are exact.
 * Several tests change the state while the screen stays open, so they also prove that it refreshes
 * itself. The last two need no screen and check the text that EmployeeLines builds.
 */
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Levels;
using FirmFloor.Rules.Office.Recruitment;
using FirmFloor.Game.UI.Screens;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Screens.Recruitment;

namespace FirmFloor.Game.Tests.UI.Screens.CubicleInfo;

public sealed class CubicleInfoScreenTests
{
    private const int Occupied = 20101;
    private const int Empty = 20102;
    /// <summary>
    /// The part of the occupied cubicle that is selected when the screen opens, as the first test
    /// asserts before it relies on it.
    /// </summary>
    private const int Desk = 201011;

    [Fact]
    public void Upgrading_the_selected_part_pays_its_price_raises_its_level_and_shows_the_next_price()
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(Occupied));
        Assert.Equal(CubicleInfoControl.CubiclePage.Cubicle, office.Read(() => screen.Control!.CurrentPage));
        Assert.Equal(Desk, office.Read(() => screen.PartInfo!.PartID));
        office.SetBalance(CurrencyDefine.Fund, 1000);
        // Price and level are read before the click, because afterwards the same call gives the
        // price of the following level.
        var cost = office.Read(() => CubicleModule.GetCubiclePartDataByID(Desk)!.GetNextLevelCost());
        var level = office.Read(() => CubicleModule.GetCubiclePartDataByID(Desk)!.Level);

        office.Click(office.Read(() => screen.View!.BtnUpgradeItem));

        Assert.Equal(level + 1, office.Read(() => CubicleModule.GetCubiclePartDataByID(Desk)!.Level));
        Assert.Equal(1000 - cost, office.Balance(CurrencyDefine.Fund));
        var next = office.Read(() => CubicleModule.GetCubiclePartDataByID(Desk)!.GetNextLevelCost());
        Assert.Equal(next.ToString(System.Globalization.CultureInfo.InvariantCulture), office.Read(() => screen.View!.TextOf("TextItemUpgradeCost")));
    }

    [Fact]
    public void Two_taps_within_half_a_second_upgrade_once()
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(Occupied));
        // Ample fund, so a click without effect cannot be put down to the price.
        office.SetBalance(CurrencyDefine.Fund, 100_000);
        var level = office.Read(() => CubicleModule.GetCubiclePartDataByID(Desk)!.Level);
        var button = office.Read(() => screen.View!.BtnUpgradeItem);

        office.Click(button);
        office.Game.Runner.RunFor(TimeSpan.FromSeconds(0.3));
        // Comes about 0.3 seconds after the first click and must be ignored.
        office.Click(button);
        Assert.Equal(level + 1, office.Read(() => CubicleModule.GetCubiclePartDataByID(Desk)!.Level));

        office.Game.Runner.RunFor(TimeSpan.FromSeconds(0.3));
        // About 0.6 seconds after the click that counted but only 0.3 after the ignored one, so it
        // also shows that an ignored click does not start the wait again.
        office.Click(button);
        Assert.Equal(level + 2, office.Read(() => CubicleModule.GetCubiclePartDataByID(Desk)!.Level));
    }

    [Fact]
    public void Without_the_fund_the_upgrade_shows_the_tip_and_at_the_top_level_the_button_is_gone()
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(Occupied));
        office.SetBalance(CurrencyDefine.Fund, 0);
        office.Click(office.Read(() => screen.View!.BtnUpgradeItem));
        Assert.Equal("Not enough Fund for this upgrade.", office.TipText);

        office.SetBalance(CurrencyDefine.Fund, 1_000_000);
        // Upgrades through the module instead of the button, so the wait between clicks does not
        // apply. The fund must cover all remaining levels, or the loop would stop for lack of
        // money before the top level.
        office.Do(() =>
        {
            // Each upgrade that goes through is paid for; the first refusal ends it.
            while (CubicleModule.UpgradeCubiclePart(Occupied, Desk) == CubiclePartUpgradeError.NoError)
            {
            }
        });

        // The screen was not reopened, so the button can only have gone through the screen's own
        // refresh.
        Assert.False(office.Read(() => screen.View!.BtnUpgradeItem!.ActiveSelf));
        Assert.DoesNotContain("next", office.Read(() => screen.View!.TextOf("TextItemEfficiency")));
    }

    [Fact]
    public void An_empty_cubicle_offers_hiring_and_shows_its_new_employee_once_hired()
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(Empty));
        Assert.Equal(CubicleInfoControl.CubiclePage.EmptyView, office.Read(() => screen.Control!.CurrentPage));
        Assert.True(office.Read(() => screen.View!.BtnHireEmployee!.ActiveSelf));

        // The hire button's click is itself the opening action, which ties the recruitment screen
        // to this cubicle, as the next assertion checks.
        var recruitment = office.Open<RecruitmentUI>(() => screen.View!.BtnHireEmployee!.GetComponent<FirmFloor.Engine.UI.Button>()!.Click());
        Assert.Equal(Empty, office.Read(() => recruitment.Data.CubicleID));
        office.Click(office.Read(() => recruitment.View!.RecruitItems[0].BtnHire));

        // The same open screen must move from the empty page to the employee page by itself once
        // the hire is made.
        Assert.Equal(CubicleInfoControl.CubiclePage.Employee, office.Read(() => screen.Control!.CurrentPage));
        Assert.NotEqual(0, office.Read(() => screen.Data.EmployeeID));
        Assert.False(office.Read(() => screen.View!.BtnHireEmployee!.ActiveSelf));
    }

    [Fact]
    public void Levelling_up_from_the_employee_tab_spends_coffee_and_shows_the_new_level()
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(Occupied));
        office.Click(office.Read(() => screen.View!.BtnEmployee));
        Assert.Equal(CubicleInfoControl.CubiclePage.Employee, office.Read(() => screen.Control!.CurrentPage));
        var employee = office.Read(() => screen.Data.EmployeeID);
        // Worked out for level 1 and the employee's own quality, so the test relies on the
        // employee starting at level 1; the later check expects 2.
        var cost = office.Read(() => EmployeeLevelModule.GetLevelUpCoffeeAmount(1, EmployeeModule.GetEmployeeProperty<int>(employee, EmployeePropertyDefine.Quality, EmployeeDataStateDefine.CurrentData)));
        // The 7 left over shows that exactly the cost was taken, and it is too little for the next
        // level, so the second click must be refused.
        office.SetBalance(CurrencyDefine.Coffee, cost + 7);

        office.Click(office.Read(() => screen.View!.BtnEmployeeLevelUp));

        Assert.Equal(7, office.Balance(CurrencyDefine.Coffee));
        Assert.Equal(2, office.Read(() => EmployeeModule.GetEmployeeProperty<int>(employee, EmployeePropertyDefine.Level, EmployeeDataStateDefine.CurrentData)));
        Assert.Equal("2", office.Read(() => screen.View!.TextOf("TextEmployeeLevel")));

        office.Click(office.Read(() => screen.View!.BtnEmployeeLevelUp));
        Assert.Equal("Not enough coffee to level up.", office.TipText);
    }

    [Fact]
    public void The_employee_tab_shows_the_hours_the_settlement_put_into_force_without_reopening()
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(Occupied));
        office.Click(office.Read(() => screen.View!.BtnEmployee));
        var employee = office.Read(() => screen.Data.EmployeeID);
        var hours = office.Read(() => EmployeeModule.GetEmployeeProperty<int>(employee, EmployeePropertyDefine.WorkHour, EmployeeDataStateDefine.CurrentData));

        office.Do(() =>
        {
            // The change in hours is made first and then put into force by the settlement's save,
            // while the employee tab stays open.
            EmployeeModule.ModEmployeeMH(employee, true);
            EmployeeModule.SaveSettlementChangeToMemory();
        });

        Assert.Contains((hours + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), office.Read(() => screen.View!.TextOf("TextWorkhour")));
        // The old number is looked for with its "h": if the hours go from 8 to 9, the text must
        // contain "9" and must not contain "8h".
        Assert.DoesNotContain(hours.ToString(System.Globalization.CultureInfo.InvariantCulture) + "h", office.Read(() => screen.View!.TextOf("TextWorkhour")));
    }

    [Fact]
    public void A_selected_part_stays_selected_within_range_when_the_screen_is_opened_on_another_cubicle()
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(Occupied));
        // The last index is the strictest choice, since it is the first to fall out of range if
        // the other cubicle had fewer parts.
        var last = office.Read(() => CubicleModule.GetCubicleDataByID(Occupied)!.PartsID.Count - 1);
        office.Do(() => screen.View!.SelectPart(last, screen.PartInfo!));
        office.Click(office.Read(() => screen.View!.BtnClose));

        office.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(Empty));
        // An empty cubicle opens on its hiring page, so the cubicle tab has to be chosen before a
        // part is shown.
        office.Click(office.Read(() => screen.View!.BtnCubicle));

        // The selection carries over as a position, not as a part ID: the same index must now name
        // the other cubicle's own part.
        Assert.Equal(office.Read(() => CubicleModule.GetCubicleDataByID(Empty)!.PartsID[last]), office.Read(() => screen.PartInfo!.PartID));
    }

    /// <summary>
    /// The cases cover each sign: a negative value is red, a positive one green with a "+", and
    /// zero black without a sign. The Chinese case differs only in its full-width colon.
    /// </summary>
    [Theory]
    [InlineData("en", -5, "<color=#707C9D>Skills</color>: <color=#EC2C4E>-5%</color>")]
    [InlineData("en", 5, "<color=#707C9D>Skills</color>: <color=#18B610>+5%</color>")]
    [InlineData("en", 0, "<color=#707C9D>Skills</color>: <color=#000000>0%</color>")]
    [InlineData("zh", 5, "<color=#707C9D>Skills</color>：<color=#18B610>+5%</color>")]
    public void An_efficiency_contribution_is_its_label_then_its_value_coloured_by_its_sign(string language, int value, string expected)
    {
        // Kept in loading because only text is needed and no office; the frames let loading run
        // before the entry is read.
        using var game = new TestGame(staysInLoading: true, language: language);
        game.Runner.Step(30);

        Assert.Equal(expected, game.Read(() => EmployeeLines.BreakdownEntry("Skills", value)));
    }

    [Fact]
    public void A_candidates_wants_read_as_a_list_of_two_different_buildings_each_marked_met_or_not()
    {
        using var game = new TestGame();
        game.RunToGameState();

        foreach (var slot in new[] { 1, 2 })
        {
            var wants = game.Read(() => EmployeeLines.Requirements(RecruitmentModule.GetDataByID(slot)!, 1));
            var items = wants.Split(", ");

            Assert.Equal(2, items.Length);
            // Either colour is accepted, since whether a want is met depends on the office; the
            // name and "Lv 1" must follow in this form.
            Assert.All(items, item => Assert.Matches("^<color=#(18B610|EC2C4E)>[A-Z][a-z ]+ Lv 1</color>$", item));
            // Skips the 15 characters of the opening tag, such as "<color=#18B610>", so one
            // building listed twice in different colours would still count as equal.
            Assert.NotEqual(items[0][15..], items[1][15..]);
        }
    }
}
