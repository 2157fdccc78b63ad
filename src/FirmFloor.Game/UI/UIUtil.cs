using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.UI;

/// <summary>Layout helpers of the screens.</summary>
public static class UIUtil
{
    /// <summary>How far a full-screen page's top panel moves down on a tall screen.</summary>
    public const float TallScreenOffset = 90f;

    /// <summary>Canvas units kept free between a placed panel and the window's edges.</summary>
    public const float EdgeMargin = 24f;

    /// <summary>
    /// Moves <paramref name="content"/> (centred in a screen that covers the canvas) beside <paramref name="anchor"/>:
    /// to its right when it fits, else to its left, level with it, and always wholly inside the window, so an
    /// explanation opened from a button at the edge stays readable next to that button.
    /// </summary>
    public static void PlaceBeside(Node? content, Node? anchor)
    {
        var screen = AssetLayer.CurrentStage?.ScreenSize;
        if (content?.GetComponent<RectTransform>() is not { } rect || anchor?.GetComponent<RectTransform>() is not { } anchorRect
            || screen is not { X: > 0, Y: > 0 } size)
        {
            return;
        }

        var canvas = CanvasOf(content);
        var scale = canvas.ScaleFor(size);
        var units = canvas.SizeFor(size);
        var box = anchorRect.ScreenRect;
        var anchorLeft = box.X / scale;
        var anchorRight = (box.X + box.Width) / scale;
        var anchorMiddle = units.Y - ((box.Y + (box.Height / 2)) / scale);
        var half = rect.SizeDelta / 2;
        var x = anchorRight + EdgeMargin + half.X <= units.X - EdgeMargin
            ? anchorRight + EdgeMargin + half.X
            : anchorLeft - EdgeMargin - half.X;
        x = Math.Clamp(x, Math.Min(half.X + EdgeMargin, units.X / 2), Math.Max(units.X - half.X - EdgeMargin, units.X / 2));
        var y = Math.Clamp(anchorMiddle, Math.Min(half.Y + EdgeMargin, units.Y / 2), Math.Max(units.Y - half.Y - EdgeMargin, units.Y / 2));
        rect.AnchoredPosition = new System.Numerics.Vector2(x - (units.X / 2), y - (units.Y / 2));
    }

    /// <summary>The canvas a node is drawn on, or the default canvas for a node outside any.</summary>
    public static Canvas CanvasOf(Node node)
    {
        for (var current = node; current != null; current = current.Parent)
        {
            if (current.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return new Canvas();
    }

    /// <summary>
    /// Puts the layout of the window's present shape (wide or tall) on <paramref name="node"/> and its children now
    /// rather than at the next layout pass, which only reaches shown nodes: a node shown this frame then has its
    /// final place and size already, so an entrance that starts from them does not jump when the pass runs.
    /// </summary>
    public static void ApplyWindowShape(Node? node)
    {
        var size = AssetLayer.CurrentStage?.ScreenSize;
        if (node is null || size is not { X: > 0, Y: > 0 } screen)
        {
            return;
        }

        ApplyShape(node, CanvasOf(node).IsWide(screen));
    }

    /// <summary>
    /// Moves the node 90 units down when the window is at least twice as tall as it is wide, so a page's top panel
    /// clears the top edge; nothing otherwise or for a node without a rectangle.
    /// </summary>
    public static void AdaptScreenSize(Node? node)
    {
        var size = AssetLayer.CurrentStage?.ScreenSize;
        if (node?.GetComponent<RectTransform>() is not { } rect || size is not { X: > 0 } screen)
        {
            return;
        }

        if (screen.Y / screen.X >= 2f)
        {
            rect.AnchoredPosition -= new System.Numerics.Vector2(0, TallScreenOffset);
        }
    }

    private static void ApplyShape(Node node, bool wide)
    {
        node.GetComponent<WideLayout>()?.Apply(wide);
        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
        {
            ApplyShape(children[index], wide);
        }
    }
}
