namespace FirmFloor.Game.Platform.Network;

/// <summary>How a request ended: an HTTP status and its text, or a transport error.</summary>
/// <param name="StatusCode">The HTTP status; 0 when no answer was read.</param>
/// <param name="Text">The answer's text; empty without one.</param>
/// <param name="Error">Null when an answer was read; <see cref="TimeoutError"/> or another transport error otherwise.</param>
public sealed record PlatformResponse(int StatusCode, string Text, string? Error)
{
    /// <summary>The error text of a request that ran out of time.</summary>
    public const string TimeoutError = "Request timeout";

    /// <summary>True when the request ran out of time.</summary>
    public bool IsTimeout => Error == TimeoutError;
}
