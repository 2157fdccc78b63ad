/*
 * Drives the tracking helper over the life of its node. OnAttached registers the instance and the
 * pause and quit listeners, reports a first install and starts the region check; Update then runs
 * three timers: the start-up hold, the batch send and a one-second tick. Until the hold ends,
 * events wait in _cachedEventsOnStart and are patched before they leave. Pausing and resuming
 * close and open sessions, and the tick does the same at midnight. Both paths share
 * _sessionStartTime, levelStartNum and the stored "SessionIndex".
 */
using System.Globalization;
using System.Text.RegularExpressions;
using FirmFloor.Game.App;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Game.Platform.AbTesting;
using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Game.Platform.Network;

namespace FirmFloor.Game.Platform.Analytics;

/// <summary>Creation, the start-up hold, the batch timer, sessions, the daily tick, the install report and the region check.</summary>
public sealed partial class GlimmerfoldHelper
{
    /// <summary>
    /// Matches only a value of exactly four digits; an event with any other version keeps the one
    /// it was built with.
    /// </summary>
    private static readonly Regex _confVersionField = new("\"\\$conf_version\":\"[0-9]{4}\"", RegexOptions.CultureInvariant);
    private static readonly Regex _uidField = new("\"uid\":\"[a-zA-Z0-9-]+\"", RegexOptions.CultureInvariant);

    /// <summary>
    /// Number of the next resume: 1 before the first, 2 before the second, which OnResume may
    /// ignore.
    /// </summary>
    private int _resumeNotificationCount = 1;
    private DateTime _sessionStartTime;
    private DateTime _firstResumeTime;
    /// <summary>
    /// Starts at zero so that the first frame already asks whether the SDK is up.
    /// </summary>
    private float _holdCheckIn;
    /// <summary>
    /// Seconds until the held events go out; negative means that no send is pending.
    /// </summary>
    private float _sendCachedIn = -1f;
    private float _tickIn = 1f;
    private DateTime _lastTick;

    /// <summary>Start of the current session.</summary>
    public DateTime sessionStartTime => _sessionStartTime;

    /// <inheritdoc />
    public override void Update(float deltaSeconds)
    {
        HoldUntilMediationStarts(deltaSeconds);
        // Time counts towards a batch only while texts are waiting and no send is under way.
        if (!IsSending && _sendJson.Length > 0)
        {
            CostTime += deltaSeconds;
            if (CostTime >= SEND_GAP_TIME)
            {
                TimeSend();
            }
        }

        _tickIn -= deltaSeconds;
        if (_tickIn <= 0f)
        {
            // Adding instead of resetting keeps the overshoot, so ticks don't drift; after a long
            // frame the missed ones follow one per frame.
            _tickIn += 1f;
            Tick();
        }
    }

    /// <inheritdoc />
    protected override void OnAttached()
    {
        var context = GameContext.Current;
        context?.SetInstance(this);
        _sessionStartTime = LocalNow;
        _firstResumeTime = LocalNow;
        // Must be set before the first tick, or a default date would make both daily moments look
        // crossed.
        _lastTick = LocalNow;
        Node.KeepAlive = true;
        AssetLayer.CurrentStage?.KeepAlive(Node);
        HXBrokenNetworkLog.Init(Node, ResendTrackHXEvent);
        PlatformServices.AddPauseListener(OnApplicationPause);
        PlatformServices.AddQuitListener(PlayerPrefs.Save);
        if (PlayerPrefs.GetInt("_HX_INSTALL", 0) == 0)
        {
            // Comes before LoginInit, which reads the mark set here to choose how the group is
            // assigned.
            AbTest.InstallInit();
            AbTest.LoginInit();
            PlayerPrefs.SetInt("_HX_INSTALL", 1);
            var native = ZQNative.Instance;
            TrackJust(HX_EVENT_INSTALL, native?.GetCompassBIStyleDeviceType() ?? "", native?.GetDeviceOSFullname() ?? "", 0, TimeZoneInfo.Local.StandardName);
            TrackDomesticActiveUser();
        }

        // Covers later starts; after a first install it returns at once if a group was already
        // assigned.
        AbTest.LoginInit();
        CheckMainlandIP4GooglePlay();
    }

