using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Core.Modules;
using StreamType = FirmFloor.Engine.Hosting.LogType;

namespace FirmFloor.Rules.Core.Logging;

/// <summary>
/// The game's log front. Every entry goes to the application's log stream at once; the console writes nothing until
/// <see cref="InitModule"/> has run.
/// </summary>
public sealed class LogModule : BaseModule
{
    private EnumLogType _logType = EnumLogType.ToAll;
    private FileLog? _fileLog;
    private ConsoleLog? _consoleLog;

    /// <summary>Which sinks are in use.</summary>
    public EnumLogType LogType => _logType;

    /// <inheritdoc />
    public override void InitModule()
    {
        _fileLog = new FileLog(EnumLogLevel.Debug);
        _consoleLog = new ConsoleLog(EnumLogLevel.Debug, GameContext.Current?.LogOutput);
        _logType = EnumLogType.ToConsole;
    }

    /// <summary>True when a debug line would be written anywhere; a line made on a timer is made only then.</summary>
    public static bool RecordsDebug =>
        GameContext.Get<ApplicationLog>()?.RecordsEveryEntry == true
        || (GameContext.Get<LogModule>() is { ToConsole: true, _consoleLog: { } console } && console.Writes(EnumLogLevel.Debug));

    /// <summary>Logs a debug line.</summary>
    public static void Debug(string log)
    {
        GameContext.Get<ApplicationLog>()?.Write(log, StreamType.Log);
        var module = GameContext.Get<LogModule>();
        if (module != null && module.ToConsole)
        {
            module._consoleLog?.Debug(log);
        }
    }

    /// <summary>Logs a debug line made from an interpolated string, made only when a debug line is written.</summary>
    public static void Debug(ref DebugLine line)
    {
        if (line.Enabled)
        {
            Debug(line.ToStringAndClear());
        }
    }

    /// <summary>Logs a warning line.</summary>
    public static void Warning(string log)
    {
        GameContext.Get<ApplicationLog>()?.Write(log, StreamType.Warning);
        var module = GameContext.Get<LogModule>();
        if (module?._fileLog != null && module.ToConsole)
        {
            module._consoleLog?.Warning(log);
        }
    }

    /// <summary>Logs an error line.</summary>
    public static void Error(string log)
    {
        GameContext.Get<ApplicationLog>()?.Write(log, StreamType.Error);
        var module = GameContext.Get<LogModule>();
        if (module?._fileLog != null && module.ToConsole)
        {
            module._consoleLog?.Error(log);
        }
    }

    private bool ToConsole => _logType is EnumLogType.ToConsole or EnumLogType.ToAll;
}
