namespace FirmFloor.Rules.Assets.Settings;

/// <summary>
/// Deployment values of the platform services: endpoints, application ids, keys and tokens. Every one ships empty,
/// and an empty endpoint means its client never makes a request (its events are still built and logged).
/// </summary>
public sealed class PlatformSettings
{
    /// <summary>Base address of the publisher's tracking endpoint (events and install report), e.g. "https://host".</summary>
    public string AnalyticsEndpoint { get; set; } = "";

    /// <summary>Application identifier issued by the publisher.</summary>
    public string AnalyticsAppId { get; set; } = "";

    /// <summary>Signing key issued with <see cref="AnalyticsAppId"/>.</summary>
    public string AnalyticsAppKey { get; set; } = "";

    /// <summary>Base address of the maker's region endpoint.</summary>
    public string RegionEndpoint { get; set; } = "";

    /// <summary>Base address of the maker's log endpoint for error reports.</summary>
    public string ErrorReportEndpoint { get; set; } = "";

    /// <summary>Signing text shared with the log endpoint.</summary>
    public string ErrorReportSignKey { get; set; } = "";

    /// <summary>Address the desktop layer posts attribution events to.</summary>
    public string AttributionEndpoint { get; set; } = "";

    /// <summary>Application token of the attribution service.</summary>
    public string AttributionAppToken { get; set; } = "";

    /// <summary>Event tokens of the attribution service by event name (Day2Login, Over5MinutesFirstDay, ...).</summary>
    public Dictionary<string, string> AttributionTokens { get; set; } = [];

    /// <summary>Seconds before a request is given up.</summary>
    public double RequestTimeoutSeconds { get; set; } = 40;

    /// <summary>Whether the A/B test runs.</summary>
    public bool AbTestOpen { get; set; }

    /// <summary>The A/B groups: one entry with the number of groups, or the cumulative shares.</summary>
    public List<float> AbTestGroups { get; set; } = [1f];

    /// <summary>Seconds the rewarded break card runs before it can be skipped.</summary>
    public double BreakCardSeconds { get; set; } = 5;

    /// <summary>The endpoint's text with any trailing "/" removed; empty when not configured.</summary>
    public static string Trim(string endpoint) => endpoint.Trim().TrimEnd('/');
}
