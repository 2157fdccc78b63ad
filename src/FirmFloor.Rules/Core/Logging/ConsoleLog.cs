namespace FirmFloor.Rules.Core.Logging;

/// <summary>Writes each line wrapped in the colour tag of its level; silent without an output.</summary>
public class ConsoleLog
{
    private readonly EnumLogLevel _logLevel;
    private readonly TextWriter? _output;

    /// <summary>Creates a sink writing <paramref name="logLevel"/> and above to <paramref name="output"/>.</summary>
    public ConsoleLog(EnumLogLevel logLevel, TextWriter? output)
    {
        _logLevel = logLevel;
        _output = output;
    }

    /// <summary>True when lines of <paramref name="level"/> are written somewhere.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(_output))]
    public bool Writes(EnumLogLevel level) => _output != null && _logLevel <= level;

    /// <summary>Writes a debug line.</summary>
    public virtual void Debug(string log) => Write(EnumLogLevel.Debug, "<color=#FFFFFFFF>", log);

    /// <summary>Writes a warning line.</summary>
    public virtual void Warning(string log) => Write(EnumLogLevel.Warning, "<color=#FFFF00FF>", log);

    /// <summary>Writes an error line.</summary>
    public virtual void Error(string log) => Write(EnumLogLevel.Error, "<color=#FF0000FF>", log);

    private void Write(EnumLogLevel level, string colourTag, string log)
    {
        if (Writes(level))
        {
            _output.WriteLine(colourTag + log + "</color>");
        }
    }
}
