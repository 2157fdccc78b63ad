using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>Removes the first timer that calls a handler.</summary>
public sealed class ScheduleRemoveCommand : ReusableObject, ICommand
{
    private List<IScheduler>? _schedulers;
    private ScheduleHandle? _handle;

    /// <summary>Sets the list and the handler whose first timer goes.</summary>
    public ScheduleRemoveCommand Assemble(List<IScheduler> schedulers, ScheduleHandle handle)
    {
        _schedulers = schedulers;
        _handle = handle;
        return this;
    }

    /// <inheritdoc />
    public void Run()
    {
        if (_schedulers == null || _handle == null)
        {
            return;
        }

        var index = _schedulers.FindIndex(s => s.Equal(_handle));
        if (index >= 0)
        {
            _schedulers.RemoveAt(index);
        }
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _schedulers = null;
        _handle = null;
    }
}
