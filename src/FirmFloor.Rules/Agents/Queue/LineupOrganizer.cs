using FirmFloor.Rules.Agents.Navigation;

namespace FirmFloor.Rules.Agents.Queue;

/// <summary>
/// One punch-in queue. A figure takes a ticket at the tail; its place in the line is its ticket minus the holders
/// done before it (0 = at the head). A holder that leaves the queue without punching (sent home, or without a
/// cubicle when its turn comes) counts as done once the line reaches its ticket, so nobody behind it waits forever
/// and nobody ahead of it is let through early.
/// </summary>
public sealed class LineupOrganizer
{
    private readonly int _id;
    private readonly List<ILineupHolder> _entityQueue = [];
    private readonly Dictionary<ILineupHolder, int> _tickets = [];
    private readonly SortedSet<int> _leftTickets = [];
    private int _curLineIndex;
    private int _doneCount;

    /// <summary>Creates an empty queue: 1 is the left one, 2 the right one.</summary>
    public LineupOrganizer(int id)
    {
        _id = id;
    }

    /// <summary>1 for the left queue, 2 for the right one.</summary>
    public int Id => _id;

    /// <summary>The next ticket number.</summary>
    public int CurLineIndex => _curLineIndex;

    /// <summary>The number of tickets done: punched, or left behind by a holder who went away.</summary>
    public int DoneCount => _doneCount;

    /// <summary>The figures holding a ticket and not yet sent to the clock, longest waiting first.</summary>
    public IReadOnlyList<ILineupHolder> Holders => _entityQueue;

    /// <summary>Gives <paramref name="figure"/> the next ticket; a figure already in the queue keeps its ticket.</summary>
    public int Register(ILineupHolder figure)
    {
        if (_tickets.TryGetValue(figure, out var ticket))
        {
            return ticket;
        }

        ticket = _curLineIndex;
        _curLineIndex += 1;
        _entityQueue.Add(figure);
        _tickets.Add(figure, ticket);
        return ticket;
    }

    /// <summary>The holder's place in the line: 0 at the head; tickets given up ahead of it do not count.</summary>
    public int GetPlace(int lineId)
    {
        var place = lineId - _doneCount;
        foreach (var left in _leftTickets)
        {
            if (left >= lineId)
            {
                break;
            }

            place -= 1;
        }

        return Math.Max(0, place);
    }

    /// <summary>The spot the holder of <paramref name="lineId"/> should stand at; holders beyond the last spot share the tail.</summary>
    public WayPosNote? GetTargetPos(int lineId, int cubicleId)
    {
        var spots = WayModule.LineupHelper?.GetOnWorkLineupWay(cubicleId);
        if (spots == null || spots.Count == 0)
        {
            return null;
        }

        return spots[Math.Min(GetPlace(lineId), spots.Count - 1)];
    }

    /// <summary>
    /// Takes the longest-waiting holder out of the queue and sends it to the clock; a holder without a cubicle is
    /// handed to the office instead, and its ticket is done.
    /// </summary>
    public void Dequeue()
    {
        if (_entityQueue.Count == 0)
        {
            return;
        }

        var figure = _entityQueue[0];
        _entityQueue.RemoveAt(0);
        var ticket = _tickets[figure];
        _tickets.Remove(figure);
        if (figure.MyCubicleID != 0)
        {
            figure.SwitchBehave_OnWorkToPunch(null);
            return;
        }

        GiveUp(ticket);
        figure.RemoveFromFloor();
    }

    /// <summary>
    /// Takes a waiting holder out of the queue without punching (sent home, taken off the floor); its ticket is done
    /// once the line reaches it. False when the figure holds no ticket here.
    /// </summary>
    public bool Remove(ILineupHolder figure)
    {
        if (!_tickets.Remove(figure, out var ticket))
        {
            return false;
        }

        _entityQueue.Remove(figure);
        GiveUp(ticket);
        return true;
    }

    /// <summary>A holder finished punching: the line moves up by one.</summary>
    public void LeaveLineup()
    {
        _doneCount += 1;
        SkipLeftTickets();
    }

    /// <summary>True when the holder of <paramref name="lineIndex"/> is at the head (its turn).</summary>
    public bool IsQueneTop(int lineIndex) => GetPlace(lineIndex) <= 0;

    private void GiveUp(int ticket)
    {
        if (ticket >= _doneCount)
        {
            _leftTickets.Add(ticket);
            SkipLeftTickets();
        }
    }

    private void SkipLeftTickets()
    {
        while (_leftTickets.Remove(_doneCount))
        {
            _doneCount += 1;
        }
    }
}
