/*
 * Builds the tracking JSON by hand in a fixed field order. ToJson writes one event, stamping it
 * with the clock and the helper's running sequence number, and nests the device object from
 * InstallProps only for the install event. Body then wraps one such text, or several joined by
 * commas, with the device id and time zone. Variable strings go through AnalyticsText.Quote and
 * numbers are formatted in the invariant culture, so the result doesn't depend on the device's
 * locale.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using FirmFloor.Game.App;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Game.Platform.Bridge;

namespace FirmFloor.Game.Platform.Analytics;

/// <summary>The event texts and request bodies of the tracking protocol.</summary>
public sealed partial class GlimmerfoldHelper
{
    /// <summary>One event as JSON; takes the next sequence number. Logged at debug level.</summary>
    public string ToJson(string action, object[] @params)
    {
        var native = ZQNative.Instance;
        var json = new StringBuilder("{");
        json.Append("\"$action\":").Append(AnalyticsText.Quote(action));
        json.Append(",\"$time\":").Append(GameContext.Current?.Clock.UnixSeconds.ToString(CultureInfo.InvariantCulture) ?? "0");
        // Building the text already uses up the number, so call this once per event, even if the
        // text is then held back or queued.
        json.Append(",\"$seq\":").Append(GetSeq().ToString(CultureInfo.InvariantCulture));
        // Anything but a confirmed Wi-Fi connection counts as "4G", including a missing bridge.
        json.Append(",\"$network_type\":").Append(AnalyticsText.Quote(native?.IsWifiNetworkAvailable() == true ? "WIFI" : "4G"));
        json.Append(",\"$app_version\":").Append(AnalyticsText.Quote(AppInfo.Version));
        // SendCachedEventsOnStart finds this field again by pattern, so its name and the lack of a
        // space after the colon must match _confVersionField.
        json.Append(",\"$conf_version\":").Append(AnalyticsText.Quote(GetConfVersion()));
        for (var i = 0; i < @params.Length; i++)
        {
            // Parameters are numbered from 1 and always sent as strings: the array [12.5, 3]
            // becomes "v1":"12.5","v2":"3".
            json.Append(",\"v").Append((i + 1).ToString(CultureInfo.InvariantCulture)).Append("\":").Append(AnalyticsText.Quote(AnalyticsText.Text(@params[i])));
        }

        if (action == HX_EVENT_INSTALL)
        {
            json.Append(",\"$props\":").Append(InstallProps(native));
        }

        json.Append(",\"level\":0}");
        var text = json.ToString();
        LogModule.Debug("Glimmerfold event " + text);
        return text;
    }

    /// <summary>The request body around <paramref name="json"/>: one event text or several joined by ",".</summary>
    public static string Body(string json)
    {
        var uid = ZQNative.Instance?.GetDeviceUID() ?? "";
        // The events are inserted unquoted because they are JSON already; an empty text gives an
        // empty array.
        return "{\"$uid\":" + AnalyticsText.Quote(uid) + ",\"$client\":\"Android\",\"$timezone\":"
            + AnalyticsText.Quote(GetLocalTimeZone()) + ",\"$events\":[" + json + "]}";
    }

    /// <summary>"GMT+hh:mm" of the local zone now.</summary>
    public static string GetLocalTimeZone() =>
        AnalyticsText.TimeZone(TimeZoneInfo.Local.GetUtcOffset(GameContext.Current?.Clock.UtcNow ?? DateTime.UtcNow));

    /// <summary>
    /// Without a bridge the device texts are empty, and without a stage the screen measures 0 by 0,
    /// so the report can be built before either exists.
    /// </summary>
    private static string InstallProps(ZQNative? native)
    {
        var screen = AssetLayer.CurrentStage?.ScreenSize ?? default;
        // Bytes to whole mebibytes, rounded down; this is the memory the garbage collector may
        // use.
        var memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
        var language = (SettingAsset.Current?.Language.ToString() ?? "English").ToLowerInvariant();
        var device = native?.GetCompassBIStyleDeviceType() ?? "";
        var props = new StringBuilder("{");
        props.Append("\"$os\":").Append(AnalyticsText.Quote(native?.GetDeviceOSFullname() ?? ""));
        props.Append(",\"$device_name\":").Append(AnalyticsText.Quote(device));
        props.Append(",\"$device_model\":").Append(AnalyticsText.Quote(device));
        props.Append(",\"$cpu_type\":").Append(AnalyticsText.Quote(RuntimeInformation.ProcessArchitecture.ToString()));
        props.Append(",\"$memory\":").Append(memory.ToString(CultureInfo.InvariantCulture));
        props.Append(",\"$gpu_name\":\"\"");
        props.Append(",\"$gpu_memory\":0");
        props.Append(",\"$gpu_type\":\"OpenGL\"");
        props.Append(",\"$gpu_version\":\"\"");
        props.Append(",\"$language\":").Append(AnalyticsText.Quote(language));
        // The cast drops the fraction: 1080.7 is sent as 1080.
        props.Append(",\"$screen_width\":").Append(((int)screen.X).ToString(CultureInfo.InvariantCulture));
        props.Append(",\"$screen_height\":").Append(((int)screen.Y).ToString(CultureInfo.InvariantCulture));
        return props.Append('}').ToString();
    }
}
