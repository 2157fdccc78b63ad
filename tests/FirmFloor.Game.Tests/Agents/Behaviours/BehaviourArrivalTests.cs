/*
 * Switches seated figures to one behaviour after another and checks the employee record, the clip,
 * the bubbles and the fund once they arrive. Each test builds its own FloorGame, calls
 * SeatEveryoneWithClockStopped for a common starting point, changes behaviour inside Do, and then
 * steps the game with RunUntil or RunSeconds. RunUntil reports whether its condition came true, so
 * its result is asserted; otherwise a figure that never arrived would be noticed late or not at
 * all. Amounts and times come from the config tables where possible, so the tests follow a change
 * of balance.
 */
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Behaviour;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.Tests.Agents.Behaviours;

/// <summary>What each behaviour writes into the employee's record, and shows, when the figure gets where it was sent.</summary>
public sealed class BehaviourArrivalTests
{
    [Fact]
    public void A_figure_at_its_seat_works_in_post_and_idle()
    {
        using var game = new FloorGame(staffed: 2);
        game.SeatEveryoneWithClockStopped();

        foreach (var figure in game.Figures)
        {
            // BackToWorkSeat remains the current behaviour after sitting down; status and post
            // state are what tell a seated figure from one still walking.
            Assert.Equal(EmployeeBehaviourType.BackToWorkSeat, figure.CurBehaviourType);
            Assert.Equal(AnimatorControllerType.work, figure.CurAnimatorControllerType);
            Assert.Equal(EmployeeStatus.Idle, game.Property<EmployeeStatus>(figure.Id, EmployeePropertyDefine.CurrentStatus));
            Assert.Equal(EmployeePostState.InPost, game.Property<EmployeePostState>(figure.Id, EmployeePropertyDefine.PostState));
            // The expected spot is looked up from the figure's own cubicle, so two figures sharing
            // one seat would fail here.
            var work = game.Floor.WorkPosition(figure.MyCubicleID, WayPointRoomDefine.Area_A);
            Assert.Equal(work.X, figure.Position.X, 0.001f);
            Assert.Equal(work.Y, figure.Position.Y, 0.001f);
        }
    }

    [Fact]
    public void A_seated_figure_says_a_line_after_its_talk_delay()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var talkMax = game.Read(() => GlobalConfig.GetDataByKey("talkTime_max")!.Goobal_num);

        // Runs six seconds past the configured maximum, so the line has had time to appear.
        // Assert.Single then also demands that no second line was shown in that time.
        game.RunSeconds(talkMax + 5 + 1);

