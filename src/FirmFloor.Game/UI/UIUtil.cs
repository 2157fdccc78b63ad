using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.UI;

/// <summary>Layout helpers of the screens.</summary>
public static class UIUtil
{
    /// <summary>How far a full-screen page's top panel moves down on a tall screen.</summary>
    public const float TallScreenOffset = 90f;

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
}
