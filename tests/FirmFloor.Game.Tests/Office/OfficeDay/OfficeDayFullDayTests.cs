/*
 * Runs a staffed floor frame by frame through one or two days and checks that no figure gets stuck
 * or skips a stage. The tables are patched at load so that meetings, room visits and slacking off
 * are near certain to occur. In the first two tests DayWatch.Frame is handed to RunUntil as the
 * per-frame callback; it collects punches, seats, outings and stalls, and the test examines them
 * afterwards. The third test needs no watcher and reads the recorded behaviour events instead.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using FirmFloor.Rules.Agents.Behaviours;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Behaviour;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.OfficeDay;
using FirmFloor.Game.Tests.Agents;

namespace FirmFloor.Game.Tests.Office.OfficeDay;

/// <summary>Whole days on the test floor with every cubicle of both sides staffed and every behaviour made likely.</summary>
public sealed class OfficeDayFullDayTests
{
    /// <summary>
    /// Six figures on each side, which the queue counts below rely on.
    /// </summary>
    private const int Staffed = 12;
    /// <summary>
    /// At 1/20 second a frame this is about 60 frames of slacking off before the watcher ends it.
    /// </summary>
    private const float SlackOffTapSeconds = 3f;
    /// <summary>
    /// How long a figure may lack a behaviour, or walk without changing position, before it counts
    /// as stalled.
    /// </summary>
    private const float WatchdogSeconds = 5f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_figure_works_its_day_visits_rooms_meetings_and_slack_off_points_and_leaves_at_work_end(bool shippedFloor)
    {
        using var game = new FloorGame(Staffed, EverythingLikely, frameSeconds: 1f / 20f, shippedFloor: shippedFloor) { CloseSettlementAtOnce = false };
        var watch = new DayWatch(game);
        // Turns the hour into a minute of the day, so 17:00 would be 1020.
        var endMinute = game.Read(() => GameTimeModule.WorkEndHour * 60);

        Assert.True(game.RunUntil(() => GameTimeModule.GetTodayElapsedMinutes() >= endMinute, 20000, watch.Frame), "the day never ended");
        Assert.True(
            game.RunUntil(() => OfficeModule.Employees.All(f => f.CurBehaviourType == EmployeeBehaviourType.GotoEnd && f.BehaviourIsArrive), 2000, watch.Frame),
            "not every figure reached the exit");

        var ids = game.Figures.Select(f => f.Id).ToList();
        Assert.Equal(Staffed, ids.Count);
        // Each side's queue has let its six figures through once; punching out has not added to
        // the counts.
        Assert.Equal((6, 6), game.DoneCounts);
        foreach (var id in ids)
        {
            Assert.Contains(id, watch.PunchedIn);
            Assert.Contains(id, watch.Seated);
            Assert.Contains(id, watch.PunchedOut);
            Assert.Equal(EmployeePostState.OffWork, game.Property<EmployeePostState>(id, EmployeePropertyDefine.PostState));
        }

        foreach (var figure in game.Figures)
        {
            // Within the exit's lane width.
            Assert.True(Vector2.Distance(new Vector2(game.ExitPosition.X, game.ExitPosition.Y), new Vector2(figure.Position.X, figure.Position.Y)) < 1f);
        }

        // Every kind of outing happened, each reached its place, and each came back unless work ended first.
        foreach (var kind in new[] { EmployeeStatus.SlackOff, EmployeeStatus.PlayInRoom, EmployeeStatus.Meeting })
        {
            // At least one outing of each kind must end back at the seat; one cut short by the end
            // of work does not satisfy this check.
            Assert.Contains(watch.Outings, o => o.Arrived == kind && o.CameBack);
            Assert.All(watch.Outings.Where(o => o.Arrived == kind), o => Assert.True(o.CameBack || o.EndedByWorkEnd, $"{o.Id} stayed at {kind}"));
        }

        // An event of the work end minute itself is overtaken at once by the end of work.
        Assert.All(game.Events.Where(e => e.Behaviour == BehaviourDefine.Meeting && e.Minute < endMinute), e => Assert.Contains(watch.Outings, o => o.Id == e.Employee && o.Arrived == EmployeeStatus.Meeting));
        Assert.True(game.MeetingEnds >= 1);
        Assert.Empty(watch.Stalls);
    }

    [Fact]
    public void The_next_day_every_figure_walks_in_from_an_entrance_and_punches_in_again()
    {
        using var game = new FloorGame(Staffed, EverythingLikely, frameSeconds: 1f / 20f, bornPerSide: 2);
        var watch = new DayWatch(game);
        // The day count already reads 2 on the settlement screen, so the state is checked as well
        // to wait for the morning itself.
        Assert.True(game.RunUntil(() => GameTimeModule.GetElapsedDays() == 2 && GameStateModule.CurrentState is GameState, 30000, watch.Frame), "day 2 never began");

        var born = game.Floor.BornLeft.Concat(game.Floor.BornRight).Select(n => new Vector2(n.WorldPosition.X, n.WorldPosition.Y)).ToList();
        game.Runner.Step();
        foreach (var figure in game.Figures)
        {
            Assert.Equal(EmployeeBehaviourType.JustMove, figure.CurBehaviourType);
            // The first node of a figure's path is where it starts walking, which must be one of
            // the entrances.
            Assert.Contains(figure.WayPosNotesCache[0], game.Floor.BornLeft.Concat(game.Floor.BornRight));
        }

        // Day 1 filled both sets, and without clearing them the wait below would end at once.
        watch.PunchedIn.Clear();
        watch.Seated.Clear();
        Assert.True(game.RunUntil(() => watch.Seated.Count == Staffed, 4000, watch.Frame), "not every figure reached its seat on day 2");
        Assert.Equal(Staffed, watch.PunchedIn.Count);
        // The counts run on over the days: six figures on day 1 plus six on day 2 give 12 for each
        // side.
        Assert.Equal(12, game.LineupLeft.DoneCount);
        Assert.Equal(12, game.LineupRight.DoneCount);
        Assert.Empty(watch.Stalls);
    }

    [Fact]
    public void A_meeting_that_ended_lets_another_be_called_the_same_day()
    {
        using var game = new FloorGame(Staffed, HourLongMeetingsEveryHour, frameSeconds: 1f / 20f, shippedFloor: true) { CloseSettlementAtOnce = false };
        var endMinute = game.Read(() => GameTimeModule.WorkEndHour * 60);

        Assert.True(game.RunUntil(() => GameTimeModule.GetTodayElapsedMinutes() >= endMinute, 20000), "the day never ended");

        // Several employees can receive an event for the same meeting, so equal minutes are merged
        // to count start times rather than participants.
        var meetingStarts = game.Events.Where(e => e.Behaviour == BehaviourDefine.Meeting).Select(e => e.Minute).Distinct().ToList();
        Assert.True(meetingStarts.Count >= 2, "meetings began at " + string.Join(", ", meetingStarts));
        Assert.True(game.MeetingEnds >= 1);
    }

    /// <summary>
    /// Table patch given to FloorGame: takes a table's name and JSON and returns the JSON to use.
    /// Each SetGlobal call works on the result of the one before.
    /// </summary>
    private static string HourLongMeetingsEveryHour(string table, string json)
    {
        json = FloorGame.SetGlobal(table, json, "meetingProbability", 100);
        json = FloorGame.SetGlobal(table, json, "meetingTimes_min", 1);
        return FloorGame.SetGlobal(table, json, "meetingTimes_max", 2);
    }

    private static string EverythingLikely(string table, string json)
    {
        json = FloorGame.SetGlobal(table, json, "buildEvent_pro", 100);
        json = FloorGame.SetGlobal(table, json, "meetingProbability", 100);
        // The mood rows exist in this table alone; other tables leave with just the global
        // settings applied.
        if (table != "MoodTemplate")
        {
            return json;
        }

        var rows = JsonNode.Parse(json)!.AsArray();
        foreach (var row in rows)
        {
            row!["NegativePro"] = 100;
        }

        return rows.ToJsonString();
    }

    /// <summary>Watches every figure each frame: what it went through, and whether it ever stood without a behaviour.</summary>
    private sealed class DayWatch(FloorGame game)
    {
        /// <summary>
        /// Status of each figure in the previous frame, needed to notice the moment it changes.
        /// </summary>
        private readonly Dictionary<int, EmployeeStatus> _lastStatus = [];
        private readonly Dictionary<int, float> _idleSeconds = [];
        /// <summary>
        /// Last position and the seconds spent there while walking; the time returns to 0 on any
        /// movement or arrival.
        /// </summary>
        private readonly Dictionary<int, (Vector3 Position, float Seconds)> _still = [];
        private readonly Dictionary<int, float> _slackSeconds = [];
        /// <summary>
        /// The outing each figure is on now. It is the same object as in Outings, so flags set here
        /// show up there.
        /// </summary>
        private readonly Dictionary<int, Outing> _open = [];

        public HashSet<int> PunchedIn { get; } = [];

        public HashSet<int> Seated { get; } = [];

        public HashSet<int> PunchedOut { get; } = [];

        public List<Outing> Outings { get; } = [];

        /// <summary>
        /// Gains an entry for every frame past the limit, so a single long stall is listed many
        /// times.
        /// </summary>
        public List<string> Stalls { get; } = [];

        public void Frame()
        {
            var step = game.Runner.FrameSeconds;
            foreach (var figure in OfficeModule.Employees)
            {
                var id = figure.Id;
                // Read once before the steps below, so a status changed by the simulated tap is
                // noticed in the next frame.
                var status = figure.MyEmployeeData!.GetPropertyValue<EmployeeStatus>(EmployeePropertyDefine.CurrentStatus);
                if (figure.CurBehaviourType == EmployeeBehaviourType.OnWorkToPunch && figure.BehaviourIsArrive)
                {
                    PunchedIn.Add(id);
                }

                if (figure.CurBehaviourType == EmployeeBehaviourType.OffWorkToPunch && figure.BehaviourIsArrive)
                {
                    PunchedOut.Add(id);
                }

                // Being inside a building is not enough: the work animator must be active too for
                // the figure to count as seated.
                var seated = figure.IsInBuild && figure.CurAnimatorControllerType == AnimatorControllerType.work;
                if (seated)
                {
                    Seated.Add(id);
                }

                TrackOutings(figure, status, seated);
                TapSlackOffBubble(figure, status, step);
                Watchdog(figure, step);
            }
        }

        private void TrackOutings(Employee figure, EmployeeStatus status, bool seated)
        {
            var id = figure.Id;
            // The three statuses form one pattern, so the change check applies to all of them.
            // Without it a new outing would be opened in every frame of the stay.
            if (_lastStatus.GetValueOrDefault(id) != status && status is EmployeeStatus.SlackOff or EmployeeStatus.PlayInRoom or EmployeeStatus.Meeting)
            {
                var outing = new Outing(id, status);
                Outings.Add(outing);
                // An outing still open at this point is replaced and keeps both flags false, which
                // the first test then reports as a figure that stayed.
                _open[id] = outing;
            }

            _lastStatus[id] = status;
            if (_open.TryGetValue(id, out var open))
            {
                // Being seated must coincide with the walk back, so a figure that has not yet set
                // off does not close its outing.
                if (seated && figure.CurBehaviourType == EmployeeBehaviourType.BackToWorkSeat)
                {
                    open.CameBack = true;
                    _open.Remove(id);
                }
                else if (figure.CurBehaviourType == EmployeeBehaviourType.OffWorkToPunch)
                {
                    open.EndedByWorkEnd = true;
                    _open.Remove(id);
                }
            }
        }

        // What the slack-off bubble does when the player taps it.
        private void TapSlackOffBubble(Employee figure, EmployeeStatus status, float step)
        {
            // Leaving the status drops the timer, so each stay is timed from zero.
            if (status != EmployeeStatus.SlackOff)
            {
                _slackSeconds.Remove(figure.Id);
                return;
            }

            var seconds = _slackSeconds.GetValueOrDefault(figure.Id) + step;
            _slackSeconds[figure.Id] = seconds;
            if (seconds >= SlackOffTapSeconds)
            {
                // The new status makes the next frame drop the timer, so one stay gets one tap.
                figure.MyEmployeeData!.RefreshPropertyValue(EmployeePropertyDefine.CurrentStatus, EmployeeStatus.InMoving);
                figure.SwitchBehave_BackToWorkSeat(null);
            }
        }

        private void Watchdog(Employee figure, float step)
        {
            var id = figure.Id;
            var idle = figure.CurrentBehaviour == null ? _idleSeconds.GetValueOrDefault(id) + step : 0;
            _idleSeconds[id] = idle;
            // False for a figure with no behaviour, with one that involves no movement, or that
            // has arrived; standing still is fine in those cases.
            var walking = figure.CurrentBehaviour is BehaviourWithMovement { IsArrive: false };
            var still = _still.GetValueOrDefault(id);
            // Positions are compared exactly, so even the smallest step resets the time. A figure
            // seen for the first time starts at 0 seconds.
            still = walking && still.Position == figure.Position ? (figure.Position, still.Seconds + step) : (figure.Position, 0);
            _still[id] = still;
            if (idle > WatchdogSeconds || still.Seconds > WatchdogSeconds)
            {
                Stalls.Add($"{id} at minute {GameTimeModule.GetTodayElapsedMinutes()}: {figure.CurBehaviourType}");
            }
        }
    }

    private sealed class Outing(int id, EmployeeStatus arrived)
    {
        public int Id { get; } = id;

        public EmployeeStatus Arrived { get; } = arrived;

        public bool CameBack { get; set; }

        public bool EndedByWorkEnd { get; set; }
    }
}
