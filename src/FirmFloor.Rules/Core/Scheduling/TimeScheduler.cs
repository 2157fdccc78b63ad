namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>Calls its handler every frame with the milliseconds since the previous frame.</summary>
public sealed class TimeScheduler : IScheduler
{
    private readonly ScheduleHandle _handle;
    private long _lastTime;

    /// <summary>Creates an every-frame timer, counted from now.</summary>
    public TimeScheduler(ScheduleHandle handle)
    {
        _handle = handle;
        _lastTime = ScheduleModule.CurrentTime;
    }

    /// <inheritdoc />
    public bool Equal(ScheduleHandle handle) => _handle.Equals(handle);

    /// <inheritdoc />
    public void Update()
    {
        var now = ScheduleModule.CurrentTime;
        _handle((int)(now - _lastTime));
        _lastTime = now;
    }

    /// <inheritdoc />
    public override string ToString() => _handle.Method.Name;
}
