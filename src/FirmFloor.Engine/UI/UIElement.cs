using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>One active UI node as the last layout pass placed it.</summary>
public sealed class UIElement
{
    internal UIElement(Node node, RectF screenRect, Vector2 scale, float alpha, RectF? clip, bool interactable, bool blocksRaycasts) =>
        Place(node, screenRect, scale, alpha, clip, interactable, blocksRaycasts);

    // The layout pass places the same elements again each frame instead of making new ones.
    [MemberNotNull(nameof(Node))]
    internal void Place(Node node, RectF screenRect, Vector2 scale, float alpha, RectF? clip, bool interactable, bool blocksRaycasts)
    {
        Node = node;
        ScreenRect = screenRect;
        Scale = scale;
        Alpha = alpha;
        Clip = clip;
        Interactable = interactable;
        BlocksRaycasts = blocksRaycasts;
    }

    /// <summary>The node.</summary>
    public Node Node { get; private set; }

    /// <summary>Its rectangle on screen in pixels (Y downwards).</summary>
    public RectF ScreenRect { get; private set; }

    /// <summary>Screen pixels per canvas unit on each axis, node scales included.</summary>
    public Vector2 Scale { get; private set; }

    /// <summary>The product of the alphas of every enclosing canvas group.</summary>
    public float Alpha { get; private set; }

    /// <summary>The clip rectangle of enclosing masks, or null when unclipped.</summary>
    public RectF? Clip { get; private set; }

    /// <summary>False when an enclosing canvas group is not interactable.</summary>
    public bool Interactable { get; private set; }

    /// <summary>False when an enclosing canvas group lets the pointer through.</summary>
    public bool BlocksRaycasts { get; private set; }

    /// <summary>True when the screen point hits the rectangle inside the clip.</summary>
    public bool Contains(Vector2 point) => ScreenRect.Contains(point) && (Clip is not { } clip || clip.Contains(point));
}
