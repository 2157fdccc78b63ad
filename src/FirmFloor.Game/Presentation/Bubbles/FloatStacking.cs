using System.Numerics;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>
/// Keeps the number floats of neighbouring figures (the hour's pay over a punch-clock queue, say) from printing
/// over each other: each frame, a float that would overlap one placed before it is raised above it. A float keeps
/// the highest raise it was given while it plays, so it never drops back onto a neighbour's number.
/// </summary>
public sealed class FloatStacking
{
    /// <summary>The gap left between two stacked floats, in world units.</summary>
    public const float Gap = 0.05f;

    // Kept between frames, so a frame allocates nothing.
    private readonly List<FloatNumberBubble> _order = [];
    private readonly List<RectF> _placed = [];

    /// <summary>Adds the showing floats among <paramref name="bubbles"/> to this frame's set.</summary>
    public void Collect(IReadOnlyList<BaseBubble> bubbles)
    {
        ArgumentNullException.ThrowIfNull(bubbles);
        for (var i = 0; i < bubbles.Count; i++)
        {
            if (bubbles[i] is FloatNumberBubble { IsShowing: true, Root: not null } number)
            {
                _order.Add(number);
            }
        }
    }

    /// <summary>Separates the floats collected since the last call, earliest shown first, and starts a new set.</summary>
    public void Separate()
    {
        // Floats of one hour start in the same frame; left to right, then bottom up, keeps their order steady.
        _order.Sort(static (a, b) =>
        {
            var byMoment = a.ShowMoment.CompareTo(b.ShowMoment);
            if (byMoment != 0)
            {
                return byMoment;
            }

            var pa = a.Root!.WorldPosition;
            var pb = b.Root!.WorldPosition;
            var byX = pa.X.CompareTo(pb.X);
            return byX != 0 ? byX : pa.Y.CompareTo(pb.Y);
        });

        foreach (var number in _order)
        {
            if (number.WorldRect is not { } rect)
            {
                continue;
            }

            number.StackRaise = FigureBodies.RaiseClear(rect, number.StackRaise, _placed, Gap);
            if (number.StackRaise > 0f)
            {
                number.Root!.WorldPosition += new Vector3(0f, number.StackRaise, 0f);
            }

            _placed.Add(rect with { Y = rect.Y + number.StackRaise });
        }

        _order.Clear();
        _placed.Clear();
    }
}
