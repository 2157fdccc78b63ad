namespace FirmFloor.Engine.Tweening;

/// <summary>
/// One running animation of a value over time. Created through a <see cref="TweenRunner"/>, which advances it on
/// each tick. The start value is read when the tween starts (after its delay), so chained tweens pick up where
/// the value stands then.
/// </summary>
public abstract class Tween
{
    private float _elapsed;
    private bool _started;
    private Action? _onComplete;

    /// <summary>Sets the common fields.</summary>
    protected Tween(float duration, Ease ease)
    {
        Duration = MathF.Max(0f, duration);
        Ease = ease;
    }

    /// <summary>Seconds from start to end (after the delay).</summary>
    public float Duration { get; }

    /// <summary>The easing curve.</summary>
    public Ease Ease { get; }

    /// <summary>Seconds to wait before the tween starts.</summary>
    public float Delay { get; private set; }

    /// <summary>The object the tween belongs to, for <see cref="TweenRunner.Kill(object, bool)"/>; may be null.</summary>
    public object? Target { get; private set; }

    /// <summary>True until the tween has finished or been killed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True once the tween has reached its end value (by running out or by a completing kill).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Eased progress of the last step, 0 to 1 (back and elastic curves may leave that range in between).</summary>
    public float Progress { get; private set; }

    /// <summary>Waits <paramref name="seconds"/> before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Tags the tween with the object it animates.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Adds a callback run once when the tween completes (not when it is killed without completing).</summary>
    public Tween OnCompleted(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the end value and runs the completion callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsAlive)
        {
            return;
        }

        if (complete)
        {
            Finish();
            return;
        }

        IsAlive = false;
    }

    /// <summary>Advances the tween; returns false once it is no longer alive.</summary>
    internal bool Step(float deltaSeconds)
    {
        if (!IsAlive)
        {
            return false;
        }

        _elapsed += MathF.Max(0f, deltaSeconds);
        if (_elapsed < Delay)
        {
            return true;
        }

        EnsureStarted();
        var running = _elapsed - Delay;
        if (running >= Duration)
        {
            Finish();
            return false;
        }

        Progress = Easing.Evaluate(Ease, running / Duration);
        Apply(Progress);
        return true;
    }

    /// <summary>Reads the start value.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value for an eased progress.</summary>
    protected abstract void Apply(float easedProgress);

    private void EnsureStarted()
    {
        if (!_started)
        {
            _started = true;
            Begin();
        }
    }

    private void Finish()
    {
        EnsureStarted();
        Progress = 1f;
        Apply(1f);
        IsAlive = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }
}
