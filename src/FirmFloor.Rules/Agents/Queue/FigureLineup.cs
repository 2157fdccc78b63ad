using System.Runtime.CompilerServices;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Office.OfficeDay;

namespace FirmFloor.Rules.Agents.Queue;

/// <summary>
/// A side's punch-in queue as the figures see it. <see cref="For"/> answers the queue of the cubicle's side as it is
/// now, so figures reach the fresh queues after each new day.
/// </summary>
public sealed class FigureLineup : ILineupOrganizer
{
    private static readonly ConditionalWeakTable<LineupOrganizer, FigureLineup> _wrappers = [];

    private readonly LineupOrganizer _queue;
    private readonly Dictionary<Employee, Holder> _holders = [];

    private FigureLineup(LineupOrganizer queue) => _queue = queue;

    /// <inheritdoc />
    public int DoneCount => _queue.DoneCount;

    /// <summary>The queue of the cubicle's side, or null before the scene set-up.</summary>
    public static ILineupOrganizer? For(int cubicleId)
    {
        var queue = LineupModule.GetLineupOrganizer(cubicleId);
        return queue == null ? null : _wrappers.GetValue(queue, static q => new FigureLineup(q));
    }

    /// <summary>Takes a figure that stops queueing out of its queue, so the line does not wait for it.</summary>
    public static bool Leave(Employee figure) =>
        For(figure.MyCubicleID) is FigureLineup lineup && lineup._holders.Remove(figure, out var holder) && LineupModule.RemoveFromQueues(holder);

    /// <inheritdoc />
    public int Register(Employee figure)
    {
        if (!_holders.TryGetValue(figure, out var holder))
        {
            holder = new Holder(figure);
            _holders.Add(figure, holder);
        }

        return _queue.Register(holder);
    }

    /// <inheritdoc />
    public Node? GetTargetPos(int lineId, int cubicleId) => _queue.GetTargetPos(lineId, cubicleId)?.Node;

    /// <inheritdoc />
    public void Dequeue()
    {
        var first = _queue.Holders.Count > 0 ? _queue.Holders[0] as Holder : null;
        if (first != null)
        {
            _holders.Remove(first.Figure);
        }

        _queue.Dequeue();
    }

    /// <inheritdoc />
    public void LeaveLineup() => _queue.LeaveLineup();

    /// <inheritdoc />
    public bool IsQueneTop(int lineIndex) => _queue.IsQueneTop(lineIndex);

    private sealed class Holder(Employee figure) : ILineupHolder
    {
        public Employee Figure { get; } = figure;

        public int MyCubicleID => Figure.MyCubicleID;

        public void SwitchBehave_OnWorkToPunch(Navigation.WayPosNote? beginNote) => Figure.SwitchBehave_OnWorkToPunch(beginNote?.Node);

        public void RemoveFromFloor() => OfficeModule.RemoveFiredEmployee(Figure);
    }
}