        var speech = Assert.Single(game.Presentation.Of(FigureBubbleNames.EmployeeSpeechBubble));
        Assert.Equal(5f, speech.Duration);
        Assert.NotEmpty(speech.Content);
        Assert.Same(game.Figure(1).MyHudTrs, speech.Target);
    }

    [Fact]
    public void Slacking_off_sets_the_status_on_arrival_and_costs_the_fund_every_interval()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        var interval = game.Read(() => GlobalConfig.GetDataByKey("lostMoney_time")!.Goobal_num);
        var produce = game.Read(() => EmployeeModule.GetEmployeeHourlyProduce(figure.MyEmployeeData!, true));
        // One percent of the hourly produce, rounded up: a produce of 250 gives 2.5 and so costs
        // 3. Any positive produce therefore costs at least 1.
        var cost = (int)MathF.Ceiling(produce * 0.01f);

        game.Do(() => figure.SwitchBehave_SlackOff(null));
        // The post state changes at the switch, before the walk; the SlackOff status is checked
        // only after arrival.
        Assert.Equal(EmployeePostState.OffPost, game.Property<EmployeePostState>(1, EmployeePropertyDefine.PostState));
        Assert.True(game.RunUntil(() => figure.BehaviourIsArrive, 600));
        // One more step runs after arrival before the fund is sampled, so the sample is the
        // baseline for the charges counted below.
        game.Runner.Step();
        var fundAtArrival = game.Read(() => FirmModule.GetCurrencyValue(CurrencyDefine.Fund));

        Assert.Equal(EmployeeStatus.SlackOff, game.Property<EmployeeStatus>(1, EmployeePropertyDefine.CurrentStatus));
        Assert.Equal([1], game.Presentation.SlackOffs);
        Assert.Single(game.Presentation.Of(FigureBubbleNames.EmployeeSlackOffBubble));

        // Stops half a second short of the first charge, which shows that arriving costs nothing
        // by itself.
        game.RunSeconds(interval - 0.5f);
        Assert.Equal(fundAtArrival, game.Read(() => FirmModule.GetCurrencyValue(CurrencyDefine.Fund)));
        // The total is now three intervals and half a second. With an interval of 10 that is 9.5 +
        // 21 = 30.5 seconds, so charges fall at 10, 20 and 30.
        game.RunSeconds(1f + (interval * 2));

        Assert.Equal(fundAtArrival - (3 * cost), game.Read(() => FirmModule.GetCurrencyValue(CurrencyDefine.Fund)));
        Assert.Equal(3, game.Presentation.Of(FigureBubbleNames.EmployeeMoneyBubble).Count(b => b.Content == "-" + cost));
    }

    /// <summary>
    /// The gym decides both outcomes: closed leads to Room4 and a favour bubble, open makes Room1
    /// possible and gives a health bubble.
    /// </summary>
    [Theory]
    [InlineData(false, WayPointRoomDefine.Room4, FigureBubbleNames.EmployeeFavorBubble)]
    [InlineData(true, WayPointRoomDefine.Room1, FigureBubbleNames.EmployeeHealthBubble)]
    public void A_room_visit_plays_for_the_use_time_then_goes_back_with_a_plus_one(bool gymOpen, WayPointRoomDefine expectedRoom, string bubble)
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        var interactEnds = new List<int>();
        game.Do(() =>
        {
            // The listener is added before the first visit starts, so the list also catches an end
            // message sent by a visit that the loop below replaces.
            BehaviourModule.AddMsgListener<InteractEndMessage>(msg => interactEnds.Add(msg.EmployeeID));
            if (gymOpen)
            {
                BuildingModule.GetGymData()!.SetUnlockState(BuildingUnlockState.Unlocked);
            }
        });

        // With the gym open the room is drawn at random; draw until the gym comes up.
        game.Do(() => figure.SwitchBehave_GoToPlay(null));
        // Each pass replaces the visit just begun. The loop ends only on the expected room, so a
        // new data row must name a room that can be drawn with the gym state it sets.
        while (figure.MyInteractionRoom != expectedRoom)
        {
            game.Do(() => figure.SwitchBehave_GoToPlay(null));
        }

        Assert.Equal(EmployeePostState.OffPost, game.Property<EmployeePostState>(1, EmployeePropertyDefine.PostState));
        Assert.True(game.RunUntil(() => figure.BehaviourIsArrive, 600));
        game.Runner.Step();
        Assert.Equal(EmployeeStatus.PlayInRoom, game.Property<EmployeeStatus>(1, EmployeePropertyDefine.CurrentStatus));
        var seat = game.Floor.WorkPosition(figure.MyBuildId, expectedRoom);
        Assert.Equal(seat.X, figure.Position.X, 0.001f);
        // UseTime in the table is game time. It is converted to real seconds, the unit of both the
        // bubble's duration and RunSeconds.
        var useTime = game.Read(() => GameTimeModule.GetRealTimeByGameTime(BuildConfig.GetDataByKey((int)expectedRoom)!.UseTime));
        Assert.Equal(useTime, Assert.Single(game.Presentation.Of(FigureBubbleNames.CountdownCircleBubble)).Duration);

        game.RunSeconds(useTime + 0.5f);
        Assert.Equal(EmployeeBehaviourType.BackToWorkSeat, figure.CurBehaviourType);
        var plusOne = Assert.Single(game.Presentation.Of(bubble));
        Assert.Equal("1", plusOne.Content);
        Assert.Same(figure.MyMoneyHudTrs, plusOne.Target);

        // The behaviour type already reads BackToWorkSeat during the walk, so IsInBuild is the
        // sign that the figure is really back at its seat.
        Assert.True(game.RunUntil(() => figure.IsInBuild, 600));
        Assert.Equal([1], interactEnds);
        Assert.Equal(EmployeePostState.InPost, game.Property<EmployeePostState>(1, EmployeePropertyDefine.PostState));
    }

    [Fact]
    public void A_meeting_starts_when_the_last_attendee_arrives_and_ends_once()
    {
        using var game = new FloorGame(staffed: 3);
        game.SeatEveryoneWithClockStopped();
        var figures = game.Figures;
        game.Do(() =>
        {
            // The second attendee passes 0 and is given a seat: with 32900 taken it gets 32901,
            // which both the figure and its record must hold.
            figures[0].SwitchBehave_Meeting(null, 32900, 4);
            figures[1].SwitchBehave_Meeting(null, 0, 4);
        });
        Assert.Equal(2, game.Meeting.Registered);
        Assert.Equal(32901, figures[1].MyBuildId);
        Assert.Equal(32901, game.Property<int>(figures[1].Id, EmployeePropertyDefine.CurBuildId));

        Assert.True(game.RunUntil(() => figures[0].BehaviourIsArrive && figures[1].BehaviourIsArrive, 600));
        // The third attendee sets out only after the other two have arrived, so they can be seen
        // waiting: in Meeting status, but with no countdown yet.
        game.Do(() => figures[2].SwitchBehave_Meeting(null, 32902, 4));
        game.RunSeconds(1);
        Assert.Empty(game.Presentation.Of(FigureBubbleNames.CountdownCircleBubble));
        Assert.Equal(EmployeeStatus.Meeting, game.Property<EmployeeStatus>(figures[0].Id, EmployeePropertyDefine.CurrentStatus));
        // The clip depends on the seat: the figure at 32900 plays the speech, the one at 32901 the
        // ordinary meeting clip.
        Assert.Equal(AnimatorControllerType.meetingSpeech, figures[0].CurAnimatorControllerType);
        Assert.Equal(AnimatorControllerType.meeting, figures[1].CurAnimatorControllerType);
        Assert.True(figures[1].IsFacingRight);

        Assert.True(game.RunUntil(() => game.Meeting.Arrived == 3, 600));
        game.RunSeconds(0.5f);
        // One countdown for each attendee, all started by the last arrival.
        Assert.Equal(3, game.Presentation.Of(FigureBubbleNames.CountdownCircleBubble).Count());
        Assert.True(game.RunUntil(() => figures.All(f => f.CurBehaviourType == EmployeeBehaviourType.BackToWorkSeat), 600));
        // Three figures go back to work, yet the end is announced once for the meeting and not
        // once per attendee.
        Assert.Equal(1, game.Meeting.EndsAnnounced);
    }

    [Fact]
    public void An_attendee_fired_on_the_way_is_not_waited_for()
    {
        using var game = new FloorGame(staffed: 2);
        game.SeatEveryoneWithClockStopped();
        var (stays, fired) = (game.Figure(1), game.Figure(2));
        game.Do(() =>
        {
            stays.SwitchBehave_Meeting(null, 32900, 3);
            fired.SwitchBehave_Meeting(null, 32901, 3);
            // The firing happens in the same Do as both registrations, so the second attendee is
            // signed up but has had no step in which to arrive. Registered must drop from 2 to 1.
            EmployeeModule.FireEmployee(2);
        });

        Assert.Equal(1, game.Meeting.Registered);
        // Going back to the seat proves that the meeting ran and ended with the remaining attendee
        // alone.
        Assert.True(game.RunUntil(() => stays.CurBehaviourType == EmployeeBehaviourType.BackToWorkSeat, 600));
        Assert.Equal(1, game.Meeting.EndsAnnounced);
    }

    [Fact]
    public void At_work_end_a_figure_punches_out_off_work_and_walks_to_the_exit()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);

        game.Do(() => figure.SwitchBehave_EndWork(null));
        // These values are set by the switch itself; no step has run since.
        Assert.Equal(EmployeePostState.OffWork, game.Property<EmployeePostState>(1, EmployeePropertyDefine.PostState));
        Assert.Equal(EmployeeStatus.InMoving, game.Property<EmployeeStatus>(1, EmployeePropertyDefine.CurrentStatus));
        Assert.False(figure.IsInBuild);
        Assert.Equal([1], game.Presentation.HiddenFor);

        // The figure moves on from punching out to GotoEnd without another call. Waiting for that
        // first keeps an arrival at the clock from being taken for the arrival at the exit.
        Assert.True(game.RunUntil(() => figure.CurBehaviourType == EmployeeBehaviourType.GotoEnd, 600));
        Assert.True(game.RunUntil(() => figure.BehaviourIsArrive, 600));
        game.RunSeconds(1);
        // Reaching the exit does not destroy the figure's node, even a second later.
        Assert.False(figure.Node.IsDestroyed);
        Assert.Equal(game.Floor.End.WorldPosition.Y, figure.Position.Y, 0.001f);
    }
}
