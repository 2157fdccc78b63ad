namespace FirmFloor.Game.Platform.Bridge;

/// <summary>The numbered actions between the game and the native layer.</summary>
public static class NativeActionDefine
{
    /// <summary>Void, callback: a modal dialog of "title|message"; answered with this action when dismissed.</summary>
    public const int ShowDialog = 7;

    /// <summary>Void: ask the player to confirm quitting; answered with this action on confirmation.</summary>
    public const int ConfirmQuit = 16;

    /// <summary>Void: remove the banner.</summary>
    public const int RemoveBanner = 35;

    /// <summary>Void: cancel every pending local notification.</summary>
    public const int ClearLocalNotifications = 49;

    /// <summary>Void: schedule one local notification "text|seconds|clear|sound".</summary>
    public const int AddLocalNotification = 50;

    /// <summary>Answer: a rewarded video earned its reward.</summary>
    public const int RewardedVideoReward = 53;

    /// <summary>Answer: a rewarded video started.</summary>
    public const int RewardedVideoStart = 54;

    /// <summary>Answer: a rewarded video closed.</summary>
    public const int RewardedVideoClose = 55;

    /// <summary>Answer: a message "function,parameter" for every scene node.</summary>
    public const int Broadcast = 56;

    /// <summary>Answer: an interstitial failed to show.</summary>
    public const int InterstitialFail = 121;

    /// <summary>Answer: the banner failed to load.</summary>
    public const int BannerLoadFail = 181;

    /// <summary>Answer: an interstitial failed to load.</summary>
    public const int InterstitialLoadFail = 183;

    /// <summary>Answer: a rewarded video is loaded and ready.</summary>
    public const int RewardedVideoLoaded = 184;

    /// <summary>Answer: a rewarded video failed to load.</summary>
    public const int RewardedVideoLoadFail = 185;

    /// <summary>String: the device id.</summary>
    public const int DeviceUid = 105;

    /// <summary>String: the device id when <see cref="DeviceUid"/> answers empty.</summary>
    public const int DeviceUidFallback = 112;

    /// <summary>String: the operating system's name and version.</summary>
    public const int DeviceOsFullName = 106;

    /// <summary>String: the device type for analytics.</summary>
    public const int DeviceType = 107;

    /// <summary>String: the store channel.</summary>
    public const int ChannelName = 126;

    /// <summary>String: the native interface version; "Y" when the layer has the new interface.</summary>
    public const int NativeVersion = 136;

    /// <summary>String: the browser build's platform name, or "0".</summary>
    public const int H5PlatformName = 3000;

    /// <summary>Void: report an attribution event token.</summary>
    public const int AttributionEvent = 4001;

    /// <summary>Void: start banner ads.</summary>
    public const int StartBanner = 7010;

    /// <summary>Void: show an interstitial.</summary>
    public const int ShowInterstitial = 7020;

    /// <summary>Void: show a rewarded video for the reward key given as argument.</summary>
    public const int ShowRewardedVideo = 7030;

    /// <summary>String: "1" once the ad mediation has started.</summary>
    public const int IsAdMediationReady = 7050;
}
