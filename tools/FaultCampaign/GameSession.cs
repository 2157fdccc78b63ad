using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Storage;
using FirmFloor.Game.App;
using FirmFloor.Rules.Core;
using FirmFloor.Game.App.Simulation;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Settlement;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.FaultCampaign;

/// <summary>
/// One start of the real game, headless, on a save folder and a content folder: it loads, plays a number of frames as
/// a sensible player, and quits as a player closing the window does (which saves).
/// </summary>
public sealed class GameSession
{
    private const float FrameSeconds = 0.1f;
    private const int LoadingFrames = 3000;
    private const int FramesPerDecision = 9;
    private readonly HeadlessGameRunner _runner;

    private GameSession(HeadlessGameRunner runner) => _runner = runner;

    /// <summary>How opening the save went; null when the game did not get that far.</summary>
    public ArchiveOpenOutcome? Archive { get; private set; }

    /// <summary>Why loading stopped; null when the game reached its first day.</summary>
    public string? LoadFailure { get; private set; }

    /// <summary>The day the game was on once loaded.</summary>
    public int DayAtStart { get; private set; }

    /// <summary>True when a settlement was reached and closed while playing.</summary>
    public bool Settled { get; private set; }

    /// <summary>Boots the game and plays <paramref name="frames"/> frames after loading (none when loading fails), then quits.</summary>
    public static GameSession Play(string dataDirectory, string contentDirectory, string password, int seed, int frames)
    {
        var options = new GameOptions(dataDirectory, contentDirectory, "en", Seed: seed, ArchivePassword: password);
        var game = new FirmFloorApp(options) { ConfigureContext = context => context.LogOutput = null };
        var session = new GameSession(new HeadlessGameRunner(game, new ManualClock(Simulator.StartMoment, TimeSpan.Zero), FrameSeconds));
        session.Run(frames);
        return session;
    }

    private void Run(int frames)
    {
        _runner.Start();
        var app = _runner.App;
        _runner.RunUntil(() => app.Main.IsInitializationFinished || In(() => LoadingState.Failure) != null, LoadingFrames);
        Archive = In(() => ArchiveModule.LoadReport?.Outcome);
        if (!app.Main.IsInitializationFinished)
        {
            LoadFailure = In(() => LoadingState.Failure) ?? "loading did not end";
            _runner.Quit();
            return;
        }

        DayAtStart = In(GameTimeModule.GetElapsedDays);
        var settlementFrames = 0;
        for (var frame = 1; frame <= frames; frame++)
        {
            _runner.Step();
            if (In(() => GameStateModule.CurrentState is SettlementState))
            {
                // The player reads the settlement screen for a few seconds, then closes it.
                if (++settlementFrames == 40)
                {
                    Settled = true;
                    In(SettlementModule.CloseSettlement);
                }
            }
            else
            {
                settlementFrames = 0;
                if (frame % FramesPerDecision == 0)
                {
                    In(Autoplayer.Play);
                }
            }
        }

        _runner.Quit();
    }

    private T In<T>(Func<T> query)
    {
        using var scope = _runner.App.Context!.Enter();
        return query();
    }

    private void In(Action action)
    {
        using var scope = _runner.App.Context!.Enter();
        action();
    }
}
