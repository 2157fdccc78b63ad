using System.Globalization;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Assets.Helpers;

/// <summary>The game's small shared helpers: time stamps, text splitting, duration texts.</summary>
public static class GameCommon
{
    /// <summary>Time since 1970-01-01 00:00 UTC on the game's clock, in seconds or milliseconds, rounded.</summary>
    public static long GetCurrentTimeStamp(bool inSeconds)
    {
        var now = GameContext.Current?.Clock.UtcNow ?? DateTime.UnixEpoch;
        var elapsed = now - DateTime.UnixEpoch;
        return (long)Math.Round(inSeconds ? elapsed.TotalSeconds : elapsed.TotalMilliseconds, MidpointRounding.AwayFromZero);
    }

    /// <summary>Splits on ","; empty parts are kept.</summary>
    public static List<string> StringToList_comma(string s) => [.. s.Split(',')];

    /// <summary>Splits on ":"; empty parts are kept.</summary>
    public static List<string> StringToList_colon(string s) => [.. s.Split(':')];

    /// <summary>Splits on ";"; empty parts are kept.</summary>
    public static List<string> StringToList_semicolon(string s) => [.. s.Split(';')];

    /// <summary>"hh:mm:ss" of the hours within the day, minutes and seconds; whole days are dropped.</summary>
    public static string TransTimeSecondIntToString(float seconds, bool isShowHour)
    {
        _ = isShowHour;
        return TransTimeSecondIntToString((int)seconds);
    }

    /// <summary>"hh:mm:ss" of the hours within the day, minutes and seconds; whole days are dropped.</summary>
    public static string TransTimeSecondIntToString(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>"hh:mm" of the hours within the day and the minutes.</summary>
    public static string TransTimeMinuteIntToString(int minutes)
    {
        var span = TimeSpan.FromMinutes(minutes);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Hours, span.Minutes);
    }
}
