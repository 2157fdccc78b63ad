namespace FirmFloor.Rules.Core.Logging;

/// <summary>Which sinks the log module routes to.</summary>
public enum EnumLogType
{
    /// <summary>The file sink only.</summary>
    ToFile = 0,

    /// <summary>The console sink only.</summary>
    ToConsole = 1,

    /// <summary>Both sinks.</summary>
    ToAll = 2,
}
