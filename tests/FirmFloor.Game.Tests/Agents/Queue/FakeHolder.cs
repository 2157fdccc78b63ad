using FirmFloor.Rules.Agents.Navigation;
using FirmFloor.Rules.Agents.Queue;

namespace FirmFloor.Game.Tests.Agents.Queue;

/// <summary>A queue holder that records what the queue told it to do.</summary>
internal sealed class FakeHolder(int cubicleId) : ILineupHolder
{
    public int MyCubicleID { get; } = cubicleId;

    public bool SentToClock { get; private set; }

    public bool Removed { get; private set; }

    public void SwitchBehave_OnWorkToPunch(WayPosNote? beginNote) => SentToClock = true;

    public void RemoveFromFloor() => Removed = true;
}
