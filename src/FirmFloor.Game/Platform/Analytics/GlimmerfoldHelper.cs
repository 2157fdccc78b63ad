using System.Globalization;
using System.Text;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.App;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Game.Platform.AbTesting;
using FirmFloor.Game.Platform.Bridge;

namespace FirmFloor.Game.Platform.Analytics;

/// <summary>
/// The publisher's analytics client: lifecycle and ad events as signed JSON, held until the ad mediation starts,
/// batched every 2 s or sent at once, queued offline when they cannot be sent. Without a configured endpoint the
/// events are built and logged at debug level and no request is ever made.
/// </summary>
public sealed partial class GlimmerfoldHelper : Component
{
    /// <summary>First start after install.</summary>
    public const string HX_EVENT_INSTALL = "$install";

    /// <summary>Start, resume, local midnight.</summary>
    public const string HX_EVENT_LOGIN = "$login";

    /// <summary>Pause, local 23:59:59.</summary>
    public const string HX_EVENT_BACKGROUND = "background";

    /// <summary>Pause with a session, local 23:59:59.</summary>
    public const string HX_EVENT_SESSION = "$session";

    /// <summary>A level started.</summary>
    public const string HX_EVENT_LEVELSTART = "levelStart";

    /// <summary>A level ended.</summary>
    public const string HX_EVENT_LEVELEND = "levelEnd";

    /// <summary>Device information (not sent).</summary>
    public const string HX_EVENT_DEVICEINFO = "deviceinfo";

    /// <summary>Consent (not sent).</summary>
    public const string HX_EVENT_GDPR = "gdpr";

    /// <summary>Not sent.</summary>
    public const string HX_EVENT_DAMN_IT = "$damnit";

    /// <summary>Batch period in seconds.</summary>
    public const float SEND_GAP_TIME = 2.0f;

    /// <summary>Attempts per request: the first and one resend.</summary>
    public const int RESEND_NUM = 2;

    /// <summary>Events held before the mediation starts.</summary>
    public const int MAX_CACHE_EVENT_COUNT = 50;

    /// <summary>A resume within this many seconds of the last pause continues the session.</summary>
    public const int SESSION_INTERUPTION_THRESHOLD = 60;

    /// <summary>Node name of the helper.</summary>
    public const string NodeName = "__Glimmer__Fold__Helper__";

    private readonly Queue<string> _cachedEventsOnStart = new();
    private readonly StringBuilder _sendJson = new();
    private readonly StringBuilder _waitJson = new();

    /// <summary>The current game's helper, or null before <see cref="Init"/>.</summary>
    public static GlimmerfoldHelper? Instance => GameContext.Get<GlimmerfoldHelper>();

    /// <summary>Tracking address: the endpoint, "/v1/track/" and the application id; empty when not configured.</summary>
    public string HX_URL { get; private set; } = "";

    /// <summary>Install report base: the endpoint and "/installs.do/glimmer/"; empty when not configured.</summary>
    public string DOMESTIC_ACTIVE_URL { get; private set; } = "";

    /// <summary>Region check address: the region endpoint and "/cn"; empty when not configured.</summary>
    public string MAINLAND_IP_CHECK_URL { get; private set; } = "";

    /// <summary>The publisher's application id.</summary>
    public string AppID { get; private set; } = "";

    /// <summary>The signing key.</summary>
    public string AppKey { get; private set; } = "";

    /// <summary>The pending batch.</summary>
    public string SEND_JSON => _sendJson.ToString();

    /// <summary>The batch collected while another is in flight.</summary>
    public string WAIT_JSON => _waitJson.ToString();

    /// <summary>A batch request is in flight.</summary>
    public bool IsSending { get; private set; }

    /// <summary>Seconds towards the next batch.</summary>
    public float CostTime { get; private set; }

    /// <summary>Region state: 0 unknown, 1 allowed, 2 blocked.</summary>
    public int IsMainlandIPChecked { get; private set; }

    /// <summary>The ad mediation has started.</summary>
    public bool IsMaxSdkInited { get; private set; }

    /// <summary>Events held until the mediation has started.</summary>
    public IReadOnlyCollection<string> CachedEventsOnStart => _cachedEventsOnStart;

    /// <summary>Level-start calls since the last background event.</summary>
    public int levelStartNum { get; private set; }

    /// <summary>Level time.</summary>
    public TimeRecord gameTime { get; } = new();

    /// <summary>Time in the background during a level.</summary>
    public TimeRecord backTime { get; } = new();

    /// <summary>Time in videos during a level.</summary>
    public TimeRecord VideoTime { get; } = new();

    /// <summary>True when requests are made: an endpoint is configured.</summary>
    public bool IsSendingConfigured => HX_URL.Length > 0;

