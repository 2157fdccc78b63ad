using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Game.Platform.Desktop;
using FirmFloor.Game.Platform.Network;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Platform;

/// <summary>
/// What the platform services of one game share with the host: the quit request, the network sender and its frame
/// pump, the native layer's answers, and the application's pause notifications (which reach the services from the
/// start, also while the game is still loading).
/// </summary>
public sealed class PlatformServices
{
    // At quit, requests in flight get this long to finish, so their outcome (sent, or queued again) is not lost.
    private static readonly TimeSpan _quitDrain = TimeSpan.FromSeconds(2);

    private readonly IHostServices? _host;
    private readonly List<Action<bool>> _pauseListeners = [];
    private readonly List<Action> _quitListeners = [];

    private PlatformServices(IHostServices? host, HttpSender sender)
    {
        _host = host;
        Sender = sender;
    }

    /// <summary>The current game's services, or null.</summary>
    public static PlatformServices? Current => GameContext.Get<PlatformServices>();

    /// <summary>The network sender of the platform clients.</summary>
    public HttpSender Sender { get; }

    /// <summary>Builds the services of the current game for <paramref name="host"/>.</summary>
    public static PlatformServices Create(IHostServices? host)
    {
        var timeout = SettingAsset.Current?.Platform.RequestTimeoutSeconds ?? 40;
        var sender = new HttpSender(TimeSpan.FromSeconds(timeout));
        var services = new PlatformServices(host, sender);
        GameContext.Current?.SetInstance(sender);
        GameContext.Current?.SetInstance(services);
        return services;
    }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void QuitApplication() => Current?._host?.RequestQuit();

    /// <summary>Hears every pause (true) and resume (false) of the application.</summary>
    public static void AddPauseListener(Action<bool> listener) => Current?._pauseListeners.Add(listener);

    /// <summary>Stops hearing pauses.</summary>
    public static void RemovePauseListener(Action<bool> listener) => Current?._pauseListeners.Remove(listener);

    /// <summary>Runs once when the program ends, after the requests in flight had their chance to finish.</summary>
    public static void AddQuitListener(Action listener) => Current?._quitListeners.Add(listener);

    /// <summary>Hands back finished requests and native answers; call first in every frame.</summary>
    public void Update()
    {
        Sender.Pump();
        Attribution.AttributionClient.Current?.Update();
        DesktopNativeLayer.Current?.Update(answer =>
        {
            var host = AssetLayer.CurrentStage?.FindByName(OVApplication.HostNodeName)?.GetComponent<OVApplication>();
            if (host != null)
            {
                host.Native_Callback(answer);
            }
            else
            {
                ZQNative.Instance?.Native_Callback(answer);
            }
        });
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void OnPause(bool paused)
    {
        if (paused)
        {
            LogModule.Debug("Desktop layer: the application entered the background");
            OVApplication.AppInstance?.ApplicationDidEnterBackground();
        }
        else
        {
            LogModule.Debug("Desktop layer: the application will enter the foreground");
            OVApplication.AppInstance?.ApplicationWillEnterForeground();
        }

        foreach (var listener in _pauseListeners.ToList())
        {
            listener(paused);
        }
    }

    /// <summary>The program ends: lets the requests in flight finish for a moment, then tells the quit listeners.</summary>
    public void OnQuit()
    {
        Sender.Drain(_quitDrain);
        foreach (var listener in _quitListeners.ToList())
        {
            listener();
        }

        Sender.Dispose();
    }
}
