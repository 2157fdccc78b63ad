using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>
/// The figures' bodies on the floor this frame, as world rectangles (Y up) from the feet to the bubble anchor above
/// the head, so bubbles can keep off the figures they do not belong to.
/// </summary>
public sealed class FigureBodies
{
    /// <summary>Half a figure's width, in world units: the body a bubble keeps clear of, beside the feet.</summary>
    public const float HalfWidth = 0.6f;

    // Kept between frames, so a frame allocates nothing.
    private readonly List<(Node Figure, RectF Body)> _bodies = [];

    /// <summary>Reads the bodies of the shown figures from their bubble anchors (the anchors' parents stand at the feet).</summary>
    public void Collect(IReadOnlyList<Node>? anchors)
    {
        _bodies.Clear();
        if (anchors is null)
        {
            return;
        }

        for (var i = 0; i < anchors.Count; i++)
        {
            var anchor = anchors[i];
            if (anchor.Parent is { } figure && figure.ActiveInHierarchy)
            {
                var feet = figure.WorldPosition;
                var head = anchor.WorldPosition;
                _bodies.Add((figure, new RectF(feet.X - HalfWidth, feet.Y, 2 * HalfWidth, head.Y - feet.Y)));
            }
        }
    }

    /// <summary>Whether <paramref name="rect"/> covers the body of any figure but <paramref name="owner"/>.</summary>
    public bool Covers(RectF rect, Node? owner)
    {
        foreach (var (figure, body) in _bodies)
        {
            if (figure != owner && Overlaps(rect, body))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How much of the bodies of the figures but <paramref name="owner"/> <paramref name="rect"/> covers, in square world units.</summary>
    public float CoveredArea(RectF rect, Node? owner)
    {
        var area = 0f;
        foreach (var (figure, body) in _bodies)
        {
            if (figure != owner && Overlaps(rect, body))
            {
                area += (MathF.Min(rect.Right, body.Right) - MathF.Max(rect.X, body.X)) * (MathF.Min(rect.Bottom, body.Bottom) - MathF.Max(rect.Y, body.Y));
            }
        }

        return area;
    }

    /// <summary>Whether two world rectangles (Y is the bottom edge, Bottom the top) overlap.</summary>
    public static bool Overlaps(RectF a, RectF b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// How far a rectangle must rise, from the raise it already has, to clear every placed one with a gap; each move
    /// can bring it onto another, so the walk repeats until a pass moves it no more.
    /// </summary>
    public static float RaiseClear(RectF rect, float raise, List<RectF> placed, float gap)
    {
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var other in placed)
            {
                if (Overlaps(rect with { Y = rect.Y + raise }, other))
                {
                    raise = other.Bottom + gap - rect.Y;
                    moved = true;
                }
            }
        }

        return raise;
    }
}
