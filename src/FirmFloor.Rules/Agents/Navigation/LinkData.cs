namespace FirmFloor.Rules.Agents.Navigation;

/// <summary>A usable road from one waypoint to a neighbour, with its length fixed when the graph is collected.</summary>
public sealed class LinkData
{
    /// <summary>Creates a road of <paramref name="distance"/> to <paramref name="wayPosNote"/>.</summary>
    public LinkData(float distance, WayPosNote wayPosNote, float roadWidth)
    {
        Distance = distance;
        WayPosNote = wayPosNote;
        RoadWidth = roadWidth;
    }

    /// <summary>The world distance between the two waypoints.</summary>
    public float Distance { get; }

    /// <summary>The neighbour.</summary>
    public WayPosNote WayPosNote { get; }

    /// <summary>The largest sideways shift on this road.</summary>
    public float RoadWidth { get; }
}
