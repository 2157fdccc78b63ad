using System.Diagnostics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Platform.Bridge;

/// <summary>
/// The first scene's application component: it owns the node the native layer addresses with its answers, keeps
/// itself unique and alive across scene loads, and carries the application's background and foreground events.
/// </summary>
public class OVApplication : Component
{
    /// <summary>The node name native answers address.</summary>
    public const string HostNodeName = "_ZQLibraryHost_";

    private static readonly Stopwatch _realTime = Stopwatch.StartNew();
    private bool _started;

    /// <summary>Raised by <see cref="ApplicationDidEnterBackground"/>.</summary>
    public event Action? onApplicationDidEnterBackground;

    /// <summary>Raised by <see cref="ApplicationWillEnterForeground"/>.</summary>
    public event Action? onApplicationWillEnterForeground;

    /// <summary>Raised by <see cref="OnMoreGameEvent"/>.</summary>
    public event Action<MoreGameEvent>? onMoreGameEventCallback;

    /// <summary>The live instance of the current game.</summary>
    public static OVApplication? s_instance => GameContext.Get<OVApplication>();

    /// <summary>The live instance.</summary>
    public static OVApplication? AppInstance => s_instance;

    /// <summary>Real seconds since start-up, sampled at the start of each frame.</summary>
    public float RealTimeAtFrameStartSinceStartup { get; private set; }

    /// <summary>True when more than 16 ms of real time have passed since the frame started.</summary>
    public bool Busy => (float)_realTime.Elapsed.TotalSeconds - RealTimeAtFrameStartSinceStartup > 0.016f;

    /// <summary>Single-instance check; the first instance keeps its node alive across scene loads.</summary>
    public virtual void SuperOnAwake()
    {
        var context = GameContext.Current;
        if (s_instance != null)
        {
            LogModule.Error("There can be only one OVApplication instance; the node " + Node.Name + " will be destroyed");
            Node.Destroy();
            return;
        }

        context?.Register(this);
        Node.KeepAlive = true;
        if (AssetLayer.CurrentStage is { } stage && !stage.Roots.Contains(Node.Root))
        {
            stage.KeepAlive(Node.Root);
        }
    }

    /// <summary>The start callback: runs <see cref="OnApplicationStart"/>.</summary>
    public virtual void SuperOnStart() => OnApplicationStart();

    /// <summary>The native layer's report that the application went to the background.</summary>
    public virtual void ApplicationDidEnterBackground() => onApplicationDidEnterBackground?.Invoke();

    /// <summary>The native layer's report that the application is coming back.</summary>
    public virtual void ApplicationWillEnterForeground() => onApplicationWillEnterForeground?.Invoke();

    /// <summary>Empty in the base.</summary>
    public virtual void OnApplicationStart()
    {
    }

    /// <summary>Raises <see cref="onMoreGameEventCallback"/>.</summary>
    public virtual void OnMoreGameEvent(MoreGameEvent e) => onMoreGameEventCallback?.Invoke(e);

    /// <summary>The entry point of native answers.</summary>
    public void Native_Callback(string param) => ZQNative.Instance?.Native_Callback(param);

    /// <inheritdoc />
    public override void Update(float deltaSeconds)
    {
        RealTimeAtFrameStartSinceStartup = (float)_realTime.Elapsed.TotalSeconds;
        if (!_started)
        {
            _started = true;
            SuperOnStart();
        }
    }

    /// <summary>The engine's wake: the node takes the name native answers address.</summary>
    protected override void OnAttached()
    {
        Node.Name = HostNodeName;
        SuperOnAwake();
    }

    /// <inheritdoc />
    protected override void OnDetached()
    {
        if (GameContext.Current?.Find<OVApplication>() == this)
        {
            GameContext.Current.RemoveInstance<OVApplication>();
        }
    }
}
