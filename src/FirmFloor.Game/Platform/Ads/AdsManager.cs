using FirmFloor.Game.App;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Game.Platform.Analytics;
using FirmFloor.Game.Platform.Bridge;

namespace FirmFloor.Game.Platform.Ads;

/// <summary>
/// Connects the bridge's ad events to the game: flags for what plays, one-shot start and close handles, and an
/// analytics report for every ad event. <see cref="ShowRewardedVideo"/> is the game's one way to play a video.
/// </summary>
public sealed class AdsManager
{
    private ZQNative? _native;
    private bool _showPending;
    private bool _isPlayingInterstitial;
    private EInterstitialType _interstitialType;
    private DateTime _lastInterstitialTime;
    private Action? _interstitialStartHandle;
    private Action? _interstitialCloseHandle;
    private bool _isPlayingRewardedVideo;
    private ERewardVideoType _rewardVideoType;
    private string? _rewardedVideoAdNetwork;
    private Action? _rewardedVideoStartHandle;
    private Action<bool>? _rewardedVideoCloseHandle;

    private AdsManager()
    {
    }

    /// <summary>An interstitial is on screen.</summary>
    public static bool IsPlayingInterstitial => State?._isPlayingInterstitial ?? false;

    /// <summary>Placement of the current interstitial.</summary>
    public static EInterstitialType InterstitialType
    {
        get => State?._interstitialType ?? EInterstitialType.None;
        set => SetState(s => s._interstitialType = value);
    }

    /// <summary>Time of the last interstitial start or close.</summary>
    public static DateTime LastInterstitialTime => State?._lastInterstitialTime ?? default;

    /// <summary>Minimum gap between interstitials, in seconds.</summary>
    public static int InterstitialGapTime => 30;

    /// <summary>One-shot: runs at the next interstitial start.</summary>
    public static Action? InterstitialStartHandle
    {
        get => State?._interstitialStartHandle;
        set => SetState(s => s._interstitialStartHandle = value);
    }

    /// <summary>One-shot: runs at the next interstitial close.</summary>
    public static Action? InterstitialCloseHandle
    {
        get => State?._interstitialCloseHandle;
        set => SetState(s => s._interstitialCloseHandle = value);
    }

    /// <summary>A rewarded video is on screen.</summary>
    public static bool IsPlayingRewardedVideo => State?._isPlayingRewardedVideo ?? false;

    /// <summary>What the current rewarded video rewards.</summary>
    public static ERewardVideoType RewardVideoType => State?._rewardVideoType ?? ERewardVideoType.None;

    /// <summary>Ad network of the last loaded rewarded video.</summary>
    public static string? RewardedVideoAdNetwork => State?._rewardedVideoAdNetwork;

    /// <summary>One-shot: runs at the next rewarded-video start.</summary>
    public static Action? RewardedVideoStartHandle
    {
        get => State?._rewardedVideoStartHandle;
        set => SetState(s => s._rewardedVideoStartHandle = value);
    }

    /// <summary>One-shot: runs at the next rewarded-video close with whether the reward was earned.</summary>
    public static Action<bool>? RewardedVideoCloseHandle
    {
        get => State?._rewardedVideoCloseHandle;
        set => SetState(s => s._rewardedVideoCloseHandle = value);
    }

    private static AdsManager? State => GameContext.Get<AdsManager>();

    /// <summary>Subscribes to the bridge's ad events once per game and starts the banner unless this is an audit build.</summary>
    public static void Init()
    {
        var context = GameContext.Current;
        var native = ZQNative.Instance;
        if (context == null || native == null || State != null)
        {
            return;
        }

        var manager = new AdsManager { _native = native, _lastInterstitialTime = context.Clock.LocalNow };
        context.SetInstance(manager);
        native.OnInterstitialStart += manager.OnInterstitialStart;
        native.OnInterstitialClose += manager.OnInterstitialClose;
        native.OnRewardedVideoStart += manager.OnRewardedVideoStart;
        native.OnRewardedVideoClose += manager.OnRewardedVideoClose;
        native.OnRewardedVideoLoaded += manager.OnRewardedVideoLoaded;
        native.OnRewardedVideoLoadFail += manager.OnRewardedVideoLoadFail;
        native.OnAdsClick += manager.OnAdsClick;
        if (!Common.IsAuditPackage())
        {
            native.StartBanner();
        }
    }

    public static void RemoveBanner() => ZQNative.Instance?.RemoveBanner();

    /// <summary>Restarts the interstitial gap.</summary>
    public static void ResetInterstitialTimer() => SetState(s => s._lastInterstitialTime = GameContext.Current?.Clock.LocalNow ?? default);

