namespace FirmFloor.Engine.Storage;

/// <summary>A log that drops every line.</summary>
public sealed class NullStorageLog : IStorageLog
{
    /// <summary>The shared instance.</summary>
    public static readonly NullStorageLog Instance = new();

    /// <inheritdoc />
    public void Warning(string message)
    {
    }

    /// <inheritdoc />
    public void Error(string message)
    {
    }
}
