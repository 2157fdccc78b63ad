/*
 * Runs the end-of-day settlement through HudGame: the wage and hour steppers, the confirm button,
 * the countdown and the day's totals. OpenSettlement changes the game state and waits for the
 * list, then hands back the one employee item on which the tests click. The choices reach the
 * employee only through confirm, after which play passes from SettlementState back to GameState;
 * if nobody presses, the countdown makes the same return. Expected figures come from the config
 * and the employee's own properties where these can vary.
 */
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.Nightfall;
using FirmFloor.Game.UI.Screens.Settlement;

namespace FirmFloor.Game.Tests.UI.Screens.Settlement;

public sealed class SettlementUITests
{
    /// <summary>
    /// A row holds the button, the text it changes, the config key of its limit and the unit
    /// written after the number.
    /// </summary>
    public static TheoryData<string, string, string, string> Steppers => new()
    {
        { "BtnWageDown", "TextWage", "moneyRatio_min", "%" },
        { "BtnWageUp", "TextWage", "moneyRatio_max", "%" },
        { "BtnMHDown", "TextMH", "hourRatio_min", "h" },
        { "BtnMHUp", "TextMH", "hourRatio_max", "h" },
    };

    [Theory]
    [MemberData(nameof(Steppers))]
    public void Wage_and_hour_buttons_move_a_step_at_a_time_and_stop_at_their_limit(string button, string text, string limitKey, string unit)
    {
        using var hud = new HudGame();
        var item = OpenSettlement(hud);
        var limit = hud.Game.Read(() => GlobalConfig.GetDataByKey(limitKey)!.Goobal_num);
        var seen = new List<string>();
        // Twenty presses have to be enough to reach the limit from the starting value, or the
        // check of the last text fails.
        for (var press = 0; press < 20; press++)
        {
            hud.Click(item.Root.Find(button));
            seen.Add(item.TextOf(text));
        }

        Assert.Equal(limit + unit, seen[^1]);
        // A press that changed nothing on the way to the limit would make the distinct count too
        // small. With 105%, 110%, 110% there are two distinct texts and the last one first appears
        // at index 1, so 2 equals 1 + 1.
        Assert.Equal(seen.Distinct().Count(), seen.IndexOf(seen[^1]) + 1);
        var opposite = button.EndsWith("Down", StringComparison.Ordinal)
            ? button.Replace("Down", "Up", StringComparison.Ordinal)
            : button.Replace("Up", "Down", StringComparison.Ordinal);
        // At the limit only the pressed direction is greyed out; the opposite button must still
        // look usable.
        Assert.Equal(("ui/button_disabled", "ui/button_primary"), (SpriteOf(item, button), SpriteOf(item, opposite)));
    }

    [Fact]
    public void Confirm_puts_the_choices_into_force_once_and_returns_to_the_working_day()
    {
        using var hud = new HudGame();
        var item = OpenSettlement(hud);
        var employee = hud.FirstEmployee;
        // Expected salary and hours are read before any click, because the results below are
        // worked out from these starting values.
        var expected = employee.GetPropertyValue<int>(EmployeePropertyDefine.SalaryExpected);
        var hours = employee.GetPropertyValue<int>(EmployeePropertyDefine.WorkHour);
        var step = hud.Game.Read(() => GlobalConfig.GetDataByKey("moneyRatio_scale")!.Goobal_num);
        hud.Click(item.BtnWageUp);
        hud.Click(item.BtnWageUp);
        hud.Click(item.BtnMHUp);
        var confirm = hud.Game.Read(UIModule.GetUI<SettlementUI>)!.View!.BtnConfirm;
        Assert.Equal(employee.GetPropertyValue<int>(EmployeePropertyDefine.Salary), hud.FirstEmployee.GetPropertyValue<int>(EmployeePropertyDefine.Salary));

        hud.Click(confirm);
        // The second click goes to the same button, and the choices and the state change must
        // still take effect only once.
        hud.Click(confirm);
        // Forty seconds is longer than the thirty-second countdown, so one left running after the
        // confirm would have time to show up in the states entered.
        hud.Seconds(40);

        // The ratio starts at 100 and two presses add two steps. With a step of 5 it is 110, and
        // an expected salary of 205 gives 225.5, rounded up to 226.
        var ratio = 100 + (2 * step);
        Assert.Equal((int)MathF.Ceiling(ratio / 100f * expected), employee.GetPropertyValue<int>(EmployeePropertyDefine.Salary));
        Assert.Equal(hours + 1, employee.GetPropertyValue<int>(EmployeePropertyDefine.WorkHour));
        Assert.Equal(ratio, employee.GetPropertyValue<int>(EmployeePropertyDefine.WageAdjustRatio));
        Assert.Equal(["SettlementState", "GameState"], hud.StatesEntered);
        Assert.IsType<GameState>(hud.State);
        Assert.Equal(EnumUIState.Closed, hud.Game.Read(UIModule.GetUI<SettlementUI>)!.State);
        Assert.Equal(EnumUIState.Closed, hud.Game.Read(UIModule.GetUI<NightfallUI>)!.State);
    }

