/*
 * Turns a keyframe list and a time into one value: a forward scan finds the two keys around the
 * time, and the earlier key's curve reshapes the progress between them before the blend.
 */
using System.Numerics;

namespace FirmFloor.Engine.Animation;

/// <summary>Samples a sorted list of keyframes; before the first key the first value holds, after the last the last one.</summary>
internal static class KeyframeSampler
{
    /// <summary>
    /// Needs at least one key, in time order; BoneTimeline skips empty channels before calling.
    /// </summary>
    public static Vector2 Sample(IReadOnlyList<Keyframe> keys, float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            var next = keys[i];
            if (time >= next.Time)
            {
                continue;
            }

            var previous = keys[i - 1];
            var span = next.Time - previous.Time;
            var progress = span <= 0 ? 1f : (time - previous.Time) / span;
            return Vector2.Lerp(previous.Value, next.Value, Shape(previous.Curve, progress));
        }

        return keys[^1].Value;
    }

    /// <summary>
    /// Smooth turns a progress of 0.25 into 0.15625.
    /// </summary>
    private static float Shape(CurveType curve, float progress) => curve switch
    {
        CurveType.Stepped => 0f,
        CurveType.Smooth => progress * progress * (3f - (2f * progress)),
        _ => progress,
    };
}
