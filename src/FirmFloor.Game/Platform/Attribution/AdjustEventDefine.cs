using FirmFloor.Rules.Assets.Settings;

namespace FirmFloor.Game.Platform.Attribution;

/// <summary>
/// The attribution service's event tokens, deployment settings read from the settings asset by event name; an
/// event whose token is not configured is not reported.
/// </summary>
public static class AdjustEventDefine
{
    /// <summary>Started or resumed on the calendar day after the first start.</summary>
    public static string Day2Login => Token(nameof(Day2Login));

    /// <summary>... on the second calendar day after the first start.</summary>
    public static string Day3Login => Token(nameof(Day3Login));

    /// <summary>... on the seventh calendar day after the first start.</summary>
    public static string Day7Login => Token(nameof(Day7Login));

    /// <summary>First-day playing time reached 300 s.</summary>
    public static string Over5MinutesFirstDay => Token(nameof(Over5MinutesFirstDay));

    /// <summary>... 900 s.</summary>
    public static string Over15MinutesFirstDay => Token(nameof(Over15MinutesFirstDay));

    /// <summary>... 1800 s.</summary>
    public static string Over30MinutesFirstDay => Token(nameof(Over30MinutesFirstDay));

    /// <summary>... 2700 s.</summary>
    public static string Over45MinutesFirstDay => Token(nameof(Over45MinutesFirstDay));

    /// <summary>... 3600 s.</summary>
    public static string Over60MinutesFirstDay => Token(nameof(Over60MinutesFirstDay));

    /// <summary>Defined; not sent.</summary>
    public static string TenTimesUpgrade => Token(nameof(TenTimesUpgrade));

    /// <summary>Defined; not sent.</summary>
    public static string FiveTimesBuild => Token(nameof(FiveTimesBuild));

    /// <summary>Defined; not sent.</summary>
    public static string FiveTimesRecruit => Token(nameof(FiveTimesRecruit));

    /// <summary>Defined; not sent.</summary>
    public static string Day1OnlineTime => Token(nameof(Day1OnlineTime));

    /// <summary>Defined; not sent.</summary>
    public static string Day2OnlineTime => Token(nameof(Day2OnlineTime));

    /// <summary>Defined; not sent.</summary>
    public static string Day3OnlineTime => Token(nameof(Day3OnlineTime));

    private static string Token(string name) =>
        SettingAsset.Current?.Platform.AttributionTokens.TryGetValue(name, out var token) == true ? token.Trim() : "";
}
