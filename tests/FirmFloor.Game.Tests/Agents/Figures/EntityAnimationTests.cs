/*
 * Checks how SetAnimatorController turns a kind of animation into a clip, and how a clip hands
 * over to the next. The choice depends on the kind, on the employee's favourability or on the room
 * seat, and a changing clip sets a timer for its follow-up. Several tests therefore count the
 * timers in ScheduleModule to see that a dropped follow-up leaves nothing behind.
 * SetAnimatorController ignores a request for the kind already playing, so a test that wants a
 * fresh pick has to switch to another kind first.
 */
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.Tests.Agents.Figures;

/// <summary>How a figure picks, chains and stops its animation clips.</summary>
public sealed class EntityAnimationTests
{
    /// <summary>
    /// Favourability 90 may give either of two clips, so the test accepts a set; 70 and 5 have one
    /// candidate each.
    /// </summary>
    [Theory]
    [InlineData(90, new[] { 1101, 1102 })]
    [InlineData(70, new[] { 1201 })]
    [InlineData(5, new[] { 1501 })]
    public void Work_plays_a_clip_of_the_mood_band_of_the_favourability(int favorability, int[] clips)
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        game.Do(() =>
        {
            figure.MyEmployeeData!.RefreshPropertyValue(EmployeePropertyDefine.Favorability, favorability);
            // The seated figure is already playing work, and asking for work again would change
            // nothing. The detour through Idle forces a new pick with the favourability just set.
            figure.SetAnimatorController(AnimatorControllerType.Idle);
            figure.SetAnimatorController(AnimatorControllerType.work);
        });

        Assert.Contains(figure.CurrentAnimation!.Key, clips);
        Assert.Equal(figure.CurrentAnimation.Name, figure.Animator!.AnimationName);
    }

    [Fact]
    public void Asking_for_the_kind_already_playing_does_not_restart_it()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        // Lets the clip advance, so that a restart would show as a time of 0.
        game.RunSeconds(0.5f);
        var time = figure.Animator!.Time;

        game.Do(() => figure.SetAnimatorController(AnimatorControllerType.work));

        Assert.True(time > 0);
        // No step has run since the time was read, so the two values must be exactly equal.
        Assert.Equal(time, figure.Animator.Time);
    }

    [Fact]
    public void A_changing_clip_is_followed_by_one_of_its_next_clips_after_its_time()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        game.Do(() =>
        {
            // Favourability 70 leaves 1201 as the only candidate, which makes the starting clip
            // certain.
            figure.MyEmployeeData!.RefreshPropertyValue(EmployeePropertyDefine.Favorability, 70);
            figure.SetAnimatorController(AnimatorControllerType.Idle);
            figure.SetAnimatorController(AnimatorControllerType.work);
        });
        Assert.Equal(1201, figure.CurrentAnimation!.Key);
        Assert.True(figure.IsNextAnimationPending);

        // Just past the time of clip 1201, so its follow-up 1202 has begun.
        game.RunSeconds(8.2f);

        Assert.Equal(1202, figure.CurrentAnimation!.Key);
        Assert.Equal("work_think", figure.Animator!.AnimationName);
    }

    [Fact]
    public void A_change_of_kind_drops_the_pending_follow_up_clip()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        game.Do(() => figure.IsBehaviourStop = true);
        Assert.True(figure.IsNextAnimationPending);
        var timers = game.Read(() => ScheduleModule.TimerCount);

        game.Do(() => figure.SetAnimatorController(AnimatorControllerType.slackOff));
        // Nine seconds is longer than the 8.2 after which clip 1201 hands over in the test above,
        // so a follow-up left pending would have had time to replace the slack-off clip.
        game.RunSeconds(9);

        Assert.False(figure.IsNextAnimationPending);
        // One timer fewer overall: the follow-up's timer is gone and the slack-off clip has not
        // added another.
        Assert.Equal(timers - 1, game.Read(() => ScheduleModule.TimerCount));
        Assert.Equal(AnimatorControllerType.slackOff, figure.CurAnimatorControllerType);
        Assert.StartsWith("slack_", figure.Animator!.AnimationName, StringComparison.Ordinal);
    }

    [Fact]
    public void A_destroyed_figure_leaves_no_follow_up_clip_behind()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        Assert.True(figure.IsNextAnimationPending);
        var timers = game.Read(() => ScheduleModule.TimerCount);

        game.Do(() => figure.Node.Destroy());
        game.RunSeconds(9);

        Assert.Equal(timers - 1, game.Read(() => ScheduleModule.TimerCount));
        // A follow-up that ran on the destroyed figure could show up as an error entry; the quotes
        // limit the match to the quoted word in the log.
        Assert.DoesNotContain("\"error\"", game.Log, StringComparison.Ordinal);
    }

    /// <summary>
    /// The seat number sets both clip and facing. Seat 32803 turns a left-facing figure to the
    /// right, 33005 turns a right-facing one to the left, and 32899 leaves it facing left. A null
    /// clip stands for seats where either eat or drink may be picked.
    /// </summary>
    [Theory]
    [InlineData(32803, false, true, "chinup")]
    [InlineData(32801, true, true, "run")]
    [InlineData(32805, true, true, "yoga")]
    [InlineData(32804, true, true, "barbell_up")]
    [InlineData(32899, false, false, "barbell_up")]
    [InlineData(33004, false, true, null)]
    [InlineData(33005, true, false, null)]
    public void A_room_seat_chooses_the_clip_and_the_facing(int seat, bool facingRightBefore, bool facesRight, string? clip)
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        game.Do(() =>
        {
            figure.IsBehaviourStop = true;
            // The facing is fixed before the seat is applied, so each row shows whether the seat
            // turns the figure or leaves it.
            figure.ChangeHorizontal(facingRightBefore);
            figure.SetAnimatorController(AnimatorControllerType.Play, seat);
        });

        Assert.Equal(facesRight, figure.IsFacingRight);
        // The art is flipped when the figure faces right, so unflipped art looks left.
        Assert.Equal(facesRight, figure.Animator!.FlipX);
        if (clip != null)
        {
            Assert.Equal(clip, figure.Animator.AnimationName);
        }
        else
        {
            Assert.Contains(figure.Animator.AnimationName, new[] { "eat", "drink" });
        }
    }

    [Fact]
    public void The_empty_kind_is_refused_with_a_warning()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        game.Do(() => figure.SetAnimatorController(AnimatorControllerType.None));

        // The refused request leaves the running kind in place.
        Assert.Equal(AnimatorControllerType.work, figure.CurAnimatorControllerType);
        Assert.Contains("你设置的是空值", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_clip_the_tables_name_is_in_the_figure_rig()
    {
        using var game = new FloorGame(staffed: 1);
        var rig = game.Read(() => AgentWorld.Current!.FigureRig!);
        var names = game.Read(() => GameTables());
        Assert.All(names, name => Assert.NotNull(rig.FindClip(name)));
    }

    /// <summary>
    /// Collects the clip names of the rows with keys 1000 to 5999; keys that yield no row are
    /// dropped by OfType. A row with a key outside that range would not be checked.
    /// </summary>
    private static List<string> GameTables() =>
        [.. Enumerable.Range(1000, 5000).Select(AnimationConfig.GetDataByKey).OfType<Rules.Config.Tables.AnimationTemplate>().Select(row => row.Name)];
}
