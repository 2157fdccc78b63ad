using FirmFloor.Engine.Animation;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>
/// What the figures need of the office floor: its scene nodes, the waypoint graph, the two punch-in queues, the
/// meeting counts, and the figure rig with its sprites. The game scene's set-up fills it in (tests with a small
/// floor of their own); a part left empty makes the figures do without it, logged where a behaviour needs it. The
/// figures announce their signs and effects on the world, for whoever shows them.
/// </summary>
public sealed class AgentWorld : MessageChannel<AgentWorld>
{
    /// <summary>The world of the current game, or null.</summary>
    public static AgentWorld? Current => Instance;

    /// <summary>Finds a scene node by path ("[Employee]"), or null.</summary>
    public Func<string, Node?>? FindNode { get; set; }

    /// <summary>The waypoint graph.</summary>
    public IWayNavigation? Navigation { get; set; }

    /// <summary>The punch-in queue of the side of a cubicle.</summary>
    public Func<int, ILineupOrganizer?>? Lineup { get; set; }

    /// <summary>The meeting counts.</summary>
    public IMeetingRoom? Meeting { get; set; }

    /// <summary>The figure rig every form uses.</summary>
    public SkeletonData? FigureRig { get; set; }

    /// <summary>The sprite at a content address ("figures/form03/head"), or null.</summary>
    public Func<string, Sprite?>? Sprites { get; set; }

    /// <summary>World units per skeleton unit; the rig is about 50 units tall.</summary>
    public float FigureScale { get; set; } = 0.037f;

    /// <summary>The sorting layer the figures are drawn in.</summary>
    public int FigureSortingLayer { get; set; } = 1;
}
