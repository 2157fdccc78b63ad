/*
 * Checks the head count that MeetingModule keeps for a meeting. Attendees register first and sign
 * in on arrival; CheckToBegin holds once the arrivals cover the registrations, and End closes the
 * meeting and announces it through a MeetingEndMessage. The counts are shared through the game's
 * context, so each test opens a fresh FloorTestGame.
 */
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.Tests.Agents.Queue;

public sealed class MeetingModuleTests
{
    /// <summary>
    /// Announcements heard by OnEnd. xUnit creates a new instance of the class for each test, so it
    /// starts at zero.
    /// </summary>
    private int _ends;

    private void OnEnd(MeetingEndMessage msg) => _ends++;

    [Fact]
    public void A_meeting_of_three_begins_when_the_third_arrives_and_its_end_is_announced_once()
    {
        using var game = new FloorTestGame();
        MeetingModule.AddMsgListener<MeetingEndMessage>(OnEnd);
        for (var i = 0; i < 3; i++)
        {
            MeetingModule.Register();
        }

        MeetingModule.SignIn();
        MeetingModule.SignIn();
        Assert.False(MeetingModule.CheckToBegin());
        MeetingModule.SignIn();
        Assert.True(MeetingModule.CheckToBegin());

        // Three attendees each call End, yet listeners must hear of it once, and both counts are
        // back at zero for the next meeting.
        MeetingModule.End();
        MeetingModule.End();
        MeetingModule.End();

        Assert.Equal(1, _ends);
        Assert.Equal((0, 0), (MeetingModule.MeetRegisterCount, MeetingModule.MeetArriveCount));
        Assert.Contains("Register:3", game.Log, StringComparison.Ordinal);
        Assert.Contains("SignIn:3", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Nobody_registered_counts_as_everyone_there_and_its_end_announces_nothing()
    {
        using var game = new FloorTestGame();
        MeetingModule.AddMsgListener<MeetingEndMessage>(OnEnd);

        // Zero arrivals cover zero registrations, so the check passes, but an End without
        // attendees stays silent.
        Assert.True(MeetingModule.CheckToBegin());
        MeetingModule.End();
        Assert.Equal(0, _ends);
    }

    [Fact]
    public void An_attendee_who_leaves_before_arriving_does_not_keep_the_others_waiting()
    {
        using var game = new FloorTestGame();
        MeetingModule.Register();
        MeetingModule.Register();
        MeetingModule.Register();
        MeetingModule.SignIn();
        MeetingModule.SignIn();

        // Registrations drop from 3 to 2, which matches the two arrivals, so the meeting can
        // begin.
        MeetingModule.Unregister();

        Assert.True(MeetingModule.CheckToBegin());
        Assert.Equal(2, MeetingModule.MeetRegisterCount);
    }

    [Fact]
    public void Leaving_without_a_registration_does_not_go_below_zero()
    {
        using var game = new FloorTestGame();
        MeetingModule.Unregister();
        MeetingModule.Register();

        Assert.Equal(1, MeetingModule.MeetRegisterCount);
        // If the first Unregister had gone to -1, Register would only bring the count to 0 and
        // this check would pass for an empty meeting.
        Assert.False(MeetingModule.CheckToBegin());
    }

    [Fact]
    public void A_new_day_clears_a_meeting_left_open()
    {
        using var game = new FloorTestGame();
        MeetingModule.Register();
        MeetingModule.SignIn();
        MeetingModule.Register();

        // The day changes with two registered and one arrived; without the reset, the missing
        // attendee would hold up the next meeting.
        MeetingModule.BeginNewDay();

        Assert.Equal((0, 0), (MeetingModule.MeetRegisterCount, MeetingModule.MeetArriveCount));
    }

    [Fact]
    public void Without_the_module_a_meeting_never_begins()
    {
        using var game = new FloorTestGame();
        game.Context.RemoveInstance<MeetingModule>();

        MeetingModule.Register();
        // An absent module answers false, unlike a present one with nobody registered, and
        // Register does nothing and does not throw.
        Assert.False(MeetingModule.CheckToBegin());
    }
}
