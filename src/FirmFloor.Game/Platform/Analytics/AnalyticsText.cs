using System.Globalization;
using System.Text;
using System.Text.Json;
using FirmFloor.Rules.Assets.Helpers;

namespace FirmFloor.Game.Platform.Analytics;

/// <summary>The texts of the tracking protocol: JSON values, the time zone and the signature.</summary>
public static class AnalyticsText
{
    /// <summary>A quoted JSON string. "+" is always escaped, so no text ever holds the offline queue's separator.</summary>
    public static string Quote(string value) => JsonSerializer.Serialize(value);

    /// <summary>A parameter's text in the invariant culture.</summary>
    public static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>"GMT+hh:mm" of a UTC offset.</summary>
    public static string TimeZone(TimeSpan offset)
    {
        var sign = offset < TimeSpan.Zero ? "-" : "+";
        var absolute = offset.Duration();
        return string.Create(CultureInfo.InvariantCulture, $"GMT{sign}{absolute.Hours + (absolute.Days * 24):D2}:{absolute.Minutes:D2}");
    }

    /// <summary>The lower-case hexadecimal MD5 of the UTF-8 bytes of <paramref name="text"/> followed by <paramref name="key"/>.</summary>
    public static string Sign(string text, string key) => CryptUtils.Md5(text + key, Encoding.UTF8).ToLowerInvariant();

    /// <summary>A key as it may appear in the log: its length and first two characters, never the key.</summary>
    public static string Mask(string key) => key.Length == 0 ? "(none)" : string.Create(CultureInfo.InvariantCulture, $"{key[..Math.Min(2, key.Length)]}… ({key.Length} characters)");
}
