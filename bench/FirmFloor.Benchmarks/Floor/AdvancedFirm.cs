using FirmFloor.Game.App;
using FirmFloor.Game.App.Simulation;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Clock;

namespace FirmFloor.Benchmarks.Floor;

/// <summary>
/// The saved firm the floor benchmarks play: what `simulate --days 30 --seed 7 --autoplay` leaves behind, eighteen
/// employees in every staffed cubicle. Built once per benchmark process; each run plays a fresh copy of the save.
/// </summary>
internal static class AdvancedFirm
{
    /// <summary>Days the autoplayer plays to build the firm.</summary>
    public const int Days = 30;

    /// <summary>The clock minute the floor benchmarks measure at: 10:30, everyone at work.</summary>
    public const int WorkingMinute = 630;

    private static readonly Lazy<string> _save = new(Build);

    /// <summary>A new folder holding a copy of the firm's save; the caller removes it.</summary>
    public static string CopyToNewFolder()
    {
        var folder = NewFolder();
        foreach (var file in Directory.GetFiles(_save.Value))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        return folder;
    }

    /// <summary>A running game of the firm in <paramref name="dataDirectory"/>, loaded and played on to <see cref="WorkingMinute"/>.</summary>
    public static HeadlessGameRunner StartAtWork(string dataDirectory, float frameSeconds = 1f / 60f)
    {
        var runner = Start(dataDirectory, frameSeconds);
        var playing = runner.RunUntil(
            () => runner.App.Main.IsInitializationFinished && InGame(runner, GameTimeModule.GetTodayElapsedMinutes) >= WorkingMinute,
            100_000);
        return playing ? runner : throw new InvalidOperationException("the firm did not reach the working hours");
    }

    /// <summary>A started game of the firm in <paramref name="dataDirectory"/> (loading has begun).</summary>
    public static HeadlessGameRunner Start(string dataDirectory, float frameSeconds = 1f / 60f, Action<GameStateSteps>? configureSteps = null, bool backgroundWrites = false)
    {
        var options = new GameOptions(dataDirectory, BenchContent.Directory, "en", Seed: 7, ArchiveWritesInBackground: backgroundWrites);
        var game = new FirmFloorApp(options) { ConfigureSteps = configureSteps };
        // The sounds play as in the window, which keeps no record of them.
        var runner = new HeadlessGameRunner(game, new Engine.Hosting.ManualClock(Simulator.StartMoment.AddHours(2), TimeSpan.Zero), frameSeconds, recordsAudio: false);
        runner.Start();
        return runner;
    }

    /// <summary>Answers <paramref name="query"/> inside the running game.</summary>
    public static T InGame<T>(HeadlessGameRunner runner, Func<T> query)
    {
        using var scope = runner.App.Context!.Enter();
        return query();
    }

    /// <summary>Does <paramref name="action"/> inside the running game.</summary>
    public static void InGame(HeadlessGameRunner runner, Action action)
    {
        using var scope = runner.App.Context!.Enter();
        action();
    }

    /// <summary>A fresh empty folder under the temp folder.</summary>
    public static string NewFolder() => Directory.CreateTempSubdirectory("firmfloor-bench-").FullName;

    private static string Build()
    {
        var folder = NewFolder();
        new Simulator(new SimulationOptions(Days, folder, BenchContent.Directory, Seed: 7, Autoplay: true)).Run();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return folder;
    }
}
