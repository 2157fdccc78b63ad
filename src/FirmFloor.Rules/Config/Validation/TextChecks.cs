/*
 * Run first has Globals compare the settings with the key lists and limits declared at the top,
 * then compares the two languages of each localization row, and last looks up the text keys the
 * game asks for. Findings go to the shared ContentProblems, and no check stops the following ones.
 * A missing setting is reported by the first loop of Globals alone; the later loops pass over it.
 */
using System.Text.RegularExpressions;
using FirmFloor.Rules.Config.Tables;

namespace FirmFloor.Rules.Config.Validation;

/// <summary>Checks of the global settings and the localization table.</summary>
internal sealed partial class TextChecks
{
    private const string Global = "GlobalTemplate";
    private const string Localization = "LocalizationTemplate";

    /// <summary>
    /// Equal ends are accepted; only a minimum above its maximum is a problem.
    /// </summary>
    private static readonly (string Min, string Max)[] _ranges =
    [
        ("talkTime_min", "talkTime_max"), ("negativeTimes_min", "negativeTimes_max"),
        ("buildTimes_min", "buildTimes_max"), ("meetingTimes_min", "meetingTimes_max"),
        ("hourRatio_min", "hourRatio_max"), ("moneyRatio_min", "moneyRatio_max"),
    ];

    /// <summary>
    /// Zero is refused for these, while the other settings may be 0.
    /// </summary>
    private static readonly string[] _positive = ["moveSpeed", "hourRatio_scale", "moneyRatio_scale", "lostMoney_time"];

    // Chances and shares drawn against 0 to 99, or taken off a duration.
    private static readonly string[] _percentages = ["buildEvent_pro", "meetingProbability", "buildTime_reduce"];

    // Upper bounds past which the floor stops making sense: figures crossing it in a frame, days that cannot end
    // by midnight (work starts at 09:00).
    private static readonly (string Key, int Max, string Why)[] _ceilings =
    [
        ("moveSpeed", 30, "figures would cross the floor in a few frames"),
        ("hourRatio_max", 15, "a working day starts at 09:00 and must end by midnight"),
        ("hourRatio_scale", 15, "a working day starts at 09:00 and must end by midnight"),
    ];

    private readonly GameConfigs _configs;
    private readonly ContentProblems _problems;

    public TextChecks(GameConfigs configs, ContentProblems problems)
    {
        _configs = configs;
        _problems = problems;
    }

    public void Run()
    {
        Globals();
        foreach (var row in _configs.Localization.Rows)
        {
            // An empty text is reported here and skips the placeholder comparison, so a row gets
            // at most one of the two problems. Both name the English column, even when the Chinese
            // text is the empty one.
            if (row.Chinese.Length == 0 || row.English.Length == 0)
            {
                _problems.Report(Localization, row.Key, "English", "a text needs both its Chinese and its English version");
            }
            else if (!SamePlaceholders(row.Chinese, row.English))
            {
                _problems.Report(Localization, row.Key, "English", "the Chinese and English texts fill different placeholders");
            }
        }

        // Quality 1 is added so that its texts are required even when no worker row has it.
        // Sorting makes the order of the keys independent of the order of the worker rows.
        var qualities = _configs.Worker.Rows.Select(row => row.Quality).Append(1).Distinct().Order();
        foreach (var key in ContentKeys.QuotedTextKeys.Concat(ContentKeys.BuiltTextKeys(qualities)))
        {
            if (_configs.Localization.Find(key) == null)
            {
                _problems.Add($"{Localization}: the text key \"{key}\" the game asks for is missing");
            }
        }
    }

    private void Globals()
    {
        foreach (var key in ContentKeys.GlobalKeys.Where(key => _configs.Global.Find(key) == null))
        {
            _problems.Add($"{Global}: the setting \"{key}\" is missing");
        }

        foreach (var (minKey, maxKey) in _ranges)
        {
            // Both rows must be found before they are compared; the pattern fails on a null.
            if (_configs.Global.Find(minKey) is { } min && _configs.Global.Find(maxKey) is { } max && min.Goobal_num > max.Goobal_num)
            {
                _problems.Report(Global, minKey, "Goobal_num", $"{min.Goobal_num} is above {maxKey} {max.Goobal_num}");
            }
        }

        foreach (var key in _positive)
        {
            if (_configs.Global.Find(key) is { Goobal_num: <= 0 } row)
            {
                _problems.Report(Global, key, "Goobal_num", $"{row.Goobal_num} must be above 0");
            }
        }

        // Find gives null for a missing key, and OfType drops those nulls before the value is
        // read.
        foreach (var row in ContentKeys.GlobalKeys.Select(_configs.Global.Find).OfType<GlobalTemplate>().Where(row => row.Goobal_num < 0))
        {
            _problems.Report(Global, row.Key, "Goobal_num", $"{row.Goobal_num} must not be negative");
        }

        foreach (var key in _percentages)
        {
            // 100 itself passes. Values below 0 are left to the loop above, which covers the keys
            // in GlobalKeys.
            if (_configs.Global.Find(key) is { Goobal_num: > 100 } row)
            {
                _problems.Report(Global, key, "Goobal_num", $"{row.Goobal_num} % is above 100 %");
            }
        }

        foreach (var (key, max, why) in _ceilings)
        {
            if (_configs.Global.Find(key) is { } row && row.Goobal_num > max)
            {
                _problems.Report(Global, key, "Goobal_num", $"{row.Goobal_num} is above {max}: {why}");
            }
        }
    }

    /// <summary>
    /// Order and repetition do not matter: "{0} of {1}" matches "{1}: {0}, {0}", but not "{0}". A
    /// text with malformed braces gives null and fails the comparison, even when both texts are
    /// malformed.
    /// </summary>
    private static bool SamePlaceholders(string first, string second)
    {
        var left = Placeholders(first);
        var right = Placeholders(second);
        return left != null && right != null && left.SetEquals(right);
    }

    // The placeholder numbers of a composite format, or null when its braces do not form one.
    private static HashSet<int>? Placeholders(string text)
    {
        // Removes the well-formed placeholders, then the doubled braces that stand for literal
        // ones; a brace still left means a malformed format. "{0:N0} of {{max}}" ends as " of max"
        // and yields the set with 0, while "{0" keeps its brace and yields null.
        var stripped = PlaceholderPattern().Replace(text, "");
        if (stripped.Replace("{{", "", StringComparison.Ordinal).Replace("}}", "", StringComparison.Ordinal).IndexOfAny(['{', '}']) >= 0)
        {
            return null;
        }

        return PlaceholderPattern().Matches(text).Select(match => int.Parse(match.Groups[1].Value)).ToHashSet();
    }

    /// <summary>
    /// Group 1 is the number. The optional rest starts with a comma or colon and may hold no
    /// braces, so "{0,5:N2}" counts as 0.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:[,:][^{}]*)?\}")]
    private static partial Regex PlaceholderPattern();
}
