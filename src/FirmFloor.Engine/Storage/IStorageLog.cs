namespace FirmFloor.Engine.Storage;

/// <summary>Where the storage layer reports what went wrong; it never throws at its callers.</summary>
public interface IStorageLog
{
    /// <summary>Something was recovered from (a backup used, a damaged file set aside).</summary>
    void Warning(string message);

    /// <summary>An operation failed and a neutral value was returned.</summary>
    void Error(string message);
}
