using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core;
using FirmFloor.Game.Platform.Desktop;

namespace FirmFloor.Game.Platform.Bridge;

/// <summary>
/// The only road to the native layer: numbered actions out, answers "tag#$#value#$#action" back, turned into
/// typed events. One instance per game, created on first use; on the desktop it is the desktop variant.
/// </summary>
public abstract partial class ZQNative
{
    /// <summary>The separator of the three parts of a native answer.</summary>
    public static readonly string[] ACTION_MESSAGE_SEPARATOR = ["#$#"];

    /// <summary>Interstitial shown.</summary>
    public event Action<string>? OnInterstitialStart;

    /// <summary>Interstitial closed.</summary>
    public event Action<string>? OnInterstitialClose;

    /// <summary>Interstitial failed to show.</summary>
    public event Action? OnInterstitialFail;

    /// <summary>Banner shown.</summary>
    public event Action<string>? OnBannerShow;

    /// <summary>Banner hidden.</summary>
    public event Action<string>? OnBannerHide;

    /// <summary>Native feed list shown.</summary>
    public event Action? OnFeedListShow;

    /// <summary>Native feed list hidden.</summary>
    public event Action? OnFeedListHide;

    /// <summary>The player tapped an ad: its kind and network.</summary>
    public event Action<int, string>? OnAdsClick;

    /// <summary>A rewarded video earned its reward.</summary>
    public event RewardedVideoCallbackDelegate? OnRewardedVideoReward;

    /// <summary>A rewarded video started.</summary>
    public event RewardedVideoCallbackDelegate? OnRewardedVideoStart;

    /// <summary>A rewarded video closed.</summary>
    public event RewardedVideoCallbackDelegate? OnRewardedVideoClose;

    /// <summary>Banner loaded.</summary>
    public event Action<string>? OnBannerLoaded;

    /// <summary>Banner failed to load.</summary>
    public event Action<string>? OnBannerLoadFail;

    /// <summary>Interstitial loaded.</summary>
    public event Action<string>? OnInterstitialLoaded;

    /// <summary>Interstitial failed to load.</summary>
    public event Action<string>? OnInterstitialLoadFail;

    /// <summary>Rewarded video loaded.</summary>
    public event Action<string>? OnRewardedVideoLoaded;

    /// <summary>Rewarded video failed to load.</summary>
    public event Action<string>? OnRewardedVideoLoadFail;

    /// <summary>Feed list loaded.</summary>
    public event Action<string>? OnFeedListLoaded;

    /// <summary>Feed list failed to load.</summary>
    public event Action<string>? OnFeedListLoadFail;

    /// <summary>The native layer asks for the consent dialog.</summary>
    public event Action? OnShowGDPRDialog;

    /// <summary>The player confirmed quitting.</summary>
    public event Action? OnUserConfirmQuit;

    /// <summary>True once <see cref="Start"/> ran.</summary>
    public bool s_started { get; private set; }

    /// <summary>Key of the current rewarded video; empty until a show sets it.</summary>
    public string s_lastRewardedVideoKey { get; set; } = "";

    /// <summary>The callback of the last callback-taking action, with the tag it was sent with.</summary>
    public Action<int, string>? last_callback_delegate { get; private set; }

    /// <summary>Reward keys a rewarded video has unlocked in this run.</summary>
    public Dictionary<string, bool> s_rewardItemUnlockedMap { get; } = new(StringComparer.Ordinal);

    /// <summary>The current game's bridge, created on first use; null outside a game.</summary>
    public static ZQNative? Instance
    {
        get
        {
            var context = GameContext.Current;
            if (context == null)
            {
                return null;
            }

            if (context.Find<ZQNative>() is { } native)
            {
                return native;
            }

            native = new ZQNative_Desktop(DesktopNativeLayer.Current!);
            context.Register<ZQNative>(native);
            return native;
        }
    }

    /// <summary>Makes <paramref name="native"/> the current game's bridge (tests pick a variant).</summary>
    public static void Use(ZQNative native) => GameContext.Current?.Register<ZQNative>(native);

    /// <summary>Starts the bridge once, and moves the first-run flag on by one stage.</summary>
    public virtual void Start(string packageName)
    {
        _ = packageName;
        s_started = true;
        if (PlayerPrefs.GetInt("isFirstRunAfterInstall2", 1) == 1)
        {
            PlayerPrefs.SetInt("isFirstRunAfterInstall2", 0);
        }
        else
        {
            PlayerPrefs.SetInt("isFirstRunAfterInstall", 0);
        }

        PlayerPrefs.Save();
    }

    /// <summary>Tells the native layer its interface version (Android layers only).</summary>
    public virtual void SetVantreNativeAndroidVersion(int version)
    {
    }

    /// <summary>True during the whole first run after install.</summary>
    public virtual bool IsFirstRunAfterInstall() => PlayerPrefs.GetInt("isFirstRunAfterInstall", 1) == 1;

    /// <summary>Sends a void action.</summary>
    public abstract void CallAction_Void(int action, string param);

    /// <summary>Remembers <paramref name="callback"/> and sends the action with its tag.</summary>
    public virtual void CallAction_Void_Callback(int action, int callbackTag, string param, Action<int, string>? callback) =>
        last_callback_delegate = callback;

    /// <summary>Sends an action and returns the layer's text answer.</summary>
    public abstract string CallAction_Retstr(int action, string param);

    /// <summary>
    /// Forgets <paramref name="callback"/> when it is still the remembered one: its owner closed, and an answer
    /// arriving now must not reach it.
    /// </summary>
    public void ForgetCallback(Action<int, string> callback)
    {
        if (last_callback_delegate == callback)
        {
            last_callback_delegate = null;
        }
    }
}
