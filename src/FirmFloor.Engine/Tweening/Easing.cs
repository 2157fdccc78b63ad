namespace FirmFloor.Engine.Tweening;

/// <summary>Maps a tween's progress (0 to 1) through an easing curve. Every curve gives 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased progress; <paramref name="progress"/> is clamped to 0..1 first.</summary>
    public static float Evaluate(Ease ease, float progress)
    {
        var t = Math.Clamp(progress, 0f, 1f);
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
            Ease.InBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
            Ease.OutBack => 1f + ((BackOvershoot + 1f) * MathF.Pow(t - 1f, 3f)) + (BackOvershoot * MathF.Pow(t - 1f, 2f)),
            Ease.OutElastic => ElasticLite(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            _ => t,
        };
    }

    private static float ElasticLite(float t)
    {
        if (t >= 1f)
        {
            return 1f;
        }

        // A softer spring than the usual elastic: overshoots by about a tenth and settles in one and a half swings.
        return 1f - (MathF.Pow(2f, -8f * t) * MathF.Cos(t * MathF.PI * 3f));
    }
}
