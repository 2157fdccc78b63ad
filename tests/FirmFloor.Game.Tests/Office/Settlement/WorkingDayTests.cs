/*
 * Plays whole working days and checks hourly income, salaries, saving and the morning costs of
 * wage and hour choices. A day runs from 8:30 to the end hour, then the clock stops, the
 * settlement pays the salaries and raises the day count, and closing it starts the next morning.
 * Restart loads whatever was saved last: the tests call Pause first when they want the present
 * moment kept, and leave it out to act as a killed process.
 */
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Settlement;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Tests.Office.Settlement;

public sealed class WorkingDayTests : IDisposable
{
    // Both sit at cubicles whose parts give +16 %. Ann: produce 30 with skill 101 (+5 %) at full health:
    // ceil(1.21 × 30) = 37 an hour. Bob: produce 37 at health 65 (-5 %): ceil(1.11 × 37) = 42 an hour.
    private readonly OfficeGame _game = new(() =>
    [
        EmployeeFactory.Hired(1, produce: 30, salary: 150, skills: [101]),
        EmployeeFactory.Hired(2, produce: 37, salary: 190, health: 65),
    ]);

    public void Dispose() => _game.Dispose();

    private static int Revenue(int id) =>
        EmployeeModule.GetEmployeeProperty<int>(id, EmployeePropertyDefine.Revenue, EmployeeDataStateDefine.CurrentData);

    [Fact]
    public void A_day_pays_every_working_hour_then_the_salaries_once()
    {
        Assert.Equal(17, _game.In(() => GameTimeModule.WorkEndHour));
        Assert.Equal(510, _game.In(GameTimeModule.GetTodayElapsedMinutes));

        // Figures that slack off on the floor cost the Fund a little each time; the hours must pay in full besides.
        var slackOffCosts = 0d;
        // The last balance seen, starting from the fund of a new game.
        var fund = 1000d;
        _game.In(() => UIModule.AddMsgListener<CurrencyValueUpdateMessage>(msg =>
        {
            // Counts drops while the clock runs, for example 10 when the fund goes from 1000 to
            // 990. Salaries are paid after the clock has stopped and so stay out of the sum.
            if (msg.CurrencyDefine == CurrencyDefine.Fund && GameTimeModule.IsRunning && msg.CurrencyValue < fund)
            {
                slackOffCosts += fund - msg.CurrencyValue;
            }

            // Updated after the comparison above; messages about other currencies leave it as it
            // was.
            fund = msg.CurrencyDefine == CurrencyDefine.Fund ? msg.CurrencyValue : fund;
        }));

        _game.RunToMinute(1020);
        // The clock has stopped but the settlement has not begun, so the income can be checked
        // before the salaries are taken.
        Assert.False(_game.In(() => GameTimeModule.IsRunning));
        Assert.IsType<GameState>(_game.State);
        // Eight full hours from 10:00 to 17:00 at 79 an hour make 632.
        var income = 8 * (37 + 42);
        Assert.Equal(1000 + income - slackOffCosts, _game.In(() => FirmModule.GetCurrencyValue(CurrencyDefine.Fund)));
        // Revenue holds what each employee earned and is not reduced by the slack-off costs.
        Assert.Equal([8 * 37, 8 * 42], _game.In(() => new[] { Revenue(1), Revenue(2) }));

        _game.RunToSettlement();
        Assert.Equal(1000 + income - slackOffCosts - 150 - 190, _game.In(() => FirmModule.GetCurrencyValue(CurrencyDefine.Fund)));
        Assert.Equal(2, _game.In(GameTimeModule.GetElapsedDays));
        Assert.Equal(8 * 37, _game.In(() => EmployeeModule.GetEmployeeProperty<int>(1, EmployeePropertyDefine.Revenue, EmployeeDataStateDefine.ArchivedData)));

        // The settlement wrote the file: a process killed now starts on day 2 with the paid balance.
        _game.Restart();
        Assert.Equal(2, _game.In(GameTimeModule.GetElapsedDays));
        Assert.Equal(1000 + income - slackOffCosts - 340, _game.In(() => FirmModule.GetCurrencyValue(CurrencyDefine.Fund)));
        // The day's revenue starts again at 0, while the past day's figure was read from the
        // archived data above.
        Assert.Equal(0, _game.In(() => Revenue(1)));
    }

