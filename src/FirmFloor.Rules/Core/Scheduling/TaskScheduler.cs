namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>
/// Calls its handler every period. A long gap leaves a backlog of periods, paid off one call per frame, so a
/// paused game catches up over the following frames rather than all at once.
/// </summary>
public sealed class TaskScheduler : IScheduler
{
    private long _standardDelta;
    private ScheduleHandle _handle;
    private long _delta;
    private long _lastInvokeTime;
    private long _lastTime;

    /// <summary>Creates a timer with a period of <paramref name="period"/> milliseconds, counted from now.</summary>
    public TaskScheduler(long period, ScheduleHandle handle)
    {
        _handle = handle;
        Restart(period, handle);
    }

    /// <summary>Makes this removed timer a new one, as the constructor would: timers are set and removed all day long.</summary>
    internal TaskScheduler Restart(long period, ScheduleHandle handle)
    {
        _standardDelta = period;
        _handle = handle;
        _delta = 0;
        _lastInvokeTime = _lastTime = ScheduleModule.CurrentTime;
        return this;
    }

    /// <inheritdoc />
    public bool Equal(ScheduleHandle handle) => _handle.Equals(handle);

    /// <inheritdoc />
    public void Update()
    {
        var now = ScheduleModule.CurrentTime;
        _delta += now - _lastTime;
        _lastTime = now;
        if (_delta < _standardDelta)
        {
            return;
        }

        _delta -= _standardDelta;
        _handle((int)(now - _lastInvokeTime));
        _lastInvokeTime = now;
    }

    /// <inheritdoc />
    public override string ToString() => _handle.Method.Name;
}
