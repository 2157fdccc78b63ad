using System.Numerics;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>
/// Keeps the balloons of neighbouring figures from covering each other: each frame, the later of two overlapping
/// balloons is raised above the earlier one, so both lines stay readable.
/// </summary>
public sealed class SpeechBubbleStacking
{
    /// <summary>The gap left between two stacked balloons, in world units.</summary>
    public const float Gap = 0.1f;

    // Kept between frames, so a frame allocates nothing; one per game, as games may run side by side.
    private readonly List<EmployeeSpeechBubble> _order = [];
    private readonly List<RectF> _placed = [];

    /// <summary>Raises the balloons that would overlap one shown before them; run after they followed their figures.</summary>
    public void Separate(IReadOnlyList<BaseBubble> bubbles)
    {
        ArgumentNullException.ThrowIfNull(bubbles);
        _order.Clear();
        _placed.Clear();
        for (var i = 0; i < bubbles.Count; i++)
        {
            if (bubbles[i] is EmployeeSpeechBubble { IsShowing: true, Root: not null } speech && speech.BackgroundSize != Vector2.Zero)
            {
                _order.Add(speech);
            }
        }

        _order.Sort(static (a, b) => a.ShowMoment.CompareTo(b.ShowMoment));
        foreach (var speech in _order)
        {
            var rect = speech.WorldRect;
            var raise = 0f;
            for (var moved = true; moved;)
            {
                moved = false;
                foreach (var other in _placed)
                {
                    var shifted = rect with { Y = rect.Y + raise };
                    if (Overlaps(shifted, other))
                    {
                        raise = other.Bottom + Gap - rect.Y;
                        moved = true;
                    }
                }
            }

            if (raise > 0f)
            {
                speech.Root!.WorldPosition += new Vector3(0, raise, 0);
            }

            _placed.Add(rect with { Y = rect.Y + raise });
        }
    }

    // RectF here is in world units with Y up: Y is the bottom edge and Bottom (Y + Height) the top.
    private static bool Overlaps(RectF a, RectF b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
