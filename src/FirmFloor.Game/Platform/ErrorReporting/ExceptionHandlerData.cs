using System.Text;
using FirmFloor.Game.Platform.Analytics;

namespace FirmFloor.Game.Platform.ErrorReporting;

/// <summary>One error report, serialised with its fields in this order.</summary>
public sealed class ExceptionHandlerData
{
    /// <summary>Device id.</summary>
    public string udid { get; set; } = "";

    /// <summary>Package identifier.</summary>
    public string appId { get; set; } = "";

    /// <summary>Client kind of the log endpoint.</summary>
    public string deviceType { get; set; } = "";

    /// <summary>Store channel.</summary>
    public string channel { get; set; } = "";

    /// <summary>Application version.</summary>
    public string version { get; set; } = "";

    /// <summary>Configuration version.</summary>
    public string confVersion { get; set; } = "";

    /// <summary>Always "crash".</summary>
    public string logType { get; set; } = "";

    /// <summary>The entry's stack trace.</summary>
    public string logContent { get; set; } = "";

    public string deviceModel { get; set; } = "";

    /// <summary>Operating system.</summary>
    public string osVersion { get; set; } = "";

    /// <summary>Local time "yyyy-MM-dd HH:mm:ss".</summary>
    public string localTime { get; set; } = "";

    /// <summary>Time zone text.</summary>
    public string localTimeZone { get; set; } = "";

    /// <summary>Log type number.</summary>
    public string v1 { get; set; } = "";

    /// <summary>Log message.</summary>
    public string v2 { get; set; } = "";

    /// <summary>Unused.</summary>
    public string v3 { get; set; } = "";

    /// <summary>Unused.</summary>
    public string v4 { get; set; } = "";

    /// <summary>Unused.</summary>
    public string v5 { get; set; } = "";

    /// <summary>Unused.</summary>
    public string v6 { get; set; } = "";

    /// <summary>Unused.</summary>
    public string v7 { get; set; } = "";

    /// <summary>Unused.</summary>
    public string v8 { get; set; } = "";

    /// <summary>One JSON object, the fields in order, without spaces.</summary>
    public string ToJson()
    {
        var fields = new (string Name, string Value)[]
        {
            (nameof(udid), udid), (nameof(appId), appId), (nameof(deviceType), deviceType), (nameof(channel), channel),
            (nameof(version), version), (nameof(confVersion), confVersion), (nameof(logType), logType),
            (nameof(logContent), logContent), (nameof(deviceModel), deviceModel), (nameof(osVersion), osVersion),
            (nameof(localTime), localTime), (nameof(localTimeZone), localTimeZone), (nameof(v1), v1), (nameof(v2), v2),
            (nameof(v3), v3), (nameof(v4), v4), (nameof(v5), v5), (nameof(v6), v6), (nameof(v7), v7), (nameof(v8), v8),
        };
        var json = new StringBuilder("{");
        for (var i = 0; i < fields.Length; i++)
        {
            json.Append(i == 0 ? "" : ",").Append('"').Append(fields[i].Name).Append("\":").Append(AnalyticsText.Quote(fields[i].Value));
        }

        return json.Append('}').ToString();
    }

    /// <summary>The time zone text: the offset as hh:mm:ss in a 30-character field, ":00:00" shortened, "GMT" or "GMT+" before.</summary>
    public static string TimeZoneText(TimeSpan offset)
    {
        var text = offset.ToString("c", System.Globalization.CultureInfo.InvariantCulture).PadRight(30).Replace(":00:00", ":00", StringComparison.Ordinal);
        return (text.Contains('-', StringComparison.Ordinal) ? "GMT" : "GMT+") + text;
    }
}
