using FirmFloor.Engine.Scene;
using FirmFloor.Game.App;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Game.Platform.Analytics;
using FirmFloor.Game.Platform.Bridge;

namespace FirmFloor.Game.Platform.Attribution;

/// <summary>
/// Starts the social SDK once the ad mediation is up, on the store channels where it is used, reports activation
/// at the start and on every pause, and logs events with the configuration version attached.
/// </summary>
public sealed class FacebookEventHelper : Component
{
    /// <summary>Node name of the helper.</summary>
    public const string NodeName = "__FACEBOOK_EVENT_HELPER__";

    private float _waitIn = -1f;
    private bool _starting;

    /// <summary>The current game's helper, or null.</summary>
    public static FacebookEventHelper? Instance => GameContext.Get<FacebookEventHelper>();

    /// <summary>The channel is one where the social SDK is used ("APP_STORE", "GOOGLE_PLAY").</summary>
    public bool IsKestrelVersion { get; private set; }

    /// <summary>The SDK behind the helper; on the desktop our logging layer.</summary>
    public ISocialEventsSdk Sdk { get; set; } = new DesktopSocialSdk();

    /// <summary>Creates the helper once.</summary>
    public static void Init()
    {
        if (Instance == null && GameContext.Current != null)
        {
            new Node(NodeName).AddComponent(new FacebookEventHelper());
        }
    }

    /// <summary>Logs an app event without parameters.</summary>
    public static void TrackEvent(string eventName) => TrackEvent(eventName, new Dictionary<string, object>());

    /// <summary>Logs an app event with the configuration version added; dropped while the SDK is not started.</summary>
    public static void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (Instance is { IsKestrelVersion: true } helper && helper.Sdk.IsInitialized)
        {
            parameters["confversion"] = GlimmerfoldHelper.GetConfVersion();
            helper.Sdk.LogAppEvent(eventName, parameters);
            return;
        }

        LogModule.Debug("Social SDK not initialised; event " + eventName + " dropped");
    }

    /// <inheritdoc />
    public override void Update(float deltaSeconds)
    {
        if (!_starting)
        {
            return;
        }

        _waitIn -= deltaSeconds;
        if (_waitIn > 0f)
        {
            return;
        }

        if (!Common.IsMaxSDKInitialized())
        {
            LogModule.Debug("Social SDK start delayed: the ad mediation is not up yet");
            _waitIn = 1f;
            return;
        }

        _starting = false;
        LogModule.Debug("Social SDK start begins");
        if (Sdk.IsInitialized)
        {
            return;
        }

        Sdk.Init(() =>
        {
            if (Sdk.IsInitialized)
            {
                Sdk.ActivateApp();
                LogModule.Debug("Social SDK initialised");
            }
            else
            {
                LogModule.Warning("Social SDK failed to initialise");
            }
        });
    }

    /// <inheritdoc />
    protected override void OnAttached()
    {
        if (Instance != null)
        {
            return;
        }

        GameContext.Current?.SetInstance(this);
        AssetLayer.CurrentStage?.KeepAlive(Node);
        IsKestrelVersion = ZQNative.Instance?.GetChannelName() is "APP_STORE" or "GOOGLE_PLAY";
        _starting = IsKestrelVersion;
        _waitIn = 0f;
        PlatformServices.AddPauseListener(OnPause);
    }

    /// <inheritdoc />
    protected override void OnDetached()
    {
        PlatformServices.RemovePauseListener(OnPause);
        if (GameContext.Current?.Find<FacebookEventHelper>() == this)
        {
            GameContext.Current.RemoveInstance<FacebookEventHelper>();
        }
    }

    private void OnPause(bool paused)
    {
        if (paused && IsKestrelVersion && Sdk.IsInitialized)
        {
            Sdk.ActivateApp();
        }
    }
}