    [Fact]
    public void A_restart_in_the_middle_of_the_day_resumes_at_the_saved_minute()
    {
        // 12:07 lies between two full hours, so an hour paid twice or lost on loading would show
        // in the fund and the revenue.
        _game.RunToMinute(12 * 60 + 7);
        // The ids are joined into a string because a tuple would compare two lists by reference.
        var before = _game.In(() => (
            GameTimeModule.GetTodayElapsedMinutes(),
            FirmModule.GetCurrencyValue(CurrencyDefine.Fund),
            string.Join(",", EmployeeModule.GetEmployeeIds(EmployeeDataStateDefine.CurrentData)),
            Revenue(1) + Revenue(2)));
        _game.Pause();

        _game.Restart();

        var after = _game.In(() => (
            GameTimeModule.GetTodayElapsedMinutes(),
            FirmModule.GetCurrencyValue(CurrencyDefine.Fund),
            string.Join(",", EmployeeModule.GetEmployeeIds(EmployeeDataStateDefine.CurrentData)),
            Revenue(1) + Revenue(2)));
        Assert.Equal(before, after);
        Assert.Equal("1,2", after.Item3);
        // 16 from the cubicle and 5 from the skill; loading must not add either of them a second
        // time.
        Assert.Equal(21, _game.In(() => EmployeeModule.GetEmployeeProperty<int>(1, EmployeePropertyDefine.Efficiency, EmployeeDataStateDefine.CurrentData)));
    }

    [Fact]
    public void Wage_and_hour_choices_cost_mood_and_health_each_morning_once()
    {
        _game.RunToSettlement();
        _game.In(() =>
        {
            // The choices are made before the settlement closes, since closing it starts the
            // morning that charges for them. The salary falls from 150 to 135 and the hours rise
            // from 8 to 9.
            EmployeeModule.ModEmployeeSalary(1, isUp: false);
            EmployeeModule.ModEmployeeMH(1, isUp: true);
            SettlementModule.CloseSettlement();
        });

        // 90 % wage: ceil(20 × 10 / 100) = 2 mood; 9 hours for 8 expected: ceil(20 × 1 / 10) = 2 health.
        Assert.IsType<GameState>(_game.State);
        Assert.Equal((135, 9, 78, 88, 18), _game.In(() => Figures(1)));
        Assert.Equal(18, _game.In(() => GameTimeModule.WorkEndHour));

        // A second load on the same day must not charge mood and health again.
        _game.Pause();
        _game.Restart();
        Assert.Equal((135, 9, 78, 88, 18), _game.In(() => Figures(1)));

        // Day 2 ends; the process dies on the settlement screen, before any choice. The next start applies the
        // day-3 costs of the choices in force, once.
        _game.RunToSettlement();
        _game.Restart();
        Assert.Equal(3, _game.In(GameTimeModule.GetElapsedDays));
        // One more charge of 2 each: mood goes from 78 to 76 and health from 88 to 86.
        Assert.Equal((135, 9, 76, 86, 18), _game.In(() => Figures(1)));
        _game.Pause();
        _game.Restart();
        Assert.Equal((135, 9, 76, 86, 18), _game.In(() => Figures(1)));
    }

    /// <summary>
    /// Gathers the values to compare as one tuple. EndHour belongs to the whole office and not to
    /// the given employee.
    /// </summary>
    private static (int Salary, int Hours, int Mood, int Health, int EndHour) Figures(int id)
    {
        int P(EmployeePropertyDefine p) => EmployeeModule.GetEmployeeProperty<int>(id, p, EmployeeDataStateDefine.CurrentData);
        return (P(EmployeePropertyDefine.Salary), P(EmployeePropertyDefine.WorkHour), P(EmployeePropertyDefine.Favorability),
            P(EmployeePropertyDefine.Health), GameTimeModule.WorkEndHour);
    }
}
