/*
 * Turns recorded tracking requests into pairs of action and sequence number, in the order sent,
 * and passes over requests to other paths.
 */
using System.Text.Json;
using FirmFloor.Game.Tests.Support;

namespace FirmFloor.Game.Tests.Platform;

/// <summary>Reads the events out of the request bodies the loopback server recorded.</summary>
internal static class TrackedEvents
{
    public static IReadOnlyList<(string Action, long Seq)> Of(IEnumerable<RecordedRequest> requests) =>
        requests.Where(r => r.Path.Contains("/v1/track/", StringComparison.Ordinal)).SelectMany(Of).ToList();

    public static IEnumerable<(string Action, long Seq)> Of(RecordedRequest request)
    {
        using var body = JsonDocument.Parse(request.Body);
        // The list is built before returning, because the parsed document is disposed on leaving
        // and a lazy query would read it too late.
        return body.RootElement.GetProperty("$events").EnumerateArray()
            .Select(e => (e.GetProperty("$action").GetString()!, e.GetProperty("$seq").GetInt64()))
            .ToList();
    }
}
