namespace FirmFloor.Game.UI.Screens.RewardedBreak;

/// <summary>How long the break runs, how far it is, and the three moments it reports, each once.</summary>
public sealed class RewardedBreakUIData : UIData
{
    private Action? _started;
    private Action? _rewarded;
    private Action? _closed;

    /// <summary>Seconds before the break can be left with its reward.</summary>
    public double Seconds { get; private set; }

    /// <summary>Milliseconds shown so far.</summary>
    public int ElapsedMilliseconds { get; set; }

    /// <summary>True once the countdown ran out and the reward was reported.</summary>
    public bool IsRewarded { get; private set; }

    /// <summary>Whole seconds left, rounded up.</summary>
    public int SecondsLeft => (int)Math.Max(0, Math.Ceiling(Seconds - (ElapsedMilliseconds / 1000.0)));

    /// <summary>Share of the countdown done, 0 to 1.</summary>
    public float Progress => Seconds <= 0 ? 1f : (float)Math.Clamp(ElapsedMilliseconds / (Seconds * 1000.0), 0, 1);

    /// <summary>Prepares a new break.</summary>
    public void Assemble(double seconds, Action started, Action rewarded, Action closed)
    {
        Seconds = Math.Max(0, seconds);
        ElapsedMilliseconds = 0;
        IsRewarded = false;
        _started = started;
        _rewarded = rewarded;
        _closed = closed;
    }

    /// <summary>Reports the start, once.</summary>
    public void ReportStarted() => Take(ref _started)?.Invoke();

    /// <summary>Reports the reward, once.</summary>
    public void ReportRewarded()
    {
        IsRewarded = true;
        Take(ref _rewarded)?.Invoke();
    }

    /// <summary>Reports the close, once; a break closed early has no reward.</summary>
    public void ReportClosed()
    {
        _rewarded = null;
        Take(ref _closed)?.Invoke();
    }

    /// <inheritdoc />
    public override void Deinit()
    {
    }

    private static Action? Take(ref Action? action)
    {
        var taken = action;
        action = null;
        return taken;
    }
}
