using System.Numerics;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>
/// Keeps countdown clocks off the figures they do not belong to: a clock over its figure's head that would cover
/// another figure (the far side of the meeting table, seen over the near side's heads) is shown under its own
/// figure's feet instead, when that spot is clear.
/// </summary>
public static class CountdownPlacement
{
    /// <summary>The gap between a moved clock and its figure's feet, in world units.</summary>
    public const float Gap = 0.1f;

    /// <summary>Moves the showing clocks among <paramref name="bubbles"/> that cover another of <paramref name="figures"/>.</summary>
    public static void Place(IReadOnlyList<BaseBubble> bubbles, FigureBodies figures)
    {
        ArgumentNullException.ThrowIfNull(bubbles);
        ArgumentNullException.ThrowIfNull(figures);
        // Indexed, as every frame runs this: an interface's enumerator is an allocation.
        for (var i = 0; i < bubbles.Count; i++)
        {
            if (bubbles[i] is not CountdownCircleBubble { IsShowing: true, Root: { } root, Target.Parent: { } figure } clock
                || clock.FaceRect is not { } face || !figures.Covers(face, figure))
            {
                continue;
            }

            var drop = face.Bottom - (figure.WorldPosition.Y - Gap);
            var below = face with { Y = face.Y - drop };
            if (!figures.Covers(below, figure))
            {
                root.WorldPosition -= new Vector3(0, drop, 0);
            }
        }
    }
}
