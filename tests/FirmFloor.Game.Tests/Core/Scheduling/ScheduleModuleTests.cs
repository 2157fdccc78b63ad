/*
 * Checks the timers of ScheduleModule: periods, removal, backlog, changes during a pass, failing
 * handlers and the clock they follow, plus a CommandManager that survives a failing command. Frame
 * moves the game's clock and then runs one Update, and the handlers record the elapsed
 * milliseconds they are given. Timers are identified by their handler, so removing one means
 * passing the same method again. The last test builds its own context, to use a clock whose wall
 * time and monotonic time move apart.
 */
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Game.Tests.Core.Scheduling;

public sealed class ScheduleModuleTests
{
    private readonly List<int> _calls = [];

    /// <summary>
    /// A timer repeats until it is removed, so removing itself from inside its own call makes it
    /// fire once.
    /// </summary>
    private void Once(int elapsed)
    {
        _calls.Add(elapsed);
        ScheduleModule.RemoveTimer(Once);
    }

    private void Every(int elapsed) => _calls.Add(elapsed);

    private static void Fails(int elapsed) => throw new InvalidOperationException("boom " + elapsed);

    /// <summary>
    /// The clock must move before Update, or the pass would still see the old time. One call stands
    /// for one frame, however many milliseconds it spans.
    /// </summary>
    private static void Frame(TestGame game, int milliseconds)
    {
        game.Runner.Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        game.Do(() => GameContext_Schedule().Update());
    }

    private static ScheduleModule GameContext_Schedule() => FirmFloor.Rules.Core.GameContext.Get<ScheduleModule>()!;

    [Fact]
    public void A_timer_that_removes_itself_runs_once_after_its_period()
    {
        using var game = new TestGame(staysInLoading: true);
        game.Do(() => ScheduleModule.AddTimer(1000, Once));
        // Thirty frames of 100 ms cover three periods, so a timer that was still registered would
        // have been called again.
        for (var i = 0; i < 30; i++)
        {
            Frame(game, 100);
        }

        Assert.Equal([1000], _calls);
        Assert.Equal(0, game.Read(() => ScheduleModule.TimerCount));
    }

    /// <summary>
    /// The cases add the second timer at once, after an idle time longer than its period, and with
    /// a period longer than the first one's. With 300 and 450 the handler must be given 300, not
    /// the 750 that have passed since the first timer ended.
    /// </summary>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(300, 450)]
    [InlineData(2000, 50)]
    public void A_timer_set_after_another_was_removed_counts_its_own_period_from_its_start(int period, int idle)
    {
        using var game = new TestGame(staysInLoading: true);
        game.Do(() => ScheduleModule.AddTimer(1000, Once));
        Frame(game, 1000);
        Frame(game, idle);
        game.Do(() => ScheduleModule.AddTimer(period, Every));
        // Frames of 50 ms add up to exactly one period, six of them for 300, so one call to Every
        // is due and it falls on the last frame.
        for (var elapsed = 0; elapsed < period; elapsed += 50)
        {
            Frame(game, 50);
        }

        Assert.Equal([1000, period], _calls);
        Assert.Equal(1, game.Read(() => ScheduleModule.TimerCount));
    }

    [Fact]
    public void One_removal_takes_only_the_earlier_of_two_equal_timers()
    {
        using var game = new TestGame(staysInLoading: true);
        game.Do(() =>
        {
            ScheduleModule.AddTimer(Every);
            ScheduleModule.AddTimer(Every);
            // Once has no timer here, so this must leave both Every timers alone. The next line
            // takes one of them, and the count shows that the other remains.
            ScheduleModule.RemoveTimer(Once);
            ScheduleModule.RemoveTimer(Every);
        });

        Assert.Equal(1, game.Read(() => ScheduleModule.TimerCount));
    }

    [Fact]
    public void After_a_long_gap_the_backlog_is_paid_one_call_per_frame()
    {
        using var game = new TestGame(staysInLoading: true);
        game.Do(() => ScheduleModule.AddTimer(1000, Every));
        // 5500 ms hold five periods of 1000, so five calls are owed. The first comes now with
        // 5500, and the next four come one per frame with the 10 ms since the call before. The
        // last two frames bring none, as only about 560 ms of the sixth period have passed.
        Frame(game, 5500);
        for (var i = 0; i < 6; i++)
        {
            Frame(game, 10);
        }

        Assert.Equal([5500, 10, 10, 10, 10], _calls);
    }

