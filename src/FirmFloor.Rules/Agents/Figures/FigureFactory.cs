using System.Numerics;
using FirmFloor.Engine.Animation;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>
/// Builds a figure's art object from the rig and a form: the node, its sorting group, the child "front" with the
/// skeleton, and the bubble anchors "speakbubble01" above the head and "moneybubble01" beside it.
/// </summary>
public static class FigureFactory
{
    private static readonly Vector3 _speakBubbleOffset = new(0, 70, 0);
    private static readonly Vector3 _moneyBubbleOffset = new(10, 60, 0);

    /// <summary>
    /// The art object of <paramref name="prefabName"/> (a form's "figures/formNN"; the last part names the skin)
    /// under <paramref name="parent"/>; without a rig the figure has no art but keeps its anchors.
    /// </summary>
    public static Node Create(Node parent, string prefabName, AgentWorld? world)
    {
        var scale = world?.FigureScale ?? 0.02f;
        var node = parent.CreateChild(SkinOf(prefabName));
        node.AddComponent(new SortingGroup { SortingLayer = world?.FigureSortingLayer ?? 0 });
        var front = node.CreateChild("front");
        var renderer = front.AddComponent(new FigureSkeletonRenderer { Scale = scale, SpriteSource = world?.Sprites });
        if (world?.FigureRig is { } rig)
        {
            renderer.Player = new SkeletonPlayer(rig, SkinOf(prefabName));
        }

        node.CreateChild("speakbubble01").LocalPosition = _speakBubbleOffset * scale;
        node.CreateChild("moneybubble01").LocalPosition = _moneyBubbleOffset * scale;
        return node;
    }

    private static string SkinOf(string prefabName)
    {
        var slash = prefabName.LastIndexOf('/');
        return slash < 0 ? prefabName : prefabName[(slash + 1)..];
    }
}
