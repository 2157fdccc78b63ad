using System.Globalization;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Game.Platform.Bridge;

namespace FirmFloor.Game.Platform.Desktop;

/// <summary>
/// The desktop's native layer, in process: it answers every action the game sends as the phone plugins do. Void
/// and callback actions that answer later queue their answers, which reach the bridge on the frame thread at the
/// next <see cref="Update"/>. There is no ad network: the rewarded video is our break card, and banners and
/// interstitials answer "not available".
/// </summary>
public sealed class DesktopNativeLayer : INativeHost
{
    /// <summary>The value load failures carry.</summary>
    public const string NotAvailable = "not available";

    /// <summary>The "ad network" of the break card.</summary>
    public const string BreakNetwork = "FirmFloorBreak";

    private readonly Queue<string> _answers = new();
    private LocalNotificationStore? _notifications;
    private long? _lastDueCheck;
    private bool _breakPlaying;
    private bool _mediationAnnounced;

    /// <summary>The current game's layer; created on first use.</summary>
    public static DesktopNativeLayer? Current => ContextInstance.GetOrCreate(() => new DesktopNativeLayer());

    /// <summary>Where dialogs, the break card and notices are shown; without it they are only logged.</summary>
    public IDesktopScreens? Screens { get; set; }

    /// <summary>The desktop notification service.</summary>
    public DesktopNotifier Notifier { get; set; } = new();

    /// <summary>Receives the attribution event tokens.</summary>
    public Action<string>? AttributionSink { get; set; }

    /// <summary>The pending local notifications.</summary>
    public LocalNotificationStore Notifications =>
        _notifications ??= new LocalNotificationStore(GameContext.Current?.Options.DataDirectory ?? ".", LogModule.Error);

    /// <summary>Answers waiting for the next frame.</summary>
    public int PendingAnswers => _answers.Count;

    /// <inheritdoc />
    public void CallActionVoid(int action, string param)
    {
        switch (action)
        {
            case NativeActionDefine.ConfirmQuit:
                AskToQuit();
                break;
            case NativeActionDefine.RemoveBanner:
                break;
            case NativeActionDefine.ClearLocalNotifications:
                Notifications.ClearAll();
                break;
            case NativeActionDefine.AddLocalNotification:
                Notifications.Add(param, NowUtc);
                break;
            case NativeActionDefine.AttributionEvent:
                AttributionSink?.Invoke(param);
                break;
            case NativeActionDefine.StartBanner:
                AnnounceMediation();
                Answer(0, NotAvailable, NativeActionDefine.BannerLoadFail);
                break;
            case NativeActionDefine.ShowInterstitial:
                Answer(0, NotAvailable, NativeActionDefine.InterstitialLoadFail);
                Answer(0, NotAvailable, NativeActionDefine.InterstitialFail);
                break;
            case NativeActionDefine.ShowRewardedVideo:
                PlayBreak();
                break;
            default:
                LogModule.Debug("Desktop layer: void action " + action.ToString(CultureInfo.InvariantCulture) + " has no desktop meaning");
                break;
        }
    }

    /// <inheritdoc />
    public void CallActionVoidCallback(int action, int callbackTag, string param)
    {
        if (action != NativeActionDefine.ShowDialog)
        {
            LogModule.Debug("Desktop layer: callback action " + action.ToString(CultureInfo.InvariantCulture) + " has no desktop meaning");
            return;
        }

        var bar = param.IndexOf('|', StringComparison.Ordinal);
        var title = bar < 0 ? "" : param[..bar];
        var message = bar < 0 ? param : param[(bar + 1)..];
        if (Screens == null)
        {
            LogModule.Warning("Desktop layer: dialog \"" + title + "\" has no window to show in; dismissed");
            Answer(callbackTag, "1", NativeActionDefine.ShowDialog);
            return;
        }

        Screens.ShowDialog(title, message, "", null, _ => Answer(callbackTag, "1", NativeActionDefine.ShowDialog));
    }

    /// <inheritdoc />
    public string CallActionRetString(int action, string param) => action switch
    {
        NativeActionDefine.DeviceUid or NativeActionDefine.DeviceUidFallback => DesktopDevice.DeviceId(),
        NativeActionDefine.DeviceOsFullName => DesktopDevice.OsFullName(),
        NativeActionDefine.DeviceType => DesktopDevice.DeviceType(),
        NativeActionDefine.ChannelName => DesktopDevice.Channel,
        NativeActionDefine.NativeVersion => "Y",
        NativeActionDefine.H5PlatformName => "0",
        NativeActionDefine.IsAdMediationReady => "1",
        _ => "",
    };

    /// <summary>Delivers the queued answers and shows the notifications that fell due; call once per frame.</summary>
    public void Update(Action<string> deliver)
    {
        var count = _answers.Count;
        for (var i = 0; i < count; i++)
        {
            deliver(_answers.Dequeue());
        }

        var now = GameContext.Current?.Clock.MonotonicMilliseconds ?? 0;
        if (_lastDueCheck is { } last && now - last < 1000)
        {
            return;
        }

        _lastDueCheck = now;
        foreach (var due in Notifications.TakeDue(NowUtc))
        {
            Screens?.ShowNotice(due.Text);
            Notifier.Notify("FirmFloor", due.Text);
        }
    }

    /// <summary>Queues the answer "tag#$#value#$#action".</summary>
    public void Answer(int tag, string value, int action) =>
        _answers.Enqueue(string.Join(ZQNative.ACTION_MESSAGE_SEPARATOR[0], tag.ToString(CultureInfo.InvariantCulture), value, action.ToString(CultureInfo.InvariantCulture)));

    private static DateTime NowUtc => GameContext.Current?.Clock.UtcNow ?? DateTime.UnixEpoch;

    private void AskToQuit()
    {
        if (Screens == null)
        {
            LogModule.Warning("Desktop layer: no window to ask whether to quit");
            return;
        }

        if (Screens.IsQuitConfirmationOpen)
        {
            Screens.CancelQuitConfirmation();
            return;
        }

        Screens.ShowQuitConfirmation(() => Answer(0, "1", NativeActionDefine.ConfirmQuit));
    }

    // The break card is our only "network": it is ready as soon as the mediation is asked to start.
    private void AnnounceMediation()
    {
        if (!_mediationAnnounced)
        {
            _mediationAnnounced = true;
            Answer(0, BreakNetwork, NativeActionDefine.RewardedVideoLoaded);
        }
    }

    private void PlayBreak()
    {
        var seconds = SettingAsset.Current?.Platform.BreakCardSeconds ?? 5;
        if (_breakPlaying || Screens == null
            || !Screens.ShowBreakCard(
                seconds,
                () => Answer(0, BreakNetwork, NativeActionDefine.RewardedVideoStart),
                () => Answer(0, BreakNetwork, NativeActionDefine.RewardedVideoReward),
                () =>
                {
                    _breakPlaying = false;
                    Answer(0, BreakNetwork, NativeActionDefine.RewardedVideoClose);
                }))
        {
            Answer(0, NotAvailable, NativeActionDefine.RewardedVideoLoadFail);
            return;
        }

        _breakPlaying = true;
    }
}
