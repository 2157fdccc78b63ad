namespace FirmFloor.Rules.Core.Logging;

/// <summary>Log severities; a sink writes its own level and the ones above it.</summary>
public enum EnumLogLevel
{
    /// <summary>Development detail.</summary>
    Debug = 0,

    /// <summary>Something unexpected the game recovers from.</summary>
    Warning = 1,

    /// <summary>A failure.</summary>
    Error = 2,

    /// <summary>Writes nothing.</summary>
    UnLog = 3,
}
