namespace FirmFloor.Game.Platform.Sound;

/// <summary>A volume fade of the 2D player: from, to, length, easing curve, and what to do at its end.</summary>
internal sealed class SoundFade(float from, float to, float seconds, int curveId, Action? finished)
{
    private float _elapsed;

    /// <summary>Advances the fade; the volume now. Calls the finish action once at the end.</summary>
    public float Step(float deltaSeconds, out bool done)
    {
        _elapsed += deltaSeconds;
        var t = seconds <= 0 ? 1f : Math.Clamp(_elapsed / seconds, 0f, 1f);
        done = t >= 1f;
        if (done)
        {
            finished?.Invoke();
        }

        return from + ((to - from) * Evaluate(curveId, t));
    }

    /// <summary>Easing by curve id: 2 out-cubic, 3 in-cubic, 4 out-quint, 5 in-quint, 6 in-out-quad, 7 in-out-quart; else linear.</summary>
    public static float Evaluate(int curveId, float t) => curveId switch
    {
        2 => 1 - MathF.Pow(1 - t, 3),
        3 => t * t * t,
        4 => 1 - MathF.Pow(1 - t, 5),
        5 => MathF.Pow(t, 5),
        6 => t < 0.5f ? 2 * t * t : 1 - (MathF.Pow((-2 * t) + 2, 2) / 2),
        7 => t < 0.5f ? 8 * MathF.Pow(t, 4) : 1 - (MathF.Pow((-2 * t) + 2, 4) / 2),
        _ => t,
    };
}
