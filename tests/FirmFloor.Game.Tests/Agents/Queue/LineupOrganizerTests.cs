/*
 * Checks the punch-clock queues that LineupModule keeps for the left and right sides. A holder
 * registers and gets a ticket; Dequeue sends the holder whose turn it is to the clock, and
 * LeaveLineup then counts it as done, which gives the next ticket its turn. The place in line
 * follows from the ticket, the done counter and any holders removed in between. FakeHolder records
 * what the queue told it to do, so no real figures are needed.
 */
using FirmFloor.Rules.Agents.Navigation;
using FirmFloor.Rules.Agents.Queue;

namespace FirmFloor.Game.Tests.Agents.Queue;

public sealed class LineupOrganizerTests
{
    /// <summary>
    /// Registers the given number of holders in the queue of the cubicle's side. On a fresh queue
    /// the index in the returned array equals the ticket, which the tests rely on. The floor must
    /// be loaded first.
    /// </summary>
    private static (LineupOrganizer Queue, FakeHolder[] Holders) Line(int count, int cubicle = 20101)
    {
        var queue = LineupModule.GetLineupOrganizer(cubicle)!;
        var holders = Enumerable.Range(0, count).Select(_ => new FakeHolder(cubicle)).ToArray();
        foreach (var holder in holders)
        {
            queue.Register(holder);
        }

        return (queue, holders);
    }

    [Theory]
    [InlineData(20101, LineupModule.LeftId)]
    [InlineData(20113, LineupModule.LeftId)]
    [InlineData(20107, LineupModule.RightId)]
    [InlineData(20124, LineupModule.RightId)]
    [InlineData(0, LineupModule.LeftId)]
    [InlineData(99999, LineupModule.LeftId)]
    public void A_cubicle_queues_on_the_side_of_its_sign_group(int cubicle, int queueId)
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();

        // Ids 0 and 99999 land on the left, so a caller gets a queue even for an odd id.
        Assert.Equal(queueId, LineupModule.GetLineupOrganizer(cubicle)!.Id);
        var spots = WayModule.LineupHelper!.GetOnWorkLineupWay(cubicle);
        // Queue and standing spots are looked up separately, so this makes sure that both pick the
        // same side.
        Assert.StartsWith(queueId == LineupModule.LeftId ? "QueueLeft" : "QueueRight", spots[0].Name, StringComparison.Ordinal);
    }

    [Fact]
    public void Tickets_count_up_and_a_figure_keeps_its_ticket()
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();
        var (queue, holders) = Line(3);

        // Registering again returns the old ticket 2 and uses up no number: the new holder gets 3,
        // and the counter stands at 4, the next free ticket.
        Assert.Equal(2, queue.Register(holders[2]));
        Assert.Equal(3, queue.Register(new FakeHolder(20101)));
        Assert.Equal(4, queue.CurLineIndex);
    }

    [Fact]
    public void The_first_holder_stands_at_the_head_and_extra_holders_share_the_tail()
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();
        var (queue, _) = Line(15, 20107);
        var spots = WayModule.LineupHelper!.GetOnWorkLineupWay(20107);

        Assert.Same(spots[0], queue.GetTargetPos(0, 20107));
        Assert.Same(spots[3], queue.GetTargetPos(3, 20107));
        // Ticket 14 is beyond the last spot and is held at the tail, so a long line never indexes
        // past the spots.
        Assert.Same(spots[^1], queue.GetTargetPos(14, 20107));
        queue.LeaveLineup();
        // One holder is done, so ticket 3 moves up to spot 3 - 1 = 2.
        Assert.Same(spots[2], queue.GetTargetPos(3, 20107));
    }

    [Fact]
    public void Turns_follow_the_done_counter()
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();
        var (queue, holders) = Line(2);

        Assert.True(queue.IsQueneTop(0));
        Assert.False(queue.IsQueneTop(1));
        // Dequeue alone does not pass the turn on: the holder is still at the clock, and ticket 1
        // has to wait until LeaveLineup raises the done counter.
        queue.Dequeue();
        Assert.True(holders[0].SentToClock);
        Assert.False(queue.IsQueneTop(1));
        queue.LeaveLineup();
        Assert.True(queue.IsQueneTop(1));
    }

    [Fact]
    public void A_holder_without_a_cubicle_at_its_turn_leaves_the_floor_and_the_line_moves_up()
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();
        var queue = LineupModule.GetLineupOrganizer(20101)!;
        // Cubicle 0 marks a holder that no longer has a seat when its turn comes.
        var fired = new FakeHolder(0);
        var next = new FakeHolder(20101);
        queue.Register(fired);
        var ticket = queue.Register(next);

        queue.Dequeue();

        Assert.True(fired.Removed);
        Assert.False(fired.SentToClock);
        // Dequeue has already counted the removed holder as done. It will not reach the clock, so
        // waiting for a LeaveLineup would block the line.
        Assert.Equal(1, queue.DoneCount);
        Assert.True(queue.IsQueneTop(ticket));
    }

    [Fact]
    public void A_holder_sent_home_from_the_line_lets_those_behind_it_through_but_not_those_ahead()
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();
        var (queue, holders) = Line(4);
        queue.Dequeue();

        // Ticket 0 is at the clock and tickets 1 to 3 are waiting when ticket 2 is taken out.
        Assert.True(LineupModule.RemoveFromQueues(holders[2]));

        Assert.Equal(1, queue.GetPlace(1));
        // Ticket 3 has place 3 - 0 done - 1 removed = 2, while ticket 1, ahead of the gap, keeps
        // its place.
        Assert.Equal(2, queue.GetPlace(3));
        queue.LeaveLineup();
        Assert.True(queue.IsQueneTop(1));
        Assert.False(queue.IsQueneTop(3));
        queue.Dequeue();
        queue.LeaveLineup();
        // Two holders have finished, but the counter also steps over the removed ticket 2 and
        // lands on 3; otherwise ticket 3 would wait for a holder who is gone.
        Assert.Equal(3, queue.DoneCount);
        Assert.True(queue.IsQueneTop(3));
        queue.Dequeue();
        Assert.True(holders[3].SentToClock);
        Assert.False(holders[2].SentToClock);
        // A holder that is already out of the queue is reported as not found.
        Assert.False(LineupModule.RemoveFromQueues(holders[2]));
    }

    [Fact]
    public void Each_new_day_starts_with_empty_queues()
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();
        var (queue, _) = Line(3);
        queue.Dequeue();
        queue.LeaveLineup();

        LineupModule.BeginNewDay();

        foreach (var fresh in new[] { LineupModule.LeftPunch!, LineupModule.RightPunch! })
        {
            // A new day replaces the queue objects and does not empty the old ones, so a reference
            // kept overnight points to a stale queue.
            Assert.NotSame(queue, fresh);
            Assert.Equal((0, 0), (fresh.CurLineIndex, fresh.DoneCount));
            Assert.Empty(fresh.Holders);
        }

        Assert.Equal(0, LineupModule.GetLineupOrganizer(20101)!.Register(new FakeHolder(20101)));
    }

    [Fact]
    public void Without_the_module_there_is_no_queue()
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();
        game.Context.RemoveInstance<LineupModule>();

        // Callers have to expect null here, while removing a holder simply reports false.
        Assert.Null(LineupModule.GetLineupOrganizer(20101));
        Assert.False(LineupModule.RemoveFromQueues(new FakeHolder(20101)));
    }
}
