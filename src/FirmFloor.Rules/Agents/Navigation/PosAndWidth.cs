namespace FirmFloor.Rules.Agents.Navigation;

/// <summary>One authored outgoing road of a waypoint: the neighbour it leads to and how wide it is.</summary>
public sealed class PosAndWidth
{
    /// <summary>Creates a road to the waypoint named <paramref name="target"/>.</summary>
    public PosAndWidth(string target, float roadWidth)
    {
        Target = target;
        RoadWidth = roadWidth;
    }

    /// <summary>The node name of the neighbour, as written in the scene file.</summary>
    public string Target { get; }

    /// <summary>The neighbour, once the graph has been collected; null when no waypoint has that name.</summary>
    public WayPosNote? WayPosNote { get; set; }

    /// <summary>The largest sideways shift of a figure walking this road.</summary>
    public float RoadWidth { get; }
}
