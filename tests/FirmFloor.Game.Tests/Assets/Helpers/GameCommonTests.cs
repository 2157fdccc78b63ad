/*
 * Pins down the time, splitting and digest helpers of GameCommon and CryptUtils against fixed
 * inputs. The time stamp test alone needs a TestGame, because its expected value is that game's
 * own clock.
 */
using FirmFloor.Rules.Assets.Helpers;

namespace FirmFloor.Game.Tests.Assets.Helpers;

public sealed class GameCommonTests
{
    /// <summary>
    /// Hours wrap at 24: 90061 is 86400 + 3661, so the whole day falls away and 1 h 1 min 1 s is
    /// left.
    /// </summary>
    [Theory]
    [InlineData(90061, "01:01:01")]
    [InlineData(59, "00:00:59")]
    [InlineData(86400, "00:00:00")]
    public void Durations_in_seconds_drop_whole_days(int seconds, string expected)
    {
        Assert.Equal(expected, GameCommon.TransTimeSecondIntToString(seconds));
        Assert.Equal(expected, GameCommon.TransTimeSecondIntToString(seconds + 0.4f, true));
    }

    /// <summary>
    /// 1500 is 25 × 60, which wraps to 01:00; 510 is 8 × 60 + 30.
    /// </summary>
    [Theory]
    [InlineData(1500, "01:00")]
    [InlineData(510, "08:30")]
    public void Durations_in_minutes_give_hours_within_the_day(int minutes, string expected) =>
        Assert.Equal(expected, GameCommon.TransTimeMinuteIntToString(minutes));

    [Fact]
    public void Splitting_keeps_empty_parts()
    {
        Assert.Equal(["a", "", "b"], GameCommon.StringToList_comma("a,,b"));
        Assert.Equal(["1", "2"], GameCommon.StringToList_colon("1:2"));
        Assert.Equal(["x", ""], GameCommon.StringToList_semicolon("x;"));
    }

    [Fact]
    public void Time_stamps_come_from_the_game_clock()
    {
        using var game = new TestGame(staysInLoading: true);
        var seconds = game.Read(() => GameCommon.GetCurrentTimeStamp(true));
        var milliseconds = game.Read(() => GameCommon.GetCurrentTimeStamp(false));

        // True asks for seconds and false for milliseconds. The comparison is exact, so the clock
        // must not advance between the two reads.
        Assert.Equal(game.Runner.Clock.UnixSeconds, seconds);
        Assert.Equal(seconds * 1000, milliseconds);
    }

    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    public void Digests_are_32_upper_case_hex_digits(string text, string expected) =>
        Assert.Equal(expected, CryptUtils.Md5(text));
}
