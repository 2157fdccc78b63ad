/*
 * Holds a fixed set of notification texts in memory, each row found by its key. The first call to
 * Dic or Tem builds the table through the lazy field, and later calls share the same rows. Rows
 * have no setters and a private constructor, so callers can only read them.
 */
namespace FirmFloor.Game.App;

/// <summary>A built-in localized string for the local notifications.</summary>
public sealed class StringsTemplate
{
    /// <summary>
    /// Lazy's default mode runs Build once even when threads race for the first access; an
    /// exception from Build would be kept and rethrown on later accesses.
    /// </summary>
    private static readonly Lazy<Dictionary<string, StringsTemplate>> _msData = new(Build);

    /// <summary>
    /// Fills just two languages; the other columns stay "", so a reader of those gets empty text,
    /// not null or English.
    /// </summary>
    private StringsTemplate(string key, string textZh, string textEn)
    {
        // "this." is required: the parameter has the same name, and without it would be assigned
        // to itself.
        this.key = key;
        text_zh = textZh;
        text_en = textEn;
    }

#pragma warning disable IDE1006 // the column names are the table's
    /// <summary>The row's key.</summary>
    public string key { get; }

    /// <summary>Chinese (Simplified).</summary>
    public string text_zh { get; }

    /// <summary>English.</summary>
    public string text_en { get; }

    /// <summary>Japanese.</summary>
    public string text_jp { get; } = "";

    /// <summary>Korean.</summary>
    public string text_kr { get; } = "";

    /// <summary>French.</summary>
    public string text_fr { get; } = "";

    /// <summary>German.</summary>
    public string text_de { get; } = "";

    /// <summary>Russian.</summary>
    public string text_ru { get; } = "";

    /// <summary>Spanish.</summary>
    public string text_es { get; } = "";

    /// <summary>Portuguese.</summary>
    public string text_pt { get; } = "";

    /// <summary>Arabic.</summary>
    public string text_ar { get; } = "";

    /// <summary>Chinese (Traditional).</summary>
    public string text_cht { get; } = "";
#pragma warning restore IDE1006

    /// <summary>The table, filled on first use.</summary>
    public static IReadOnlyDictionary<string, StringsTemplate> Dic() => _msData.Value;

    /// <summary>The row whose key is the arguments joined with ":", or null.</summary>
    public static StringsTemplate? Tem(params object[] keys) =>
        _msData.Value.TryGetValue(string.Join(":", keys), out var row) ? row : null;

    private static Dictionary<string, StringsTemplate> Build()
    {
        // The "nextday" text packs three messages separated by "|||", and lookups return it
        // unsplit.
        StringsTemplate[] rows =
        [
            new(
                "nextday",
                "新的一天，新的挑战！😄你还在等待什么？😄 |||朋友😄，来游戏中获得乐趣吧！😄|||繁忙的一天结束了😄，来游戏放松一下吧！😄",
                "A brand new day with brand new challenges!😄 What are you waiting for?😄|||Hey mate!😄 Come have some fun now!😄|||What a busy day!😄 Come on play and relax now!😄"),
            new("thirdday", "朋友😄，来游戏中获得乐趣吧！😄", "Hey mate!😄 Come have some fun now!😄"),
            new("fourthday", "繁忙的一天结束了😄，来游戏放松一下吧！😄", "What a busy day!😄 Come on play and relax now!😄"),
        ];
        // Keys must be unique, or ToDictionary throws. They match case-sensitively: Tem("nextday")
        // finds a row, Tem("NextDay") gives null.
        return rows.ToDictionary(static r => r.key);
    }
}
