using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>Removes the first timer that calls a handler.</summary>
public sealed class ScheduleRemoveCommand : ReusableObject, ICommand
{
    private List<IScheduler>? _schedulers;
    private ScheduleHandle? _handle;
    private Stack<TaskScheduler>? _spare;

    /// <summary>Sets the list and the handler whose first timer goes; a removed periodic timer is kept in <paramref name="spare"/> when given.</summary>
    public ScheduleRemoveCommand Assemble(List<IScheduler> schedulers, ScheduleHandle handle, Stack<TaskScheduler>? spare = null)
    {
        _schedulers = schedulers;
        _handle = handle;
        _spare = spare;
        return this;
    }

    /// <inheritdoc />
    public void Run()
    {
        if (_schedulers == null || _handle == null)
        {
            return;
        }

        // Commands never run inside one another, so no update pass walks the list now and the timer is free to go.
        for (var index = 0; index < _schedulers.Count; index++)
        {
            var scheduler = _schedulers[index];
            if (scheduler.Equal(_handle))
            {
                _schedulers.RemoveAt(index);
                if (scheduler is TaskScheduler timer)
                {
                    _spare?.Push(timer);
                }

                return;
            }
        }
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _schedulers = null;
        _handle = null;
        _spare = null;
    }
}
