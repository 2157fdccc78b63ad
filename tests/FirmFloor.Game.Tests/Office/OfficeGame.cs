using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Game.Tests.Office;

/// <summary>
/// The whole game headless on the shipped tables, started as every test game is (<see cref="TestGame"/>); on a new game the given employees, if any, are hired and
/// seated at their cubicles instead of the first employee. <see cref="Restart"/> starts a new process on the same data folder.
/// </summary>
internal sealed class OfficeGame : IDisposable
{
    private readonly Func<List<EmployeeData>>? _startEmployees;
    private TestGame _game;

    /// <summary>A new game; the given employees, if any, replace the first employee.</summary>
    public OfficeGame(Func<List<EmployeeData>>? startEmployees = null)
    {
        _startEmployees = startEmployees;
        DataDirectory = Path.Combine(Path.GetTempPath(), "firmfloor-office-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        _game = Boot(new ManualClock().UtcNow);
    }

    public string DataDirectory { get; }

    public GameContext Context => _game.Context;

    public IState? State => In(() => GameStateModule.CurrentState);

    /// <summary>Starts a new process on the same data folder, where the clock stands; nothing is saved unless the caller paused first.</summary>
    public void Restart()
    {
        var utcNow = _game.Runner.Clock.UtcNow;
        _game.Dispose();
        _game = Boot(utcNow);
    }

    public T In<T>(Func<T> query)
    {
        using var scope = Context.Enter();
        return query();
    }

    public void In(Action action)
    {
        using var scope = Context.Enter();
        action();
    }

    public void Step(int frames = 1) => _game.Runner.Step(frames);

    public void RunFor(TimeSpan duration) => _game.Runner.RunFor(duration);

    public void Pause() => _game.Runner.App.OnPause(true);

    public void Sleep(TimeSpan duration) => _game.Runner.Sleep(duration);

    public void Resume() => _game.Runner.App.OnPause(false);

    public void RunUntil(Func<bool> condition, int maxFrames = 20_000) =>
        Assert.True(_game.Runner.RunUntil(() => In(condition), maxFrames), "the game did not get there");

    public void RunToMinute(int clockMinute) =>
        RunUntil(() => GameTimeModule.GetTodayElapsedMinutes() >= clockMinute);

    public void RunToSettlement() => RunUntil(() => GameStateModule.CurrentState is SettlementState);

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }

    private TestGame Boot(DateTime utcNow)
    {
        var game = new TestGame(Configure, seed: 5, frameSeconds: 0.05f, dataDirectory: DataDirectory, clock: new ManualClock(utcNow, TimeSpan.Zero));
        game.RunToGameState();
        return game;
    }

    private void Configure(GameStateSteps steps)
    {
        // The scene set-up runs before the cubicles and the roster load: the employees join as if saved.
        if (_startEmployees != null)
        {
            steps.SceneSetUp.Add(HireStartEmployees);
        }
    }

    private void HireStartEmployees()
    {
        if (ArchiveModule.Get(ArchiveCatalogueDefine.StartEmployeeInit, 0) == 1)
        {
            return;
        }

        var employees = _startEmployees!();
        foreach (var employee in employees)
        {
            EmployeeModule.AddNewEmployeeInFirm(employee);
            var cubicle = employee.GetPropertyValue<int>(EmployeePropertyDefine.CubicleID);
            ArchiveModule.Set(ArchiveCatalogueDefine.CubicleEmployee + cubicle, employee.ID);
        }

        ArchiveModule.Set(ArchiveCatalogueDefine.EmployeeIDCounting, employees.Count + 1);
        ArchiveModule.Set(ArchiveCatalogueDefine.StartEmployeeInit, 1);
    }
}
