/*
 * Checks the firm's history screen: the graph of daily records, the running total of today's
 * income, and the readout under the pointer. Daily values are kept in the archive as one list for
 * each series, under a key starting with FirmHistory, and the tests restart the game to make it
 * load them from there. They either play whole days to fill those lists or write the lists
 * directly. The expected texts are mostly built with the game's own money formatting, so they
 * follow its rules.
 */
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens;
using FirmFloor.Game.UI.Screens.FirmInfo;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.History;
using FirmFloor.Rules.Office.Settlement;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Game.Tests.UI.Screens.FirmInfo;

public sealed class FirmInfoScreenTests
{
    [Theory]
    [InlineData(FirmSeries.Fund, "FirmHistoryFund")]
    [InlineData(FirmSeries.Revenue, "FirmHistoryRevenue")]
    [InlineData(FirmSeries.Employees, "FirmHistoryEmployees")]
    public void After_a_restart_the_graph_shows_the_daily_records_kept_in_the_archive(FirmSeries series, string key)
    {
        // Frames of a tenth of a second let two whole days pass in fewer steps.
        using var office = new OfficeScreenGame(frameSeconds: 0.1f);
        for (var day = 0; day < 2; day++)
        {
            Assert.True(office.Game.Runner.RunUntil(() => office.Read(() => GameStateModule.CurrentState is SettlementState), 20_000));
            // The settlement has to be closed before the next round, or the second wait would be
            // met at once by the first day's settlement.
            office.Do(SettlementModule.CloseSettlement);
        }

        office.Restart();
        var screen = office.Open<FirmInfoUI>(UIModule.Open<FirmInfoUI>);
        office.Tap(office.Read(() => screen.View!.At(FirmInfoView.SeriesPath(series))));

        var archived = office.Read(() => ArchiveModule.Get(key, new List<int>()));
        // Two days played give two records; the count also matters because two empty lists would
        // pass the comparisons below.
        Assert.Equal(2, archived.Count);
        Assert.Equal(archived, office.Read(() => screen.View!.PlottedValues.ToList()));
        Assert.Equal(archived, office.Read(() => FirmHistoryModule.Days.Select(day => FirmSeriesValues.Of(series, day)).ToList()));
        // With no pointer moved over the graph, the readout ends with the value of the latest day.
        Assert.EndsWith(office.Read(() => Game.UI.Texts.StringConvertTool.ShowMoney(archived[^1])), office.Read(() => screen.View!.TextOf("Chart/TextReadout")));
    }

    // The first pay comes at 10:00, an hour after work begins; the last at the work end, where the clock stops.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_a_full_hour_the_day_so_far_includes_the_pay_the_fund_just_received(bool workEnd)
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<FirmInfoUI>(UIModule.Open<FirmInfoUI>);
        var hour = workEnd ? office.Read(() => GameTimeModule.WorkEndHour) : FirmInfoControl.FirstIncomeHour;
        // Counts from midnight, so 10:00 is minute 600 and the run below first stops at 599, just
        // before the pay.
        int Minute() => office.Read(GameTimeModule.GetTodayElapsedMinutes);
        Assert.True(office.Game.Runner.RunUntil(() => Minute() == (hour * 60) - 1, 100_000));
        var before = office.Balance(CurrencyDefine.Fund);
        var shownBefore = office.Read(() => screen.View!.TextOf("Hourly/TextTotal"));

        Assert.True(office.Game.Runner.RunUntil(() => Minute() == hour * 60, 100));
        // One more step after the hour strikes, so that the screen's text is read after a frame at
        // the new time.
        office.Step();

        var paid = office.Balance(CurrencyDefine.Fund) - before;
        // Without pay the expected total would be the same with or without this hour, and the test
        // would prove nothing.
        Assert.True(paid > 0, "nobody was paid at the hour");
        // The recorded hours do not yet hold the pay just received, so the expected total adds it:
        // with 300 recorded and 100 paid, the screen must show 400.
        var earnedBefore = office.Read(() => FirmHistoryModule.TodayHourlyIncome.Sum());
        Assert.Equal(
            office.Read(() => ScreenWidgets.Format("ui_firm_today_total", Game.UI.Texts.StringConvertTool.ShowMoney(earnedBefore + paid))),
            office.Read(() => screen.View!.TextOf("Hourly/TextTotal")));
        Assert.NotEqual(shownBefore, office.Read(() => screen.View!.TextOf("Hourly/TextTotal")));
    }

    [Theory]
    [InlineData("en", "Day 2: 1.50K")]
    [InlineData("zh", "第2天：1.50K")]
    public void The_pointer_over_the_graph_reads_out_the_day_under_it(string language, string readout)
    {
        using var office = new OfficeScreenGame(language);
        office.Do(() =>
        {
            // The lists run in parallel, with one entry for each day, so every column written here
            // has three values; day 2 pairs with a Fund of 1500.
            foreach (var (column, values) in new[] { ("Day", new List<int> { 1, 2, 3 }), ("Fund", new List<int> { 500, 1500, 900 }) })
            {
                ArchiveModule.Set("FirmHistory" + column, values);
            }

            foreach (var column in new[] { "Revenue", "Salaries", "Employees", "Coffee", "Hires", "Firings", "Unlocks", "Levels" })
            {
                ArchiveModule.Set("FirmHistory" + column, new List<int> { 0, 0, 0 });
            }
        });
        office.Restart();
        var screen = office.Open<FirmInfoUI>(UIModule.Open<FirmInfoUI>);
        office.Tap(office.Read(() => screen.View!.At(FirmInfoView.SeriesPath(FirmSeries.Fund))));
        // The middle of the plot is where the second of three evenly spread points lies, so the
        // readout must name day 2 and 1.50K.
        var plot = office.ScreenRect(office.Read(() => screen.View!.At(FirmInfoView.PlotPath))!);

        office.Game.Runner.Host.Input.MoveTo(new System.Numerics.Vector2(plot.X + (plot.Width / 2), plot.Y + (plot.Height / 2)));
        office.Step(2);

        Assert.Equal(readout, office.Read(() => screen.View!.TextOf("Chart/TextReadout")));
    }
}
