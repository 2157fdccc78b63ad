using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>Updates every timer once, in the order they were added.</summary>
public sealed class ScheduleUpdateCommand : ReusableObject, ICommand
{
    private List<IScheduler>? _schedulers;

    /// <summary>Sets the list to update.</summary>
    public ScheduleUpdateCommand Assemble(List<IScheduler> schedulers)
    {
        _schedulers = schedulers;
        return this;
    }

    /// <inheritdoc />
    public void Run()
    {
        if (_schedulers == null)
        {
            return;
        }

        // Timers added or removed by handlers are queued behind this command, so the list is stable here.
        foreach (var scheduler in _schedulers)
        {
            try
            {
                scheduler?.Update();
            }
            catch (Exception exception)
            {
                // One failing timer must not stop the others or the game's frame.
                LogModule.Error("Timer " + scheduler + " failed: " + exception);
            }
        }
    }

    /// <inheritdoc />
    public override void Reset() => _schedulers = null;
}
