/*
 * Pins the exact text that analytics and error reports produce for signatures, time zones, masked
 * keys and quoted event text. The methods are called directly with fixed inputs, so no game is
 * started.
 */
using FirmFloor.Game.Platform.Analytics;
using FirmFloor.Game.Platform.ErrorReporting;

namespace FirmFloor.Game.Tests.Platform;

public sealed class AnalyticsTextTests
{
    [Theory]
    [InlineData("{\"$uid\":\"abc\",\"$client\":\"Android\",\"$timezone\":\"GMT+08:00\",\"$events\":[{\"$action\":\"$login\"}]}", "s3cr3t", "36fcad3ccb984a172464d292f8f80801")]
    [InlineData("70001?id=x", "k", "f5e62bfa78ecf4ffde1a5b1492d665c1")]
    [InlineData("咖啡", "key", "bd20a9696b5a6972d55f2349f5f2a79d")]
    public void The_signature_is_the_lower_case_md5_of_the_utf8_text_followed_by_the_key(string text, string key, string expected) =>
        Assert.Equal(expected, AnalyticsText.Sign(text, key));

    /// <summary>
    /// TimeSpan adds its parts, so a negative offset needs both negative: -3 and -30 give -03:30,
    /// while -3 and 30 would give -02:30.
    /// </summary>
    [Theory]
    [InlineData(8, 0, "GMT+08:00")]
    [InlineData(-3, -30, "GMT-03:30")]
    [InlineData(5, 45, "GMT+05:45")]
    [InlineData(0, 0, "GMT+00:00")]
    public void Analytics_time_zones_read_as_gmt_hours_and_minutes(int hours, int minutes, string expected) =>
        Assert.Equal(expected, AnalyticsText.TimeZone(new TimeSpan(hours, minutes, 0)));

    /// <summary>
    /// The last number is the length with its trailing spaces: 9 characters and 22 spaces make 31,
    /// 12 and 22 make 34, 12 and 21 make 33. Seconds appear just in the half-hour cases.
    /// </summary>
    [Theory]
    [InlineData(8, 0, "GMT+08:00", 31)]
    [InlineData(5, 30, "GMT+05:30:00", 34)]
    [InlineData(-3, -30, "GMT-03:30:00", 33)]
    public void Error_report_time_zones_keep_their_thirty_character_field(int hours, int minutes, string expected, int length)
    {
        var text = ExceptionHandlerData.TimeZoneText(new TimeSpan(hours, minutes, 0));
        Assert.StartsWith(expected, text, StringComparison.Ordinal);
        Assert.Equal(new string(' ', text.Length - expected.Length), text[expected.Length..]);
        Assert.Equal(length, text.Length);
    }

    [Fact]
    public void Keys_are_never_shown_in_the_clear()
    {
        // The key has ten characters but does not contain the text 10, so Mask itself must add it.
        var masked = AnalyticsText.Mask("a1b2c3d4e5");
        Assert.DoesNotContain("c3d4e5", masked, StringComparison.Ordinal);
        Assert.Contains("10", masked, StringComparison.Ordinal);
    }

    [Fact]
    public void A_plus_sign_in_an_event_text_is_escaped_so_the_offline_separator_never_appears_in_it() =>
        Assert.DoesNotContain("+++", AnalyticsText.Quote("a+++b"), StringComparison.Ordinal);
}
