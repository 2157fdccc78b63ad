namespace FirmFloor.Rules.Core.Logging;

/// <summary>The file sink. Log files are not kept, so it writes nothing; its presence gates warnings and errors.</summary>
public class FileLog
{
    /// <summary>Creates the sink; the level is not used.</summary>
    public FileLog(EnumLogLevel logLevel)
    {
        _ = logLevel;
    }

    /// <summary>Writes nothing.</summary>
    public virtual void Debug(string log)
    {
    }

    /// <summary>Writes nothing.</summary>
    public virtual void Warning(string log)
    {
    }

    /// <summary>Writes nothing.</summary>
    public virtual void Error(string log)
    {
    }
}
