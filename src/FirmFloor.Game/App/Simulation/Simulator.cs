using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Settlement;

namespace FirmFloor.Game.App.Simulation;

/// <summary>
/// The real game, headless on a manual clock from a fixed moment, run as fast as the machine allows until the
/// asked number of working days is settled. The same seed and the same starting save give the same days.
/// </summary>
public sealed class Simulator
{
    /// <summary>The moment every simulation starts at (UTC, no offset), so runs repeat.</summary>
    public static readonly DateTime StartMoment = new(2026, 3, 2, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>How long the settlement screen waits for the player before it closes itself.</summary>
    public static readonly TimeSpan SettlementCountdown = TimeSpan.FromSeconds(30);

    private const float FrameSeconds = 0.1f;
    private const int LoadingFrameLimit = 10_000;

    // A day is about 1 600 frames; a settlement adds at most a few hundred.
    private const int FramesPerDayLimit = 20_000;

    // The autoplayer decides about every three game minutes.
    private const int FramesPerDecision = 9;

    private readonly SimulationOptions _options;
    private readonly DayLedger _ledger = new();
    private HeadlessGameRunner? _runner;
    private DateTime? _settlementShownAt;

    /// <summary>Prepares a simulation; <see cref="Run"/> plays it.</summary>
    public Simulator(SimulationOptions options) => _options = options;

    /// <summary>The ledger's finished days.</summary>
    public IReadOnlyList<DayRecord> Days => _ledger.Days;

    /// <summary>The Fund before the first simulated day.</summary>
    public long OpeningFund => _ledger.OpeningFund;

    /// <summary>
    /// Plays until <see cref="SimulationOptions.Days"/> days are settled, handing each finished day to
    /// <paramref name="dayFinished"/> and each save that did not reach the disk to <paramref name="saveFailed"/>, then
    /// quits as a player closing the window does (the archive is written). Throws
    /// <see cref="InvalidOperationException"/> when the game does not load (saying why) or a day does not end.
    /// </summary>
    public void Run(Action<DayRecord>? dayFinished = null, Action<string>? saveFailed = null)
    {
        var options = new GameOptions(_options.DataDirectory, _options.ContentDirectory, "en", Seed: _options.Seed, ArchivePassword: _options.ArchivePassword, ArchiveWritesInBackground: true);
        var game = new FirmFloorApp(options)
        {
            ConfigureSteps = Configure,
            ConfigureContext = context => context.LogOutput = _options.Log,
        };
        _runner = new HeadlessGameRunner(game, new ManualClock(StartMoment, TimeSpan.Zero), FrameSeconds, drawsFrames: _options.DrawFrames, recordsAudio: false);
        _runner.Start();
        if (!_runner.RunUntil(() => game.Main.IsInitializationFinished || In(() => LoadingState.Failure) != null, LoadingFrameLimit)
            || !game.Main.IsInitializationFinished)
        {
            throw new InvalidOperationException("the game did not finish loading: "
                + (In(() => LoadingState.Failure) ?? "loading did not end"));
        }

        var reported = 0;
        void ReportSaves()
        {
            for (; reported < game.SaveFailures.Count; reported++)
            {
                saveFailed?.Invoke(game.SaveFailures[reported]);
            }
        }

        In(_ledger.Open);
        var wasInSettlement = false;
        var framesThisDay = 0;
        while (_ledger.Days.Count < _options.Days)
        {
            _runner.Step();
            framesThisDay++;
            var inSettlement = In(() => GameStateModule.CurrentState is SettlementState);
            if (inSettlement && !wasInSettlement)
            {
                framesThisDay = 0;
                var record = In(_ledger.FinishDay);
                dayFinished?.Invoke(record);
            }

            wasInSettlement = inSettlement;
            if (inSettlement)
            {
                CloseSettlementWhenDue();
            }
            else if (_options.Autoplay && framesThisDay % FramesPerDecision == 0)
            {
                In(Autoplayer.Play);
            }

            if (framesThisDay > FramesPerDayLimit)
            {
                // Closed as a player would close it, so the saves already handed to the writer reach the disk.
                _runner.Quit();
                ReportSaves();
                throw new InvalidOperationException("a working day did not end");
            }

            // Saves are written off the frame; a failure is known some frames after the settlement.
            ReportSaves();
        }

        _runner.Quit();
        ReportSaves();
    }

    private void Configure(GameStateSteps steps)
    {
        steps.SettlementEnter.Add(_ledger.MarkSalaryPayment);
        steps.SettlementDisplay.Add(() => _settlementShownAt = _runner?.Clock.UtcNow);
        steps.EngineModulesBuilt.Add(_ledger.Attach);
    }

    // The player confirms the settlement screen as soon as it shows; left alone it closes after its countdown.
    private void CloseSettlementWhenDue()
    {
        if (_runner == null || _settlementShownAt is not { } shown)
        {
            return;
        }

        if (_options.Autoplay || _runner.Clock.UtcNow - shown >= SettlementCountdown)
        {
            _settlementShownAt = null;
            In(SettlementModule.CloseSettlement);
        }
    }

    /// <summary>Answers <paramref name="query"/> inside the running game (from <see cref="Run"/>'s day callback).</summary>
    public T Inspect<T>(Func<T> query) => In(query);

    private T In<T>(Func<T> query)
    {
        using var scope = _runner!.App.Context!.Enter();
        return query();
    }

    private void In(Action action)
    {
        using var scope = _runner!.App.Context!.Enter();
        action();
    }
}
