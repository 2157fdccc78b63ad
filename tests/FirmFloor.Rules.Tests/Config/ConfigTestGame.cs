/*
 * Sets up a small game context for table tests: the constructor enters the context and then
 * creates the log module and table holders inside it, and Dispose leaves the context before
 * closing the log writer.
 */
using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Rules.Tests.Config;

/// <summary>A game context with a log module writing into <see cref="Log"/> and, optionally, the table holders.</summary>
internal sealed class ConfigTestGame : IDisposable
{
    private readonly StringWriter _log = new();
    private readonly GameContext.Scope _scope;

    public ConfigTestGame(bool withConfigs = true)
    {
        Context = new GameContext(new ManualClock(), new SeededRandomSource(7), new GameOptions("", ""));
        Context.LogOutput = _log;
        // Has to come before the log module and the holders, which are given no context and so
        // depend on the one entered.
        _scope = Context.Enter();
        new LogModule().InitModule();
        Configs = withConfigs ? new GameConfigs() : null;
    }

    public GameContext Context { get; }

    public GameConfigs? Configs { get; }

    public string Log => _log.ToString();

    /// <summary>
    /// Counts lines, not matches: a text found twice in one line counts once.
    /// </summary>
    public int CountLogLines(string text) =>
        Log.Split('\n').Count(line => line.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        _scope.Dispose();
        _log.Dispose();
    }
}
