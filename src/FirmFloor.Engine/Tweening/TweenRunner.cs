using System.Numerics;

namespace FirmFloor.Engine.Tweening;

/// <summary>
/// Owns the running tweens and advances them with <see cref="Tick"/>. Tweens added during a tick (for example by a
/// completion callback) start stepping on the next tick.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _added = [];

    /// <summary>Number of tweens still alive.</summary>
    public int Count => _running.Count(tween => tween.IsAlive) + _added.Count(tween => tween.IsAlive);

    /// <summary>Moves a point (a position) to <paramref name="to"/>.</summary>
    public Tween Move(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration, Ease ease = Ease.Linear) =>
        Add(new VectorTween(getter, setter, to, duration, ease));

    /// <summary>Fades an opacity to <paramref name="to"/> (clamped to 0..1 on the way, so back and elastic curves never overshoot it).</summary>
    public Tween Fade(Func<float> getter, Action<float> setter, float to, float duration, Ease ease = Ease.Linear) =>
        Add(new FloatTween(getter, value => setter(Math.Clamp(value, 0f, 1f)), Math.Clamp(to, 0f, 1f), duration, ease));

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>.</summary>
    public Tween Value(float from, float to, Action<float> setter, float duration, Ease ease = Ease.Linear) =>
        Add(new FloatTween(from, to, setter, duration, ease));

    /// <summary>Runs a number from its current value to <paramref name="to"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration, Ease ease = Ease.Linear) =>
        Add(new FloatTween(getter, setter, to, duration, ease));

    /// <summary>Starts running a tween made elsewhere.</summary>
    public Tween Add(Tween tween)
    {
        _added.Add(tween);
        return tween;
    }

    /// <summary>Advances every tween by <paramref name="deltaSeconds"/> and drops the finished and killed ones.</summary>
    public void Tick(float deltaSeconds)
    {
        _running.AddRange(_added);
        _added.Clear();
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            _running[i].Step(deltaSeconds);
        }

        _running.RemoveAll(tween => !tween.IsAlive);
    }

    /// <summary>Kills every tween tagged with <paramref name="target"/>; returns how many were killed.</summary>
    public int Kill(object target, bool complete = false) => KillWhere(tween => Equals(tween.Target, target), complete);

    /// <summary>Kills every tween.</summary>
    public int KillAll(bool complete = false) => KillWhere(_ => true, complete);

    private int KillWhere(Func<Tween, bool> match, bool complete)
    {
        var victims = _running.Concat(_added).Where(tween => tween.IsAlive && match(tween)).ToList();
        foreach (var tween in victims)
        {
            tween.Kill(complete);
        }

        return victims.Count;
    }
}
