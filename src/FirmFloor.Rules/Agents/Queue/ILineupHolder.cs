using FirmFloor.Rules.Agents.Navigation;

namespace FirmFloor.Rules.Agents.Queue;

/// <summary>What a punch-in queue needs of a figure holding one of its tickets.</summary>
public interface ILineupHolder
{
    /// <summary>The figure's cubicle id as cached at its first use; 0 when it has no cubicle.</summary>
    int MyCubicleID { get; }

    /// <summary>Sends the figure from the queue head to its side's punch clock (from <paramref name="beginNote"/>, or where it stands).</summary>
    void SwitchBehave_OnWorkToPunch(WayPosNote? beginNote);

    /// <summary>Hands the figure to the office, which takes fired employees off the floor.</summary>
    void RemoveFromFloor();
}
