using FirmFloor.Engine.Scene;
using FirmFloor.Game.Agents.Queue;

namespace FirmFloor.Game.Agents.Figures;

/// <summary>
/// One side's punch-in queue served by <see cref="LineupModule"/>; the module's queues are made anew each day, so
/// each call reaches the queue of the moment.
/// </summary>
public sealed class LineupModuleQueue(bool isLeft) : ILineupOrganizer
{
    /// <summary>The queue of the cubicle's side.</summary>
    public static ILineupOrganizer? ForCubicle(int cubicleID, ILineupOrganizer left, ILineupOrganizer right)
    {
        var organizer = LineupModule.GetLineupOrganizer(cubicleID);
        return organizer == null ? null : organizer == LineupModule.LeftPunch ? left : right;
    }

    /// <inheritdoc />
    public int DoneCount => Organizer?.DoneCount ?? 0;

    private LineupOrganizer? Organizer => isLeft ? LineupModule.LeftPunch : LineupModule.RightPunch;

    /// <inheritdoc />
    public int Register(Employee figure) => Organizer?.Register(figure) ?? 0;

    /// <inheritdoc />
    public Node? GetTargetPos(int lineId, int cubicleId) => Organizer?.GetTargetPos(lineId, cubicleId)?.Node;

    /// <inheritdoc />
    public void Dequeue() => Organizer?.Dequeue();

    /// <inheritdoc />
    public void LeaveLineup() => Organizer?.LeaveLineup();

    /// <inheritdoc />
    public bool IsQueneTop(int lineIndex) => Organizer?.IsQueneTop(lineIndex) ?? true;
}
