using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>
/// The game's timers: every frame or every N milliseconds, read once per frame from the monotonic clock, so a
/// change of the wall clock (daylight saving, a manual correction) neither freezes nor races the timers.
/// </summary>
public sealed class ScheduleModule : BaseModule
{
    private readonly CommandManager _scheduleCommandMgr = new();
    private readonly List<IScheduler> _schedulers = [];

    // Removed periodic timers, made new again by the next one added.
    // Room for the timers of every figure at once, so handing many back in one frame copies no array.
    private readonly Stack<TaskScheduler> _spareTimers = new(64);
    private static readonly ScheduleHandle _unused = static _ => { };
    private long _currentTime;

    /// <summary>Reads the clock once, so timers added during loading count from the module's construction.</summary>
    public ScheduleModule() => _currentTime = ReadClock();

    /// <summary>The frame's time in milliseconds on the monotonic clock; 0 without the module.</summary>
    public static long CurrentTime => GameContext.Get<ScheduleModule>()?._currentTime ?? 0;

    /// <summary>Number of active timers; 0 without the module.</summary>
    public static int TimerCount => GameContext.Get<ScheduleModule>()?._schedulers.Count ?? 0;

    /// <summary>
    /// Makes spare timers until <paramref name="count"/> wait to be handed out: the figures' animation timers come
    /// and go all day, and a day's busiest moment then takes a spare instead of making one on its frame.
    /// </summary>
    public static void ReserveSpareTimers(int count)
    {
        var module = GameContext.Get<ScheduleModule>();
        while (module != null && module._spareTimers.Count < count)
        {
            module._spareTimers.Push(new TaskScheduler(0, _unused));
        }
    }

    /// <summary>Adds a timer calling <paramref name="handle"/> every <paramref name="delta"/> milliseconds.</summary>
    public static void AddTimer(int delta, ScheduleHandle? handle)
    {
        var module = GameContext.Get<ScheduleModule>();
        if (module == null || handle == null)
        {
            return;
        }

        var timer = module._spareTimers.TryPop(out var spare) ? spare.Restart(delta, handle) : new TaskScheduler(delta, handle);
        module._scheduleCommandMgr.Run(CommandPool.Get<ScheduleAddCommand>()?.Assemble(module._schedulers, timer));
    }

    /// <summary>Adds a timer calling <paramref name="handle"/> every frame.</summary>
    public static void AddTimer(ScheduleHandle? handle)
    {
        var module = GameContext.Get<ScheduleModule>();
        if (module == null || handle == null)
        {
            return;
        }

        module._scheduleCommandMgr.Run(
            CommandPool.Get<ScheduleAddCommand>()?.Assemble(module._schedulers, new TimeScheduler(handle)));
    }

    /// <summary>Removes the first timer calling <paramref name="handle"/>; how a one-shot handler ends itself.</summary>
    public static void RemoveTimer(ScheduleHandle? handle)
    {
        var module = GameContext.Get<ScheduleModule>();
        if (module == null || handle == null)
        {
            return;
        }

        module._scheduleCommandMgr.Run(CommandPool.Get<ScheduleRemoveCommand>()?.Assemble(module._schedulers, handle, module._spareTimers));
    }

    /// <inheritdoc />
    public override void Update()
    {
        _currentTime = ReadClock();
        _scheduleCommandMgr.Run(CommandPool.Get<ScheduleUpdateCommand>()?.Assemble(_schedulers));
    }

    private static long ReadClock() => GameContext.Current?.Clock.MonotonicMilliseconds ?? 0;
}
