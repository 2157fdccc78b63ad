using FirmFloor.Engine.Scene;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>One side's punch-in queue as the figures use it.</summary>
public interface ILineupOrganizer
{
    /// <summary>Number of ticket holders that have finished punching.</summary>
    int DoneCount { get; }

    /// <summary>Gives the figure the next ticket and queues it.</summary>
    int Register(Employee figure);

    /// <summary>The spot a ticket holder should stand at.</summary>
    Node? GetTargetPos(int lineId, int cubicleId);

    /// <summary>Sends the longest-waiting holder to the clock (or off the floor without a cubicle).</summary>
    void Dequeue();

    /// <summary>One more holder has finished punching.</summary>
    void LeaveLineup();

    /// <summary>True when the holder of <paramref name="lineIndex"/> is at the head: its turn.</summary>
    bool IsQueneTop(int lineIndex);
}