    /// <inheritdoc />
    protected override void OnDetached()
    {
        PlatformServices.RemovePauseListener(OnApplicationPause);
        // A newer helper may have taken the slot in the context, and that one must stay
        // registered.
        if (GameContext.Current?.Find<GlimmerfoldHelper>() == this)
        {
            GameContext.Current.RemoveInstance<GlimmerfoldHelper>();
        }
    }

    private static DateTime LocalNow => GameContext.Current?.Clock.LocalNow ?? default;

    private static long UnixNow => GameContext.Current?.Clock.UnixSeconds ?? 0;

    private void HoldUntilMediationStarts(float deltaSeconds)
    {
        if (!IsMaxSdkInited)
        {
            _holdCheckIn -= deltaSeconds;
            if (_holdCheckIn <= 0f)
            {
                _holdCheckIn = 1f;
                if (Common.IsMaxSDKInitialized())
                {
                    IsMaxSdkInited = true;
                    // Leaves one more second between the SDK's start and the sending of the held
                    // events.
                    _sendCachedIn = 1f;
                }
            }

            return;
        }

        if (_sendCachedIn < 0f)
        {
            return;
        }

        _sendCachedIn -= deltaSeconds;
        if (_sendCachedIn <= 0f)
        {
            _sendCachedIn = -1f;
            SendCachedEventsOnStart();
        }
    }

