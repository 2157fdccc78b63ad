using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>Appends a timer to the timer list.</summary>
public sealed class ScheduleAddCommand : ReusableObject, ICommand
{
    private List<IScheduler>? _schedulers;
    private IScheduler? _scheduler;

    /// <summary>Sets the list and the timer to append.</summary>
    public ScheduleAddCommand Assemble(List<IScheduler> schedulers, IScheduler scheduler)
    {
        _schedulers = schedulers;
        _scheduler = scheduler;
        return this;
    }

    /// <inheritdoc />
    public void Run()
    {
        if (_schedulers != null && _scheduler != null)
        {
            _schedulers.Add(_scheduler);
        }
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _schedulers = null;
        _scheduler = null;
    }
}
