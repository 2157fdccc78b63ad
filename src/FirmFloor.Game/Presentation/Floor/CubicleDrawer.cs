using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Office.Cubicles;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>
/// Draws a cubicle object as its appearance says: everything hidden, then, for an unlocked cubicle, the touch area
/// and the art of every part level on the nodes the resource table names; the hire sign follows the seat.
/// </summary>
internal sealed class CubicleDrawer
{
    /// <summary>The child that carries the partition and the touch area.</summary>
    public const string TouchAreaName = "BoxCollider2D";

    private readonly SpriteSwap _sprites = new();

    /// <summary>Redraws <paramref name="root"/>, the cubicle object, as <paramref name="appearance"/> describes, with the hire sign as <paramref name="showTip"/> says.</summary>
    public void Draw(Node root, Cubicle cubicle, CubicleAppearance appearance, bool showTip)
    {
        if (appearance.HasParts)
        {
            var descendants = root.SelfAndDescendants().Skip(1).ToList();
            foreach (var node in descendants)
            {
                node.SetActive(false);
            }

            if (appearance.ShowTouchArea)
            {
                root.FindChild(TouchAreaName)?.SetActive(true);
                var requested = new HashSet<SpriteRenderer>();
                foreach (var art in appearance.PartArts)
                {
                    ShowArt(root, art, requested);
                }

                CancelOthers(descendants, requested);
            }
            else
            {
                CancelOthers(descendants, []);
            }
        }

        cubicle.ShowTipBubble(showTip);
    }

    private void ShowArt(Node root, PartArt art, HashSet<SpriteRenderer> requested)
    {
        var node = root;
        foreach (var name in art.NodePath)
        {
            node = node.FindChild(name.Trim());
            if (node == null)
            {
                LogModule.Error(CubicleAppearance.PathErrorText + art.ResourceKey);
                return;
            }

            node.SetActive(true);
        }

        if (node == root || node.GetComponent<SpriteRenderer>() is not { } renderer)
        {
            LogModule.Error(CubicleAppearance.PathEndErrorText + art.ResourceKey);
            return;
        }

        requested.Add(renderer);
        _sprites.Show(renderer, art.SpriteName.Trim());
    }

    // A sprite still loading for a node no part names any more must not show it later.
    private void CancelOthers(IEnumerable<Node> nodes, HashSet<SpriteRenderer> requested)
    {
        foreach (var renderer in nodes.Select(node => node.GetComponent<SpriteRenderer>()))
        {
            if (renderer != null && !requested.Contains(renderer) && _sprites.IsLoading(renderer))
            {
                _sprites.Cancel(renderer);
            }
        }
    }
}
