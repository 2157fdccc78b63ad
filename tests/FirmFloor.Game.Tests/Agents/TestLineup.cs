/*
 * Hands out rising tickets and turns a ticket into a standing spot by subtracting how many figures
 * have left. The queue of figures and the done counter move separately: Dequeue acts on the front
 * figure, LeaveLineup advances the line.
 */
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Office.OfficeDay;

namespace FirmFloor.Game.Tests.Agents;

/// <summary>One side's punch-in queue over the test floor's spots: tickets, the done counter, the walk to the clock.</summary>
internal sealed class TestLineup(IReadOnlyList<Node> spots) : ILineupOrganizer
{
    private readonly Queue<Employee> _entityQueue = new();
    private int _curLineIndex;

    public int DoneCount { get; private set; }

    public int Tickets => _curLineIndex;

    public int Register(Employee figure)
    {
        _entityQueue.Enqueue(figure);
        return _curLineIndex++;
    }

    /// <summary>
    /// The first spot is the head. With three spots and two done, ticket 3 stands at spot 1, ticket
    /// 7 is held at spot 2 and ticket 1 at spot 0.
    /// </summary>
    public Node? GetTargetPos(int lineId, int cubicleId) => spots[Math.Min(Math.Max(0, lineId - DoneCount), spots.Count - 1)];

    public void Dequeue()
    {
        if (!_entityQueue.TryDequeue(out var figure))
        {
            return;
        }

        // A cubicle id of 0 sends the figure to removal instead of to the clock.
        if (figure.MyCubicleID != 0)
        {
            figure.SwitchBehave_OnWorkToPunch(null);
        }
        else
        {
            OfficeModule.RemoveFiredEmployee(figure);
        }
    }

    public void LeaveLineup() => DoneCount++;

    public bool IsQueneTop(int lineIndex) => lineIndex - DoneCount <= 0;
}
