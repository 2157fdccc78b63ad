namespace FirmFloor.Game.Assets.Bundles;

/// <summary>The package library's error codes.</summary>
public enum ErrorCode
{
    /// <summary>No error.</summary>
    None = 0,

    /// <summary>A transfer or read failed.</summary>
    HttpOrNetworkError = 1,

    /// <summary>A file was not there.</summary>
    NotFound = 2,

    /// <summary>No manifest could be loaded.</summary>
    ManifestNull = 3,

    /// <summary>An operation failed unexpectedly.</summary>
    ExceptionError = 4,

    /// <summary>A warning-like error that does not stop the library.</summary>
    NotDefined = 5,

    /// <summary>A hook the library needed was not set.</summary>
    NotInitialized = 6,
}
