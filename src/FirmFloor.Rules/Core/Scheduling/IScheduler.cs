namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>One timer.</summary>
public interface IScheduler
{
    /// <summary>True when the timer calls <paramref name="handle"/>.</summary>
    bool Equal(ScheduleHandle handle);

    /// <summary>Advances the timer to the module's current time, calling the handler when due.</summary>
    void Update();
}
