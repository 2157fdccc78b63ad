using FirmFloor.Engine.Hosting;
using FirmFloor.Game.App;
using FirmFloor.Rules.Core;

namespace FirmFloor.EndToEnd.Tests.Support;

/// <summary>The tests' one way to start the game without a window: the game's own app and start-up on the shipped content.</summary>
internal static class HeadlessGame
{
    /// <summary>The game over <paramref name="dataDirectory"/>, started but still loading.</summary>
    public static HeadlessGameRunner Start(string dataDirectory, int? seed = null, ManualClock? clock = null)
    {
        var app = new FirmFloorApp(new GameOptions(dataDirectory, Path.Combine(AppContext.BaseDirectory, "content"), "en", Seed: seed));
        var runner = new HeadlessGameRunner(app, clock ?? new ManualClock());
        runner.Start();
        return runner;
    }

    /// <summary>The game over <paramref name="dataDirectory"/>, run until the game state has been entered.</summary>
    public static HeadlessGameRunner Loaded(string dataDirectory, int? seed = null, ManualClock? clock = null)
    {
        var runner = Start(dataDirectory, seed, clock);
        Assert.True(runner.RunUntil(() => runner.App.Main.IsInitializationFinished, 2_000), "the game did not finish loading");
        return runner;
    }
}
