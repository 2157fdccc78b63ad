/*
 * Runs ContentChecker over the shipped game content, which must give no problems, and over copies
 * broken on purpose, which must give a particular message. The constructor copies the shipped
 * tables and the font's codepoint list into a temporary fixture, and Dispose deletes it. A row of
 * BrokenTables holds a table name, a change to its rows and a piece of the expected message;
 * A_broken_table_is_reported applies the change through Edit and then checks the fixture. The keys
 * and numbers in those rows depend on the shipped tables, so changing that content can call for
 * changes here.
 */
using System.Text.Json.Nodes;
using FirmFloor.Game.App;
using FirmFloor.Rules.Config.Validation;

namespace FirmFloor.Game.Tests.Config.Validation;

public sealed class ContentCheckerTests : IDisposable
{
    /// <summary>
    /// Other test classes read this folder too, so tests must break files in _fixture and leave
    /// these as they are.
    /// </summary>
    private static readonly string _shippedContent = Path.Combine(AppContext.BaseDirectory, "content");
    private readonly string _fixture = Path.Combine(Path.GetTempPath(), "firmfloor-content-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit constructs the class anew for each test case, so a case starts from unbroken tables
    /// and cannot be affected by the change made in another.
    /// </summary>
    public ContentCheckerTests()
    {
        var tables = Path.Combine(_fixture, "tables");
        Directory.CreateDirectory(tables);
        foreach (var file in Directory.GetFiles(Path.Combine(_shippedContent, "tables"), "*.json"))
        {
            File.Copy(file, Path.Combine(tables, Path.GetFileName(file)));
        }

        var fonts = Directory.CreateDirectory(Path.Combine(_fixture, "fonts")).FullName;
        // The case that puts U+9F98 into a text expects to hear that the font lacks it, and for
        // that the checker needs the list of what the font holds.
        File.Copy(Path.Combine(_shippedContent, "fonts", "FirmFloorSans.codepoints.txt"), Path.Combine(fonts, "FirmFloorSans.codepoints.txt"));
    }

    /// <summary>
    /// Several cases rest on the rest of the data. 20101 is made to need 20107, which already leads
    /// back to 20101, so a cycle appears. The salary range 300,400 is reported as up to 399, so its
    /// upper bound is exclusive. Starting a health band at 41 leaves the value 40 in no band.
    /// MaxLevl is added beside the real MaxLevel and must be refused as an unknown column. The
    /// BuildWeight cases take the first row by position, so their expected text names no key.
    /// </summary>
    public static TheoryData<string, Action<JsonArray>, string> BrokenTables => new()
    {
        { "PartsTemplate", rows => Row(rows, 201011)["Resource"] = "30011,30012,39999,30014,30015", "PartsTemplate 201011 Resource: resource 39999 is not in ResourceTemplate" },
        { "PartsTemplate", rows => Row(rows, 201012)["Name"] = "part_chair_name_1,part_chair_name_2", "PartsTemplate 201012 Name: has 2 entries; levels 1 to 5 need 5" },
        { "BuildTemplate", rows => Row(rows, 20101)["NeedUnlock"] = "20107:-1", "the unlock chain 20101 -> 20107 -> 20101 is a cycle" },
        { "BuildTemplate", rows => Row(rows, 20107)["NeedUnlock"] = "20999:1", "BuildTemplate 20107 NeedUnlock: building 20999 is not a cubicle of BuildTemplate" },
        { "BuildTemplate", rows => Row(rows, 20108)["Name"] = "build_name_nowhere", "BuildTemplate 20108 Name: text key \"build_name_nowhere\" is not in LocalizationTemplate" },
        { "BuildTemplate", rows => Row(rows, 20101)["MaxLevel"] = 26, "BuildTemplate 20101 MaxLevel: 26 is not reachable" },
        { "TableGroupTemplate", rows => Row(rows, 2003)["BuildID"] = "20113,20114,20115,20116,20117,20101", "TableGroupTemplate 2003 BuildID: cubicle 20101 already belongs to block 2001" },
        { "WorkerTemplate", rows => Row(rows, 50101)["Skill1"] = "0:70;999:30", "WorkerTemplate 50101 Skill1: 999 is not in SkillTemplate" },
        { "WorkerTemplate", rows => Row(rows, 50102)["Atk1"] = "40", "WorkerTemplate 50102 Atk1: \"40\" is not a range of two whole numbers" },
        { "WorkerTemplate", rows => Row(rows, 50103)["Atk2"] = "300,400", "WorkerTemplate 50103 Atk2: a salary of up to 399 can exceed" },
        { "WorkerTemplate", rows => Row(rows, 50101)["FormID"] = "101,x", "WorkerTemplate 50101 FormID: \"101,x\" is not a comma list of whole numbers" },
        { "WorkerTemplate", rows => Row(rows, 50102)["Mood"] = "80,50", "WorkerTemplate 50102 Mood: \"80,50\" has its minimum above its maximum" },
        { "WorkerTemplate", rows => Row(rows, 50201)["NeedBuild"] = "20001;20004:3", "WorkerTemplate 50201 NeedBuild: \"20001;20004:3\" is not a weighted list" },
        { "RecruitTemplate", rows => rows.Remove(Row(rows, 70003)), "RecruitTemplate: the pool 70003 is missing" },
        { "RecruitTemplate", rows => Row(rows, 70001)["RefreshWorker"] = "50101:1;50102:1", "RecruitTemplate 70001 RefreshWorker: needs at least three entries" },
        { "RecruitTemplate", rows => Row(rows, 70002)["MinimuWorker"] = "", "RecruitTemplate 70002 MinimuWorker: \"\" is not a weighted list" },
        { "RecruitTemplate", rows => Row(rows, 70003)["RefreshWorker"] = "50101:1;50999:1;50102:1", "RecruitTemplate 70003 RefreshWorker: 50999 is not in WorkerTemplate" },
        { "NameTemplate", rows => rows.Remove(Row(rows, 1500)), "NameTemplate: the name 1500 is missing" },
        { "LevelTemplate", rows => rows.Remove(Row(rows, 40080)), "LevelTemplate: the level 80 (key 40080) is missing" },
        { "HealthTemplate", rows => Row(rows, 1)["SickDays"] = "3", "HealthTemplate 1 SickDays: \"3\" is not a range of two whole numbers" },
        { "MoodTemplate", rows => Row(rows, 1)["Interval"] = "60,x", "MoodTemplate 1 Interval: \"60,x\" is not a range of two whole numbers" },
        { "HealthTemplate", rows => Row(rows, 3)["Interval"] = "41,59", "HealthTemplate Interval: the values 40 to 40 lie in no band" },
        { "MoodTemplate", rows => Row(rows, 1)["AnimationID"] = "1101,7777", "MoodTemplate 1 AnimationID: clip 7777 is not in AnimationTemplate" },
        { "SpineTemplate", rows => Row(rows, 1)["Animation_Clockin"] = "", "SpineTemplate 1 Animation_Clockin: is empty" },
        { "AnimationTemplate", rows => rows.Remove(Row(rows, 1000)), "AnimationTemplate: the fallback clip 1000 is missing" },
        { "AnimationTemplate", rows => Row(rows, 1101)["Nextid"] = "1102, 1103", "AnimationTemplate 1101 Nextid: \"1102, 1103\" has an empty entry or spaces" },
        { "GlobalTemplate", rows => rows.Remove(Row(rows, "coffeeProfit")), "GlobalTemplate: the setting \"coffeeProfit\" is missing" },
        { "LocalizationTemplate", rows => rows.Remove(Row(rows, "text_talk17")), "the text key \"text_talk17\" the game asks for is missing" },
        { "LocalizationTemplate", rows => Row(rows, "maininterface_date")["English"] = "Day {1}", "LocalizationTemplate maininterface_date English: the Chinese and English texts fill different placeholders" },
        { "LocalizationTemplate", rows => Row(rows, "tips_text_01")["Chinese"] = "", "LocalizationTemplate tips_text_01 English: a text needs both" },
        { "LocalizationTemplate", rows => Row(rows, "tips_text_01")["Chinese"] = "龘龘", "LocalizationTemplate tips_text_01 Chinese: the font lacks \"龘\" (U+9F98)" },
        { "FormTemplate", rows => rows.Add(JsonNode.Parse("""{"Key":101,"Sex":2}""")), "FormTemplate: the key 101 appears more than once" },
        { "FormTemplate", rows => Row(rows, 101).Remove("Key"), "FormTemplate: a row has no key" },
        { "GlobalTemplate", rows => Row(rows, "moveSpeed")["Goobal_num"] = 1000, "GlobalTemplate moveSpeed Goobal_num: 1000 is above 30" },
        { "GlobalTemplate", rows => Row(rows, "meetingProbability")["Goobal_num"] = 150, "GlobalTemplate meetingProbability Goobal_num: 150 % is above 100 %" },
        { "GlobalTemplate", rows => Row(rows, "hourRatio_max")["Goobal_num"] = 40, "GlobalTemplate hourRatio_max Goobal_num: 40 is above 15" },
        { "GlobalTemplate", rows => Row(rows, "coffeeProduce")["Goobal_num"] = -2, "GlobalTemplate coffeeProduce Goobal_num: -2 must not be negative" },
        { "PartsTemplate", rows => Row(rows, 201011)["AddValue1"] = "-4,8,13,19,27", "PartsTemplate 201011 AddValue1: an efficiency is negative" },
        { "PartsTemplate", rows => Row(rows, 201011)["CostValue"] = "0,100,250,600,1500", "PartsTemplate 201011 CostValue: an upgrade paid in a currency has a price of 0" },
        { "BuildTemplate", rows => Row(rows, 20001)["Lock_needValue"] = 0, "BuildTemplate 20001 Lock_needValue: a building bought with a currency needs a price above 0" },
        { "HealthTemplate", rows => Row(rows, 1)["Efficiency"] = -20, "HealthTemplate 1 Efficiency: -20 is not an efficiency loss" },
        { "UsebuildTemplate", rows => ((JsonObject)rows[0]!)["BuildWeight"] = "", "is not a weighted list" },
        { "UsebuildTemplate", rows => ((JsonObject)rows[0]!)["BuildWeight"] = ",20101:1", "is not a weighted list" },
        { "UsebuildTemplate", rows => ((JsonObject)rows[0]!)["BuildWeight"] = "20004:-1;20001:5", "has a negative weight" },
        { "BuildTemplate", rows => Row(rows, 20101)["MaxLevl"] = 25, "BuildTemplate: the column MaxLevl is not one the game reads" },
        { "PartsTemplate", rows => Row(rows, 201011)["StartLevel"] = "one", "PartsTemplate: row 0, column StartLevel:" },
    };

    [Fact]
    public void The_shipped_content_has_no_problems()
    {
        // An empty list also shows that the rules exercised by the broken tables raise no false
        // alarm on real content.
        Assert.Empty(new ContentChecker(GameComponents.CreateRegistry()).Check(_shippedContent));
    }

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_is_reported(string table, Action<JsonArray> breakIt, string expected)
    {
        Edit(table, breakIt);

        var problems = new ContentChecker(GameComponents.CreateRegistry()).Check(_fixture);

        // Looks for one line and not for an exact list: the fixture has no scenes, prefabs or art,
        // and one change may break several rules, so other problems may stand beside the expected
        // one.
        Assert.Contains(problems, line => line.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_or_malformed_table_is_reported_by_name()
    {
        // A deleted table and an unparsable one are two different failures, so the test sets up
        // one of each.
        File.Delete(Path.Combine(_fixture, "tables", "SkillTemplate.json"));
        // The array and its object are left open: the file can be opened, but its JSON cannot be
        // parsed.
        File.WriteAllText(Path.Combine(_fixture, "tables", "UsebuildTemplate.json"), """[{"Key":1,"BuildWeight":""" );

        var problems = new ContentChecker(GameComponents.CreateRegistry()).Check(_fixture);

        // Both faults must come out of the same run, so a table that cannot be read is reported
        // and does not end the check.
        Assert.Contains(problems, line => line.StartsWith("SkillTemplate: cannot read", StringComparison.Ordinal));
        Assert.Contains(problems, line => line.StartsWith("UsebuildTemplate: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// xUnit calls this after a case whether it passed or failed, so the temporary folder goes
    /// either way.
    /// </summary>
    public void Dispose() => Directory.Delete(_fixture, recursive: true);

    /// <summary>
    /// Parses the table, lets change alter the rows in place and writes them back over the
    /// fixture's copy. The file must hold a JSON array, or AsArray throws. The write comes last, so
    /// a change that throws leaves the file as it was.
    /// </summary>
    private void Edit(string table, Action<JsonArray> change)
    {
        var path = Path.Combine(_fixture, "tables", table + ".json");
        var rows = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        change(rows);
        File.WriteAllText(path, rows.ToJsonString());
    }

    /// <summary>
    /// Finds the first row with a numeric key. First throws when none matches, so a key that has
    /// left the shipped table fails the test at the edit and not with a puzzling list of problems.
    /// The row returned is the live node: values set on it land in rows, and rows.Remove can find
    /// it.
    /// </summary>
    private static JsonObject Row(JsonArray rows, int key) =>
        rows.OfType<JsonObject>().First(row => row["Key"]!.GetValue<int>() == key);

    /// <summary>
    /// For tables with text keys, such as GlobalTemplate and LocalizationTemplate. GetValue does
    /// not convert between numbers and strings, so the type of the key passed in must match the
    /// table; the wrong overload throws.
    /// </summary>
    private static JsonObject Row(JsonArray rows, string key) =>
        rows.OfType<JsonObject>().First(row => row["Key"]!.GetValue<string>() == key);
}
