using System.Numerics;
using System.Text.Json.Nodes;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Rules.Agents.Navigation;

/// <summary>
/// A waypoint of the office floor's graph. Its authored roads ("links" in the scene file: the neighbour's node name
/// and the road width) are one-way; <see cref="InitData"/> turns them into roads with fixed lengths. The route
/// search keeps its scratch values (<see cref="Dis"/>, <see cref="From"/>) here.
/// </summary>
public sealed class WayPosNote : Component
{
    /// <summary>The authored outgoing roads, in order; null when the waypoint has none written.</summary>
    public List<PosAndWidth>? LinkNode { get; set; }

    /// <summary>The usable roads, built by <see cref="InitData"/>.</summary>
    public List<LinkData> LinkNotes { get; } = [];

    /// <summary>Route search: the best known distance from the start.</summary>
    public float Dis { get; set; }

    /// <summary>Route search: the predecessor on the best known route.</summary>
    public WayPosNote? From { get; set; }

    /// <summary>The waypoint's node name, unique on the floor (the save stores it).</summary>
    public string Name => Node.Name;

    /// <summary>The waypoint's world position.</summary>
    public Vector3 Position => Node.WorldPosition;

    /// <summary>Adds an authored road to <paramref name="target"/> (the scene generator and tests build graphs with it).</summary>
    public void AddLink(WayPosNote target, float roadWidth)
    {
        LinkNode ??= [];
        LinkNode.Add(new PosAndWidth(target.Name, roadWidth) { WayPosNote = target });
    }

    /// <summary>Builds <see cref="LinkNotes"/> from the authored roads whose neighbour exists; lengths are fixed from then on.</summary>
    public void InitData()
    {
        if (LinkNode == null)
        {
            return;
        }

        LinkNotes.Clear();
        foreach (var road in LinkNode)
        {
            if (road.WayPosNote is { IsAttached: true } next && !next.Node.IsDestroyed)
            {
                LinkNotes.Add(new LinkData(Vector3.Distance(Position, next.Position), next, road.RoadWidth));
            }
        }
    }

    /// <summary>The width of the first road to <paramref name="next"/>; 0 when there is none.</summary>
    public float GetWayWidth(WayPosNote? next)
    {
        foreach (var link in LinkNotes)
        {
            if (link.WayPosNote == next)
            {
                return link.RoadWidth;
            }
        }

        return 0f;
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        if (!fields.Has("links"))
        {
            return;
        }

        LinkNode = [];
        if (fields.Json["links"] is not JsonArray links)
        {
            return;
        }

        foreach (var entry in links)
        {
            if (entry is JsonObject road
                && road["to"] is JsonValue to && to.TryGetValue<string>(out var target)
                && road["width"] is JsonValue width && width.TryGetValue<float>(out var roadWidth))
            {
                LinkNode.Add(new PosAndWidth(target, roadWidth));
            }
        }
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        if (LinkNode == null)
        {
            return;
        }

        var links = new JsonArray();
        foreach (var road in LinkNode)
        {
            links.Add(new JsonObject
            {
                ["to"] = road.Target,
                ["width"] = JsonValue.Create(MathF.Round(road.RoadWidth, 3)),
            });
        }

        fields.Json["links"] = links;
    }

    /// <inheritdoc />
    public override string ToString() => IsAttached ? Name : "(detached waypoint)";
}
