/*
 * Counts foreground seconds and compares local dates to decide which attribution tokens are due.
 * ProcessLogin, run by the constructor and on each resume, loads the stored seconds and the first
 * start's time and handles the return days; Update then adds seconds until the first 24 hours are
 * over and handles the milestones. Both pass their token to SendOnce, which guards against
 * repeats; TrackEvent itself does not.
 */
using System.Globalization;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Persistence;
using FirmFloor.Game.Platform.Bridge;

namespace FirmFloor.Game.Platform.Attribution;

/// <summary>
/// Reports the return visits (second, third and seventh-after day) and the first-day playing-time milestones to the
/// attribution service through the native layer, each once per installation; the archive remembers what was sent.
/// </summary>
public sealed class AdjustEventTrackModule : BaseModule
{
    /// <summary>
    /// 24 hours in DateTime ticks of 100 ns.
    /// </summary>
    private const long TicksPerDay = 864000000000;

    /// <summary>
    /// Must stay in descending order, since Update stops at the first entry reached: with 300 in
    /// front, 900 s would still pick the 300 s token. The delegates read the settings when a
    /// milestone is due, not when the type loads.
    /// </summary>
    private static readonly (int Seconds, Func<string> Token)[] _milestones =
    [
        (3600, () => AdjustEventDefine.Over60MinutesFirstDay),
        (2700, () => AdjustEventDefine.Over45MinutesFirstDay),
        (1800, () => AdjustEventDefine.Over30MinutesFirstDay),
        (900, () => AdjustEventDefine.Over15MinutesFirstDay),
        (300, () => AdjustEventDefine.Over5MinutesFirstDay),
    ];

    private readonly FrameTimer _frameTimer = new();
    private bool _isGameForeground;
    private float _runningTime;
    private long _first24HoursEndTime;
    private float _frameStep;

    /// <summary>Registers the module and handles this start's login.</summary>
    public AdjustEventTrackModule()
    {
        _frameStep = 0;
        ProcessLogin();
    }

    /// <summary>Playing time counted during the first 24 hours, in seconds.</summary>
    public static float RunningTime => Instance?._runningTime ?? 0;

    private static AdjustEventTrackModule? Instance => GameContext.Get<AdjustEventTrackModule>();

    /// <inheritdoc />
    public override void InitModule() => EngineModuleCenter.AddMsgListener<ApplicationPauseMessage>(OnReceiveApplicationPause);

    /// <summary>Sends an attribution token through the native layer.</summary>
    public static void TrackEvent(string eventId)
    {
        LogModule.Debug("Adjust event " + eventId);
        ZQNative.Instance?.CallAction_Void(NativeActionDefine.AttributionEvent, eventId);
    }

    /// <inheritdoc />
    public override void Update()
    {
        var step = _frameTimer.Next();
        var now = GameContext.Current?.Clock.LocalNow.Ticks ?? 0;
        if (!_isGameForeground || now > _first24HoursEndTime)
        {
            return;
        }

        _frameStep += step;
        if (_frameStep < 1f)
        {
            return;
        }

        // Keeps the fraction: two steps of 0.6 s count one second and carry 0.2. An update counts
        // one second at most, so a 3.5 s step leaves 2.5 for the following updates.
        _frameStep -= 1f;
        _runningTime += 1f;
        if (LogModule.RecordsDebug)
        {
            LogModule.Debug("当前运行了" + _runningTime.ToString(CultureInfo.InvariantCulture));
        }

        ArchiveModule.Set(ArchiveCatalogueDefine.AdjustFirst24Hours, _runningTime);
        foreach (var (seconds, token) in _milestones)
        {
            if (_runningTime >= seconds)
            {
                SendOnce(token());
                return;
            }
        }
    }

    private static void SendOnce(string token)
    {
        if (token.Length == 0)
        {
            return;
        }

        // The mark hangs on the token's text, not the event's name, so two events configured with
        // the same token share one report.
        var key = ArchiveCatalogueDefine.AdjustTrackedEvent + token;
        if (ArchiveModule.Get(key, 0) == 1)
        {
            return;
        }

        ArchiveModule.Set(key, 1);
        TrackEvent(token);
    }

    private void OnReceiveApplicationPause(ApplicationPauseMessage msg)
    {
        _isGameForeground = !msg.PauseStatus;
        _frameTimer.Restart();
        if (!msg.PauseStatus)
        {
            ProcessLogin();
        }
    }

    private void ProcessLogin()
    {
        var context = GameContext.Current;
        if (Instance != this || context == null)
        {
            return;
        }

        _isGameForeground = true;
        _runningTime = ArchiveModule.Get(ArchiveCatalogueDefine.AdjustFirst24Hours, 0f);
        var now = context.Clock.LocalNow;
        var first = ArchiveModule.Get(ArchiveCatalogueDefine.FirstLoginTime, 0L);
        if (first == 0)
        {
            first = now.Ticks;
            ArchiveModule.Set(ArchiveCatalogueDefine.FirstLoginTime, first);
        }

        // The playing-time window runs from the exact first start, while the return days below go
        // by calendar date. After a first start at 23:50, ten past midnight is already the next
        // day, yet seconds still count until 23:50.
        _first24HoursEndTime = first + TicksPerDay;
        var firstDate = new DateTime(first).Date;
        var today = now.Date;
        // Dates must match exactly: with a first start on the 1st, the 2nd, 3rd and 8th have a
        // token, and a missed day is not made up later.
        var token = today == firstDate.AddDays(1) ? AdjustEventDefine.Day2Login
            : today == firstDate.AddDays(2) ? AdjustEventDefine.Day3Login
            : today == firstDate.AddDays(7) ? AdjustEventDefine.Day7Login
            : null;
        if (token != null)
        {
            SendOnce(token);
        }
    }
}
