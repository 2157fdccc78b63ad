using System.Numerics;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>
/// Keeps balloons from covering each other and the other figures: each frame, the later of two overlapping
/// balloons is raised above the earlier one, so both lines stay readable; a balloon that would then cover another
/// figure (the one in the cubicle row above, say) moves sideways, to the nearest place where it covers none, or where
/// it covers least when every place covers someone. A balloon whose speaker is in view is kept inside the view, so
/// a figure at the window's edge does not have its line cut off.
/// </summary>
public sealed class SpeechBubbleStacking
{
    /// <summary>The gap left between two stacked balloons, in world units.</summary>
    public const float Gap = 0.1f;

    // Sideways steps tried, in world units, nearest first: far enough to clear a figure beside the speaker.
    private const float SideStep = 0.4f;
    private const int SideSteps = 10;

    // A place must hide this much less of the figures (square world units) to be worth moving further.
    private const float MinBetterArea = 0.05f;

    // Kept between a balloon and the edge of the view, in world units.
    private const float EdgeMargin = 0.1f;

    // Kept between frames, so a frame allocates nothing; one per game, as games may run side by side. Room for a
    // balloon over every figure of a full office from the start.
    private const int Balloons = 32;

    private readonly List<EmployeeSpeechBubble> _order = new(Balloons);
    private readonly List<RectF> _placed = new(Balloons);
    private readonly FigureBodies _noFigures = new();

    /// <summary>
    /// Separates the showing balloons among <paramref name="bubbles"/>, earliest shown first; a balloon keeps off
    /// every body of <paramref name="figures"/> but its own speaker's, and inside <paramref name="view"/> (the world
    /// the camera shows) while its speaker is in it.
    /// </summary>
    public void Separate(IReadOnlyList<BaseBubble> bubbles, FigureBodies? figures = null, RectF? view = null)
    {
        ArgumentNullException.ThrowIfNull(bubbles);
        _order.Clear();
        _placed.Clear();
        var bodies = figures ?? _noFigures;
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
            var speaker = speech.Target?.Parent;
            var anchor = speech.Root!.WorldPosition.X;
            var bounds = view is { } v && anchor >= v.X && anchor <= v.Right ? v : (RectF?)null;
            var home = bounds is { } b ? IntoView(rect, b) : 0f;
            var shift = new Vector2(home, RaiseClear(rect with { X = rect.X + home }));
            var covered = bodies.CoveredArea(Moved(rect, shift), speaker);
            for (var step = 1; step <= SideSteps * 2 && covered > 0f; step++)
            {
                var side = home + ((step + 1) / 2 * SideStep * (step % 2 == 1 ? 1f : -1f));
                if (bounds is { } inside && IntoView(rect with { X = rect.X + side }, inside) != 0f)
                {
                    continue;
                }

                var candidate = new Vector2(side, RaiseClear(rect with { X = rect.X + side }));
                var area = bodies.CoveredArea(Moved(rect, candidate), speaker);

                // Where every place covers someone (a full block of cubicles), the one that hides least wins.
                if (area == 0f || area < covered - MinBetterArea)
                {
                    shift = candidate;
                    covered = area;
                }
            }

            if (shift != Vector2.Zero)
            {
                speech.Root!.WorldPosition += new Vector3(shift, 0);
            }

            _placed.Add(Moved(rect, shift));
        }
    }

    // How far the balloon must rise to clear the balloons already placed.
    private float RaiseClear(RectF rect) => FigureBodies.RaiseClear(rect, 0f, _placed, Gap);

    // How far the balloon must move sideways to lie inside the view; a balloon wider than the view is centred on it.
    private static float IntoView(RectF rect, RectF view)
    {
        var left = view.X + EdgeMargin;
        var right = view.Right - EdgeMargin;
        if (rect.Width > right - left)
        {
            return view.Center.X - rect.Center.X;
        }

        return rect.X < left ? left - rect.X : rect.Right > right ? right - rect.Right : 0f;
    }

    private static RectF Moved(RectF rect, Vector2 shift) => rect with { X = rect.X + shift.X, Y = rect.Y + shift.Y };
}