    private void SendCachedEventsOnStart()
    {
        var uid = ZQNative.Instance?.GetDeviceUID() ?? "";
        while (_cachedEventsOnStart.Count > 0)
        {
            var text = _cachedEventsOnStart.Dequeue();
            // The group may have been assigned after the event was built, so the version is
            // refreshed. "$c" is no group reference in a replacement pattern, so the field name
            // stays literal.
            text = _confVersionField.Replace(text, "\"$conf_version\":" + AnalyticsText.Quote(GetConfVersion()));
            text = _uidField.Replace(text, "\"uid\":" + AnalyticsText.Quote(uid));
            SendOrQueue(text);
        }
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            OnPause();
        }
        else
        {
            OnResume();
        }
    }

    private void OnPause()
    {
        // Hands over the waiting batch before the closing events of this session are tracked.
        TimeSend();
        var seconds = (LocalNow - _sessionStartTime).TotalSeconds;
        TrackJust(HX_EVENT_BACKGROUND, seconds, levelStartNum);
        // Reset once reported, so the next background event counts only new level starts.
        levelStartNum = 0;
        backTime.StartRecord();
        PlayerPrefs.SetString("SessionOver", UnixNow.ToString(CultureInfo.InvariantCulture));
        // Truncated, so a session of 0.8 seconds gives 0 and sends no session event.
        var whole = (int)seconds;
        if (whole > 0)
        {
            TrackJust(HX_EVENT_SESSION, whole, PlayerPrefs.GetInt("SessionIndex", 0));
        }

        // The system may end a paused application without a quit call, so the preferences are
        // written now.
        PlayerPrefs.Save();
    }

    private void OnResume()
    {
        var now = LocalNow;
        // Drops a second resume that comes within two seconds of the first: with resumes at 0, 1.2
        // and 1.5 seconds, only the middle one is ignored, since the count has then moved past 2.
        if (_resumeNotificationCount == 2 && (now - _firstResumeTime).TotalSeconds < 2)
        {
            _resumeNotificationCount++;
            return;
        }

        if (_resumeNotificationCount == 1)
        {
            _firstResumeTime = now;
        }

        _resumeNotificationCount++;
        TrackJust(HX_EVENT_LOGIN);
        _sessionStartTime = now;
        backTime.RecordTime();
        var over = long.TryParse(PlayerPrefs.GetString("SessionOver", "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        var start = UnixNow;
        // A longer break than the threshold begins a new session index, and so does a clock set
        // back before the pause. After a shorter break the index stays, though the start time was
        // renewed above.
        if (start < over || start > over + SESSION_INTERUPTION_THRESHOLD)
        {
            PlayerPrefs.SetInt("SessionIndex", PlayerPrefs.GetInt("SessionIndex", 0) + 1);
            PlayerPrefs.Save();
        }
    }

    // Fires each moment of the day that was crossed since the last tick, so a slow frame never skips midnight.
    private void Tick()
    {
        var now = LocalNow;
        var previous = _lastTick;
        _lastTick = now;
        // Must run before the midnight step, which moves _sessionStartTime; one tick from 23:59:58
        // to 00:00:01 closes the old day and then opens the new one.
        if (Crossed(previous, now, new TimeSpan(23, 59, 59)))
        {
            TrackJust(HX_EVENT_BACKGROUND, (now - _sessionStartTime).TotalSeconds, levelStartNum);
            levelStartNum = 0;
            TrackJust(HX_EVENT_SESSION, (int)(now - _sessionStartTime).TotalSeconds, PlayerPrefs.GetInt("SessionIndex", 0));
        }

        if (Crossed(previous, now, TimeSpan.Zero))
        {
            TrackJust(HX_EVENT_LOGIN);
            _sessionStartTime = now;
            PlayerPrefs.SetInt("SessionIndex", PlayerPrefs.GetInt("SessionIndex", 0) + 1);
            PlayerPrefs.Save();
        }
    }

    /// <summary>
    /// True if the latest occurrence of the time of day lies after previous and not after now. For
    /// 23:59:59 at 00:00:01 that is yesterday's, so a previous tick at 23:59:58 gives true. A gap
    /// of several days still counts once.
    /// </summary>
    private static bool Crossed(DateTime previous, DateTime now, TimeSpan timeOfDay)
    {
        var moment = now.Date + timeOfDay;
        if (moment > now)
        {
            moment = moment.AddDays(-1);
        }

        return moment > previous && moment <= now;
    }

    private void TrackDomesticActiveUser()
    {
        var native = ZQNative.Instance;
        if (DOMESTIC_ACTIVE_URL.Length == 0 || native?.IsNetworkAvailable() != true)
        {
            return;
        }

        // The signature covers exactly this escaped text, application id included, so any change
        // must be made before signing. "Android 13" is sent as "13".
        var query = Uri.EscapeDataString(AppID)
            + "?id=" + Uri.EscapeDataString(native?.GetDeviceUID() ?? "")
            + "&network=" + Uri.EscapeDataString(native?.GetChannelName() ?? "")
            + "&country=CN"
            + "&deviceName=" + Uri.EscapeDataString(native?.GetCompassBIStyleDeviceType() ?? "")
            + "&osName=android"
            + "&osVersion=" + Uri.EscapeDataString((native?.GetDeviceOSFullname() ?? "").Replace("Android ", "", StringComparison.Ordinal));
        var request = new PlatformRequest("GET", DOMESTIC_ACTIVE_URL + query, null, new Dictionary<string, string> { ["sign"] = AnalyticsText.Sign(query, AppKey) });
        PlatformServices.Current?.Sender.Send(request, response =>
            LogModule.Debug("Glimmerfold install report to " + request.LoggedUrl + ": " + (response.Error ?? response.StatusCode.ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>
    /// Asks only on the "GOOGLE_PLAY" channel while no result is stored. The answer "2" shows a
    /// dialog whose callback quits the application.
    /// </summary>
    private void CheckMainlandIP4GooglePlay()
    {
        if (ZQNative.Instance?.GetChannelName() != "GOOGLE_PLAY" || IsMainlandIPChecked != 0 || MAINLAND_IP_CHECK_URL.Length == 0)
        {
            return;
        }

        var request = new PlatformRequest("GET", MAINLAND_IP_CHECK_URL, null, new Dictionary<string, string>());
        PlatformServices.Current?.Sender.Send(request, response =>
        {
            if (response.Error == null && response.Text == "2")
            {
                IsMainlandIPChecked = 2;
                ZQNative.Instance?.CallAction_Void_Callback(NativeActionDefine.ShowDialog, -1, "错误|本应用暂不支持在中国大陆地区使用", (_, _) => PlatformServices.QuitApplication());
            }
            else
            {
                // Errors and all other answers count as checked too, so the stored 1 keeps this
                // method from asking again.
                IsMainlandIPChecked = 1;
            }
        });
    }
}
