using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Game.Presentation.Selection;

/// <summary>Lights the art of a selected floor object warmly, so the player sees which one its open panel is about.</summary>
public static class SelectionTint
{
    /// <summary>The tint of a selected object's sprites.</summary>
    public static readonly Rgba Selected = new(255, 236, 170);

    /// <summary>Tints every sprite under <paramref name="root"/>, or gives them back their own colours.</summary>
    public static void Apply(Node root, bool selected)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var renderer in root.SelfAndDescendants().SelectMany(node => node.GetComponents<SpriteRenderer>()))
        {
            renderer.Color = selected ? Selected : Rgba.White;
        }
    }
}