    /// <summary>Starts the client once with the publisher's id and key.</summary>
    public static void Init(string appId, string appKey)
    {
        if (Instance != null || GameContext.Current == null)
        {
            return;
        }

        var endpoint = PlatformSettings.Trim(SettingAsset.Current?.Platform.AnalyticsEndpoint ?? "");
        var region = PlatformSettings.Trim(SettingAsset.Current?.Platform.RegionEndpoint ?? "");
        var helper = new GlimmerfoldHelper
        {
            AppID = appId,
            AppKey = appKey,
            HX_URL = endpoint.Length > 0 ? endpoint + "/v1/track/" + Uri.EscapeDataString(appId) : "",
            DOMESTIC_ACTIVE_URL = endpoint.Length > 0 ? endpoint + "/installs.do/glimmer/" : "",
            MAINLAND_IP_CHECK_URL = region.Length > 0 ? region + "/cn" : "",
        };
        LogModule.Debug("Glimmerfold: app " + appId + ", key " + AnalyticsText.Mask(appKey) + (helper.IsSendingConfigured ? "" : ", no endpoint: nothing is sent"));
        new Node(NodeName).AddComponent(helper);
    }

    /// <summary>The start-up login.</summary>
    public static void TriggerAppStartEvent() => Instance?.OnResume();

    /// <summary>Tracking is on unless the region check blocked it.</summary>
    public static bool IsGlimmerfoldEnabled() => Instance is not { IsMainlandIPChecked: 2 };

    /// <summary>A batched event.</summary>
    public static void Track(string name, params object[] @params)
    {
        if (Checked(@params) is not { } helper)
        {
            return;
        }

        if (!helper.IsMaxSdkInited)
        {
            if (helper._cachedEventsOnStart.Count < MAX_CACHE_EVENT_COUNT)
            {
                helper._cachedEventsOnStart.Enqueue(helper.ToJson(name, @params));
            }

            return;
        }

        var text = helper.ToJson(name, @params);
        if (!helper.IsSendingConfigured)
        {
            return;
        }

        if (ZQNative.Instance?.IsNetworkAvailable() != true)
        {
            HXBrokenNetworkLog.AddNewLog(text);
            return;
        }

        var batch = helper.IsSending ? helper._waitJson : helper._sendJson;
        if (batch.Length > 0)
        {
            batch.Append(',');
        }

        batch.Append(text);
    }

    /// <summary>An event sent at once, one per request.</summary>
    public static void TrackJust(string name, params object[] @params)
    {
        if (Checked(@params) is not { } helper)
        {
            return;
        }

        var text = helper.ToJson(name, @params);
        if (!helper.IsMaxSdkInited)
        {
            if (helper._cachedEventsOnStart.Count < MAX_CACHE_EVENT_COUNT)
            {
                helper._cachedEventsOnStart.Enqueue(text);
            }

            return;
        }

        helper.SendOrQueue(text);
    }

    /// <summary>Reports an ad event with its action, origin, failure and the network state.</summary>
    public static void TrackADS(string eventName, int actionID, int originID, AdsFailReason failed)
    {
        var native = ZQNative.Instance;
        var network = native?.IsWifiNetworkAvailable() == true ? "ReachableViaLocalAreaNetwork"
            : native?.IsNetworkAvailable() == true ? "ReachableViaCarrierDataNetwork"
            : "NotReachable";
        Track(eventName, actionID, originID, failed == AdsFailReason.None ? "" : failed.ToString(), network);
    }

    /// <summary>Starts a level.</summary>
    public void LevelStart(int type)
    {
        gameTime.StartRecord();
        backTime.totalSeconds = 0;
        VideoTime.totalSeconds = 0;
        TrackJust(HX_EVENT_LEVELSTART, type);
        levelStartNum++;
    }

    /// <summary>Ends a level with its playing time.</summary>
    public void LevelEnd(int type) =>
        TrackJust(HX_EVENT_LEVELEND, gameTime.GetTime() - backTime.totalSeconds - VideoTime.totalSeconds, type);

    /// <summary>The configuration version: the A/B group's while the test runs, else the version's digits padded to 4.</summary>
    public static string GetConfVersion()
    {
        if (AbTest.IsOpenABTest)
        {
            return AbTest.confVersion;
        }

        var digits = AppInfo.Version.Replace(".", "", StringComparison.Ordinal);
        return digits.PadRight(4, '0');
    }

    /// <summary>Sends a text of the offline queue again.</summary>
    public void ResendTrackHXEvent(string json) => DoSend(json, false);

    private static GlimmerfoldHelper? Checked(object[] @params)
    {
        if (!IsGlimmerfoldEnabled())
        {
            return null;
        }

        if (Instance is not { } helper)
        {
            LogModule.Warning("未正确初始化[GlimmerfoldHelper],请在游戏启动调用GlimmerfoldHelper.Init!此次操作将不做统计!");
            return null;
        }

        if (@params.Length > 8)
        {
            LogModule.Warning("Glimmerfold 统计参数不能超过8个!此次操作将不做统计!");
            return null;
        }

        return helper;
    }

    private void SendOrQueue(string text)
    {
        if (!IsSendingConfigured)
        {
            return;
        }

        if (ZQNative.Instance?.IsNetworkAvailable() == true)
        {
            DoSend(text, false);
        }
        else
        {
            HXBrokenNetworkLog.AddNewLog(text);
        }
    }

    private static int GetSeq()
    {
        var seq = PlayerPrefs.GetInt("GlimmerfoldSeq", 1);
        if (seq >= 1000001)
        {
            seq = 1;
        }

        PlayerPrefs.SetInt("GlimmerfoldSeq", seq + 1);
        return seq;
    }

    private static string Now(string format) =>
        (GameContext.Current?.Clock.LocalNow ?? default).ToString(format, CultureInfo.InvariantCulture);
}
