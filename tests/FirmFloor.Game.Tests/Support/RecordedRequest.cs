using System.Globalization;

namespace FirmFloor.Game.Tests.Support;

/// <summary>A request as the loopback server read it; <see cref="Path"/> keeps its leading "/" and query.</summary>
internal sealed record RecordedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body)
{
    /// <summary>The first byte asked for by a "Range: bytes=N-" header.</summary>
    public long? RangeFrom =>
        Headers.TryGetValue("Range", out var range) && range.StartsWith("bytes=", StringComparison.OrdinalIgnoreCase)
            ? long.Parse(range["bytes=".Length..].Split('-')[0], CultureInfo.InvariantCulture)
            : null;
}
