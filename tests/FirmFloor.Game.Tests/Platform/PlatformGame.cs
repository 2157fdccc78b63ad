using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Game.Platform;
using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Game.Platform.Desktop;

namespace FirmFloor.Game.Tests.Platform;

/// <summary>
/// A headless game whose platform settings a test chooses (endpoints on a loopback server, keys, switches), with a
/// network switch it can flip and the desktop notification service replaced by a recorder.
/// </summary>
internal sealed class PlatformGame : IDisposable
{
    public PlatformGame(Action<PlatformSettings>? settings = null, bool staysInLoading = false, string? dataDirectory = null, ManualClock? clock = null, float frameSeconds = 1f / 60f, INativeHost? nativeHost = null, bool networkUp = true)
    {
        NetworkUp = networkUp;
        Game = new TestGame(
            staysInLoading: staysInLoading,
            dataDirectory: dataDirectory,
            clock: clock,
            frameSeconds: frameSeconds,
            configureContext: context =>
            {
                var asset = SettingAssetLoader.Load(TestGame.ContentDirectory, _ => { })!;
                settings?.Invoke(asset.Platform);
                context.SetInstance(asset);
                context.SetInstance(new NetworkReachability { Override = () => NetworkUp });
                var layer = new DesktopNativeLayer { Notifier = new DesktopNotifier(Path.Combine(AppContext.BaseDirectory, "no-such-notify-send")) };
                context.SetInstance(layer);
                if (nativeHost != null)
                {
                    using var scope = context.Enter();
                    ZQNative.Use(new ZQNative_Android(nativeHost));
                }
            });
    }

    public TestGame Game { get; }

    /// <summary>What the network reports; the tests switch it off and on.</summary>
    public bool NetworkUp { get; set; }

    public FirmFloor.Game.App.HeadlessGameRunner Runner => Game.Runner;

    public T Read<T>(Func<T> read) => Game.Read(read);

    public void Do(Action action) => Game.Do(action);

    public PlatformServices Services => Read(() => PlatformServices.Current!);

    /// <summary>Runs frames until <paramref name="condition"/> holds, letting real time pass for the requests in flight.</summary>
    public bool WaitUntil(Func<bool> condition, TimeSpan? limit = null)
    {
        var end = DateTime.UtcNow + (limit ?? TimeSpan.FromSeconds(15));
        while (DateTime.UtcNow < end)
        {
            if (condition())
            {
                return true;
            }

            Game.Runner.Step();
            Thread.Sleep(2);
        }

        return condition();
    }

    /// <summary>Runs frames until no request is in flight.</summary>
    public void Settle(TimeSpan? limit = null) =>
        Assert.True(WaitUntil(() => Services.Sender.InFlight == 0, limit), "requests were still in flight");

    public void Dispose() => Game.Dispose();
}
