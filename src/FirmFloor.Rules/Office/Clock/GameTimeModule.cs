using System.Globalization;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Rules.Office.Mail;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Clock;

/// <summary>
/// The office clock: from 08:30 one game minute per 0.3 s of frame time while the clock runs and the game is in
/// front; work begins at 09:00, every later full hour pays, and at the work end hour the clock stops and the
/// settlement follows four seconds later. Keeps the day counter and the offline moment.
/// </summary>
public sealed class GameTimeModule : MessagingModule<GameTimeModule>
{
    private const int OffDutyDelayMilliseconds = 4000;

    private readonly FrameTimer _frameTimer = new();
    private int _workDays;
    private int _workTime;
    private int _workEndHour = 11;
    private bool _isRunning;
    private bool _isGameForeground;
    private float _tempTime;

    private static GameTimeModule? Instance => GameContext.Get<GameTimeModule>();

    /// <summary>Hour of the day at which work ends; 11 without the module.</summary>
    public static int WorkEndHour => Instance?._workEndHour ?? 11;

    /// <summary>True while the clock advances.</summary>
    public static bool IsRunning => Instance?._isRunning ?? false;

    /// <inheritdoc />
    public override void InitModule()
    {
        _isGameForeground = true;
        _workDays = ArchiveModule.Get(ArchiveCatalogueDefine.ElapsedDays, 1, 1, GameTimeDefine.MaxElapsedDays);
        _workTime = ArchiveModule.Get(ArchiveCatalogueDefine.TodayElapsedMinutes, 0, 0, GameTimeDefine.MinutesPerDay);
        SendFlushTime();
    }

    /// <inheritdoc />
    public override void Update()
    {
        var step = _frameTimer.Next();
        if (!_isRunning || !_isGameForeground)
        {
            return;
        }

        _tempTime += step;
        if (!(_tempTime > GameTimeDefine.RealSecondsPerGameMinute))
        {
            return;
        }

        _tempTime -= GameTimeDefine.RealSecondsPerGameMinute;
        _workTime += 1;
        var clock = GameTimeDefine.DayBeginTime + _workTime;
        if (_workEndHour * 60 >= clock)
        {
            ArchiveModule.Set(ArchiveCatalogueDefine.TodayElapsedMinutes, _workTime);
        }

        SendFlushTime();
        if (clock % 60 == 0)
        {
            if (clock == 540)
            {
                DispatchMsg(GameMessagePool.Get<WorkBeginMessage>());
            }
            else
            {
                UIChannel.DispatchMsg(GameMessagePool.Get<OneHourPassedMessage>()?.Assemble(clock / 60));
            }
        }

        if (clock >= _workEndHour * 60)
        {
            _isRunning = false;
            DispatchMsg(GameMessagePool.Get<WorkEndMessage>()?.Assemble(clock));
            ScheduleModule.AddTimer(OffDutyDelayMilliseconds, ProcessOffDuty);
        }
    }

    /// <summary>Set-up of the game scene: the work end hour from the roster, then the coffee made while away.</summary>
    public static void InitInGameScene()
    {
        SetWorkEndHour();
        CalculateOfflineDuration();
    }

