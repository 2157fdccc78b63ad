using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Rules.Tests.Persistence;

/// <summary>The engine modules of one game over a data folder; <see cref="Restart"/> starts a new process on the same folder.</summary>
internal sealed class ArchiveGame : IDisposable
{
    private GameContext.Scope _scope;

    public ArchiveGame(string? contentDirectory = null)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "firmfloor-game-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        ContentDirectory = contentDirectory ?? Path.Combine(AppContext.BaseDirectory, "content");
        _scope = Boot();
    }

    public string DataDirectory { get; }

    public string ContentDirectory { get; }

    public StringWriter Log { get; private set; } = new();

    public string ArchivePath => Path.Combine(DataDirectory, "firm.sav");

    public void Restart()
    {
        _scope.Dispose();
        _scope = Boot();
    }

    public void Pause(bool paused) =>
        EngineModuleCenter.DispatchMsg(GameMessagePool.Get<ApplicationPauseMessage>()!.Assemble(paused));

    public void Dispose()
    {
        _scope.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }

    private GameContext.Scope Boot()
    {
        Log = new StringWriter();
        // The same fixed moment is the game's time and the real time, so set-aside names are known in advance.
        var clock = new ManualClock(new DateTime(2026, 2, 1, 9, 30, 0, DateTimeKind.Utc), TimeSpan.Zero);
        var context = new GameContext(clock, new SeededRandomSource(1), new GameOptions(DataDirectory, ContentDirectory), clock)
        {
            LogOutput = Log,
        };
        var scope = context.Enter();
        OfficeLineUp.CreateEngineModules(presentation: null);
        EngineModuleCenter.Update();
        return scope;
    }
}