    /// <summary>
    /// Plays a rewarded video for <paramref name="type"/>. <paramref name="onClose"/> runs exactly once, on the frame
    /// thread, with whether the reward was earned (false when no video could be played). The reward mark of the
    /// placement is cleared first, so an earlier video's reward never counts for this one. False (and no call) when
    /// a video is already playing or there are no ads.
    /// </summary>
    public static bool ShowRewardedVideo(ERewardVideoType type, Action<bool> onClose)
    {
        if (State is not { _native: { } native } manager || manager._isPlayingRewardedVideo || manager._showPending)
        {
            return false;
        }

        var key = type.ToString();
        manager._rewardVideoType = type;
        manager._rewardedVideoCloseHandle = onClose;
        manager._showPending = true;
        native.s_lastRewardedVideoKey = key;
        native.SetRewardItemUnlocked(key, false);
        native.CallAction_Void(NativeActionDefine.ShowRewardedVideo, key);
        return true;
    }

    private static void SetState(Action<AdsManager> change)
    {
        if (State is { } state)
        {
            change(state);
        }
    }

    private static void Report(string eventName, int actionId, int originId, AdsFailReason failed) =>
        GlimmerfoldHelper.TrackADS(eventName, actionId, originId, failed);

    private void OnInterstitialStart(string adNetwork)
    {
        Report(nameof(EAdsType.interstitial), 1, (int)_interstitialType, AdsFailReason.None);
        TakeAndRun(ref _interstitialStartHandle);
        ResetInterstitialTimer();
        _isPlayingInterstitial = true;
    }

    private void OnInterstitialClose(string adNetwork)
    {
        Report(nameof(EAdsType.interstitial), 2, (int)_interstitialType, AdsFailReason.None);
        TakeAndRun(ref _interstitialCloseHandle);
        ResetInterstitialTimer();
        _isPlayingInterstitial = false;
    }

    private void OnRewardedVideoStart(string key, int tag, string adNetwork)
    {
        _showPending = false;
        _isPlayingRewardedVideo = true;
        LogModule.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "<color=red>{0}</color>", "开始播放激励视频"));
        Report(nameof(EAdsType.rewardedVideo), 1, (int)_rewardVideoType, AdsFailReason.None);
        TakeAndRun(ref _rewardedVideoStartHandle);
    }

    private void OnRewardedVideoClose(string key, int tag, string adNetwork)
    {
        _showPending = false;
        _isPlayingRewardedVideo = false;
        var rewarded = _native?.IsRewardItemUnlocked(key) ?? false;

        // The mark is spent by this close: one video, one reward.
        _native?.SetRewardItemUnlocked(key, false);
        if (rewarded)
        {
            Report(nameof(EAdsType.rewardedVideo), 2, (int)_rewardVideoType, AdsFailReason.None);
        }
        else
        {
            Report(nameof(EAdsType.rewardedVideo), 3, (int)_rewardVideoType, AdsFailReason.UserCancel);
        }

        var handle = _rewardedVideoCloseHandle;
        _rewardedVideoCloseHandle = null;
        handle?.Invoke(rewarded);
        LogModule.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "<color=red>{0}</color>", "激励视频播放完毕"));
    }

    private void OnRewardedVideoLoaded(string adNetwork) => _rewardedVideoAdNetwork = adNetwork;

    // A show that could not start answers its caller, so a waiting screen is never left hanging.
    private void OnRewardedVideoLoadFail(string errorCode)
    {
        if (!_showPending)
        {
            return;
        }

        _showPending = false;
        var handle = _rewardedVideoCloseHandle;
        _rewardedVideoCloseHandle = null;
        handle?.Invoke(false);
    }

    private void OnAdsClick(int kind, string adNetwork)
    {
        switch (kind)
        {
            case 1:
                LogModule.Debug("点击Banner广告");
                Report(nameof(EAdsType.banner), 4, 1, AdsFailReason.None);
                break;
            case 2:
                LogModule.Debug("点击插屏广告");
                Report(nameof(EAdsType.interstitial), 4, (int)_interstitialType, AdsFailReason.None);
                break;
            case 3:
                LogModule.Debug("点击激励视频广告");
                Report(nameof(EAdsType.rewardedVideo), 4, (int)_rewardVideoType, AdsFailReason.None);
                break;
        }
    }

    private static void TakeAndRun(ref Action? handle)
    {
        var taken = handle;
        handle = null;
        taken?.Invoke();
    }
}