    /// <summary>A pause stops the clock and stores the offline moment; a resume credits the time away.</summary>
    public static void ProcessApplicationPause(bool isPause)
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        module._isGameForeground = !isPause;
        module._frameTimer.Restart();
        if (isPause)
        {
            SetOfflineMoment();
        }
        else
        {
            CalculateOfflineDuration();
        }
    }

    /// <summary>Stores the current local moment (ticks) as "OfflineMoment".</summary>
    public static void SetOfflineMoment()
    {
        if (Instance != null && GameContext.Current is { } context)
        {
            ArchiveModule.Set(ArchiveCatalogueDefine.OfflineMoment, context.Clock.LocalNow.Ticks);
        }
    }

    /// <summary>
    /// The time since the stored offline moment, in ticks; when positive it is logged and the coffee machine
    /// credits what it made meanwhile.
    /// Returns 0 when nothing is credited.
    /// </summary>
    public static long CalculateOfflineDuration()
    {
        if (Instance == null || GameContext.Current is not { } context)
        {
            return 0;
        }

        var now = context.Clock.LocalNow.Ticks;
        var then = ArchiveModule.Get(ArchiveCatalogueDefine.OfflineMoment, now, 0L, DateTime.MaxValue.Ticks);
        var duration = now - then;
        if (duration <= 0)
        {
            return 0;
        }

        LogModule.Debug(
            "上次离线时刻是: " + FormatMoment(then) + " 当前时刻是 " + FormatMoment(now) + " 离线时长为 "
            + (duration / TimeSpan.TicksPerSecond).ToString(CultureInfo.InvariantCulture) + " 秒");
        var cups = CoffeeModule.CoffeeHaveMade;
        CoffeeModule.CalculateCoffeeMadeOffline(then, now, duration);
        MailModule.NoteReturn(duration / TimeSpan.TicksPerSecond, CoffeeModule.CoffeeHaveMade - cups);
        return duration;
    }

    /// <summary>At the end of the settlement: the work end hour from the roster, and the new day's time.</summary>
    public static void BeginNewDay()
    {
        if (Instance is not { } module)
        {
            return;
        }

        SetWorkEndHour();
        module.SendFlushTime();
    }

    /// <summary>At the start of the settlement: the next day number, its minutes at 0, both saved.</summary>
    public static void DayPassed()
    {
        if (Instance is not { } module)
        {
            return;
        }

        module._workDays += 1;
        module._workTime = 0;
        module._tempTime = 0;
        ArchiveModule.Set(ArchiveCatalogueDefine.ElapsedDays, module._workDays);
        ArchiveModule.Set(ArchiveCatalogueDefine.TodayElapsedMinutes, module._workTime);
    }

    /// <summary>Starts or stops the clock.</summary>
    public static void ChangeRunningStatus(bool isRunning)
    {
        if (Instance is { } module)
        {
            module._isRunning = isRunning;
        }
    }

    /// <summary>The clock minute of the day (510 = 08:30); 510 without the module.</summary>
    public static int GetTodayElapsedMinutes() => (Instance?._workTime ?? 0) + GameTimeDefine.DayBeginTime;

    /// <summary>The day number; 1 without the module.</summary>
    public static int GetElapsedDays() => Instance?._workDays ?? 1;

    /// <summary>Real seconds for <paramref name="gameTime"/> game minutes, rounded up.</summary>
    public static int GetRealTimeByGameTime(float gameTime)
    {
        var seconds = MathF.Ceiling(GameTimeDefine.RealSecondsPerGameMinute * gameTime);
        return float.IsFinite(seconds) && seconds >= int.MinValue && seconds <= int.MaxValue ? (int)seconds : int.MinValue;
    }

    /// <summary>The work-end timer: acts once, entering the settlement.</summary>
    public static void ProcessOffDuty(int delta)
    {
        ScheduleModule.RemoveTimer(ProcessOffDuty);
        GameStateModule.ChangeState<SettlementState>();
    }

    private static void SetWorkEndHour()
    {
        if (Instance is not { } module)
        {
            return;
        }

        var last = EmployeeModule.GetLastOneOffShift();
        if (last == null)
        {
            LogModule.Debug("没员工？ERROR");
            return;
        }

        module._workEndHour = last.GetPropertyValue<int>(EmployeePropertyDefine.WorkHour) + 9;
        LogModule.Debug(" 最后一个员工几点下班：" + module._workEndHour.ToString(CultureInfo.InvariantCulture));
    }

    private static string FormatMoment(long ticks) =>
        new DateTime(ticks).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private void SendFlushTime() =>
        UIChannel.DispatchMsg(GameMessagePool.Get<FlushTimeMessage>()?.Assemble(_workDays, _workTime + GameTimeDefine.DayBeginTime));
}