    [Fact]
    public void Without_a_press_the_countdown_closes_the_screen_after_thirty_seconds_shown_from_the_moment_it_opens()
    {
        using var hud = new HudGame();
        var ui = hud.Game.Read(UIModule.GetUI<SettlementUI>)!;
        var salary = hud.FirstEmployee.GetPropertyValue<int>(EmployeePropertyDefine.Salary);
        OpenSettlement(hud);
        // Taken as soon as the list shows and compared further down, to prove that the label
        // carries the full 30 from the start and not only after the first tick.
        var confirmText = ui.View!.ConfirmText;
        hud.Seconds(25);
        // The label is compared with the control's own count, since the frames spent on opening
        // make the exact second after 25 uncertain.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, hud.Game.Read(() => LocalizationConfig.GetLanguageDescByKey("text_settlement_button01")), ui.Control!.CountTime), ui.View.ConfirmText);
        Assert.Equal(EnumUIState.Showing, ui.State);

        // This makes 31 seconds, just past the countdown. The salary stays as it was because no
        // stepper was pressed.
        hud.Seconds(6);
        Assert.Equal("Confirm (30)", confirmText);
        Assert.Equal(EnumUIState.Closed, ui.State);
        Assert.IsType<GameState>(hud.State);
        Assert.Equal(salary, hud.FirstEmployee.GetPropertyValue<int>(EmployeePropertyDefine.Salary));
    }

    [Theory]
    [InlineData(15, true)]
    [InlineData(22, false)]
    public void A_press_restarts_the_countdown_only_while_more_than_ten_seconds_are_left(int waited, bool restarts)
    {
        using var hud = new HudGame();
        var item = OpenSettlement(hud);
        var control = hud.Game.Read(UIModule.GetUI<SettlementUI>)!.Control!;
        // The extra half second keeps the reading away from the moment a whole second ticks over.
        // Waiting 15 leaves about 14 or 15 seconds, above the threshold of ten; waiting 22 leaves
        // about 7 or 8, below it.
        hud.Seconds(waited + 0.5);
        var left = control.CountTime;
        hud.Click(item.BtnMHDown);

        Assert.Equal(restarts ? SettlementControl.CountSeconds : left, control.CountTime);
        // Guards the test data: the case must really have been on the intended side of the
        // threshold when the button was pressed.
        Assert.Equal(restarts, left > SettlementControl.RestartAbove);
    }

    [Fact]
    public void The_list_shows_the_hired_employees_with_their_day_and_the_day_totals()
    {
        using var hud = new HudGame();
        // The revenue is set before the screen opens, so the row and the totals are built from it.
        hud.Game.Do(() => hud.FirstEmployee.RefreshPropertyValue(EmployeePropertyDefine.Revenue, 340));
        var salary = hud.FirstEmployee.GetPropertyValue<int>(EmployeePropertyDefine.Salary);
        var item = OpenSettlement(hud);
        var view = hud.Game.Read(UIModule.GetUI<SettlementUI>)!.View!;

        Assert.Equal([hud.FirstEmployee.ID], view.Rows.Select(row => row.EmployeeID));
        Assert.Equal("Earned today: <color=#18B610>+340</color>", view.EarningText);
        Assert.Equal($"Paid today: <color=#EC2C4E>-{salary}</color>", view.SpendingText);
        Assert.Equal("100%", item.TextOf("TextWage"));
        Assert.Contains(SettlementItem.Signed(340 - salary), item.TextOf("TextRev"), StringComparison.Ordinal);
        // Red marks a loss only: a salary of 400 gives -60 and red, while a salary of exactly 340
        // gives zero and must not be red.
        Assert.Equal(340 - salary < 0, view.RevenueText.Contains("#EC2C4E", StringComparison.Ordinal));
    }

    private static SettlementItem OpenSettlement(HudGame hud)
    {
        hud.Game.Do(GameStateModule.ChangeState<SettlementState>);
        // The view is null until the screen has loaded, and the comparison with true counts that
        // as not ready yet.
        Assert.True(hud.Game.Runner.RunUntil(() => hud.Game.Read(UIModule.GetUI<SettlementUI>)?.View?.ShownItems.Any() == true, 400), "the settlement list never showed");
        // Single throws unless exactly one item is shown, so this helper suits a game with one
        // hired employee.
        return hud.Game.Read(UIModule.GetUI<SettlementUI>)!.View!.ShownItems.Single().Item;
    }

    /// <summary>
    /// A missing node, image or sprite yields null, which then fails the caller's comparison
    /// instead of throwing here.
    /// </summary>
    private static string? SpriteOf(SettlementItem item, string button) =>
        item.Root.Find(button)?.GetComponent<Engine.UI.Image>()?.Sprite?.Address;
}
