/*
 * Checks the office clock with no employees: which hours are announced, when the day ends, and how
 * long frames and pauses count. Readings are minutes of the day, so 510 is 8:30 and 600 is 10:00.
 * Step plays frames, while Sleep lets time pass without one.
 */
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Tests.Office.Clock;

public sealed class GameTimeModuleTests : IDisposable
{
    private readonly OfficeGame _game = new(() => []);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Without_employees_the_day_ends_at_11_after_hours_10_and_11_and_09_00_only_begins_work()
    {
        var hours = new List<int>();
        var begins = 0;
        _game.In(() =>
        {
            // Registered before the clock is run, so an hour message for 9 would appear in the
            // list; 9:00 must come only as WorkBeginMessage.
            UIModule.AddMsgListener<OneHourPassedMessage>(m => hours.Add(m.Hour));
            GameTimeModule.AddMsgListener<WorkBeginMessage>(_ => begins++);
        });

        _game.RunToSettlement();

        Assert.Equal([10, 11], hours);
        Assert.Equal(1, begins);
        // On reaching settlement the clock already stands on day 2 at 8:30, so these lines read
        // the new day and not the one that ended.
        Assert.Equal(2, _game.In(GameTimeModule.GetElapsedDays));
        Assert.Equal(510, _game.In(GameTimeModule.GetTodayElapsedMinutes));
    }

    [Fact]
    public void A_long_frame_advances_one_minute_and_the_rest_carries_over()
    {
        _game.Step();
        var start = _game.In(GameTimeModule.GetTodayElapsedMinutes);
        // The long frame is worth more than one game minute, but a frame pays out one at most: one
        // now, one in each of the next two steps, and none in the fourth, when the backlog is used
        // up.
        _game.Sleep(TimeSpan.FromSeconds(0.95));
        _game.Step();
        Assert.Equal(start + 1, _game.In(GameTimeModule.GetTodayElapsedMinutes));
        _game.Step(2);
        Assert.Equal(start + 3, _game.In(GameTimeModule.GetTodayElapsedMinutes));
        _game.Step();
        Assert.Equal(start + 3, _game.In(GameTimeModule.GetTodayElapsedMinutes));
    }

    [Fact]
    public void A_pause_stops_the_clock_and_the_time_away_is_not_played()
    {
        _game.RunToMinute(530);
        _game.Pause();
        _game.Sleep(TimeSpan.FromHours(2));
        _game.Step(100);
        Assert.Equal(530, _game.In(GameTimeModule.GetTodayElapsedMinutes));
        _game.Resume();
        // A backlog from the pause would show here as an extra minute, as it does after a long
        // frame; staying at 530 means the two hours and the 100 steps were dropped.
        _game.Step();
        Assert.Equal(530, _game.In(GameTimeModule.GetTodayElapsedMinutes));
        Assert.IsType<GameState>(_game.State);
    }
}