    [Fact]
    public void Timers_added_in_a_pass_start_next_frame_and_removed_ones_still_run_this_pass()
    {
        using var game = new TestGame(staysInLoading: true);
        var order = new List<string>();
        void Added(int _) => order.Add("added");
        void Last(int _) => order.Add("last");
        // Changes the timers in the middle of a pass. Last still runs in this pass although it is
        // removed here, and Added waits for the second frame.
        void First(int _)
        {
            order.Add("first");
            ScheduleModule.RemoveTimer(First);
            ScheduleModule.RemoveTimer(Last);
            ScheduleModule.AddTimer(Added);
        }

        game.Do(() =>
        {
            ScheduleModule.AddTimer(First);
            ScheduleModule.AddTimer(Last);
        });
        Frame(game, 16);
        Frame(game, 16);

        Assert.Equal(["first", "last", "added"], order);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_timers_keep_running()
    {
        using var game = new TestGame(staysInLoading: true);
        game.Do(() =>
        {
            // Fails is added first, so an exception that escaped its call would keep Every from
            // running in the same pass.
            ScheduleModule.AddTimer(Fails);
            ScheduleModule.AddTimer(Every);
        });
        Frame(game, 16);
        Frame(game, 16);
        game.Do(() => ScheduleModule.AddTimer(100, Once));

        Assert.Equal([16, 16], _calls);
        // Fails, Every and the new Once make three: a handler that throws keeps its timer, and
        // timers can still be added afterwards.
        Assert.Equal(3, game.Read(() => ScheduleModule.TimerCount));
        Assert.Contains("Timer Fails failed", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_command_manager_is_not_left_running_after_a_failing_command()
    {
        using var game = new TestGame(staysInLoading: true);
        game.Do(() =>
        {
            var manager = new CommandManager();
            // The failing command runs first. A manager still marked as running after it would
            // show in IsRunning, and the scheduler of the second command has to arrive in the list
            // as well.
            manager.Run(CommandPool.Get<FailingCommand>());
            var added = new List<IScheduler>();
            manager.Run(CommandPool.Get<ScheduleAddCommand>()!.Assemble(added, new TimeScheduler(Every)));

            Assert.False(manager.IsRunning);
            Assert.Single(added);
            LogModule.Debug("done");
        });

        Assert.Contains("Command TCommandHolder<FailingCommand> failed", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Timers_follow_the_monotonic_clock_when_the_wall_clock_goes_back()
    {
        var clock = new ShiftingClock();
        using var game = new TestGame(staysInLoading: true);
        // A separate context lets the test supply ShiftingClock; only the options are borrowed
        // from the TestGame.
        var context = new FirmFloor.Rules.Core.GameContext(clock, new FirmFloor.Engine.Hosting.SeededRandomSource(1), game.Context.Options);
        using var scope = context.Enter();
        // The pool is needed in the entered context before AddTimer is called, so this line has to
        // stay after Enter and ahead of the first timer.
        _ = new CommandPool();
        var schedule = new ScheduleModule();
        ScheduleModule.AddTimer(1000, Every);
        clock.Monotonic += 600;
        // Wall time falls back an hour while monotonic time goes forward. The first Update sees
        // 600 of 1000 ms and calls nothing; the second sees 1200 and calls once with that value.
        clock.WallShift = TimeSpan.FromHours(-1);
        schedule.Update();
        clock.Monotonic += 600;
        schedule.Update();

        Assert.Equal([1200], _calls);
    }

    internal sealed class FailingCommand : FirmFloor.Rules.Core.Pools.ReusableObject, ICommand
    {
        public void Run() => throw new InvalidOperationException("command");
    }

    private sealed class ShiftingClock : FirmFloor.Engine.Hosting.IClock
    {
        public long Monotonic { get; set; } = 50_000;

        public TimeSpan WallShift { get; set; }

        /// <summary>
        /// Depends on WallShift alone, so moving Monotonic leaves the wall time where it is and a
        /// test can send the two in opposite directions.
        /// </summary>
        public DateTime LocalNow => new DateTime(2026, 10, 25, 3, 0, 0, DateTimeKind.Local) + WallShift;

        public DateTime UtcNow => LocalNow.ToUniversalTime();

        public long UnixSeconds => 0;

        public long MonotonicMilliseconds => Monotonic;
    }
}
