/*
 * Checks how JSON tables become typed rows and what lookups answer. Cases parse short JSON texts
 * into the holders of a ConfigTestGame and read the rows back through static classes such as
 * BuildConfig, which answer from the game entered last. Two kinds of trouble are kept apart: a
 * malformed table makes ParseJson return an error and keeps no rows, while a cell whose list or
 * range does not read leaves its row in place and adds a line to ValueProblems.
 */
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Tests.Config;

public class TableConfigTests
{
    [Fact]
    public void Numbers_may_come_as_strings_and_texts_as_numbers()
    {
        using var game = new ConfigTestGame();
        // One row covers each conversion: "20101" and " 12 " become whole numbers with the spaces
        // trimmed, 2.0 counts as 2, and 3 becomes the text "3". A column the row type does not
        // have is skipped.
        var error = game.Configs!.Build.ParseJson(
            """[{"Key":"20101","Type":2.0,"Scale":3,"Name":"build_a","MaxLevel":" 12 ","Unknown":{"x":1}}]""");

        Assert.Null(error);
        var row = BuildConfig.GetDataByKey(20101)!;
        Assert.Equal(2, row.Type);
        Assert.Equal("3", row.Scale);
        Assert.Equal("build_a", row.Name);
        Assert.Equal(12, row.MaxLevel);
    }

    [Fact]
    public void Missing_columns_and_null_elements_give_empty_values()
    {
        using var game = new ConfigTestGame();
        Assert.Null(game.Configs!.Animation.ParseJson("""[{"Key":7,"Name":null}, null]"""));

        var partial = AnimationConfig.GetDataByKey(7)!;
        Assert.Equal(0, partial.Time);
        Assert.False(partial.Change);
        Assert.Equal("", partial.Name);
        Assert.Equal("", partial.Nextid);
        // The null element became a row of empty values, found under key 0, which is why the table
        // counts two rows.
        var empty = AnimationConfig.GetDataByKey(0)!;
        Assert.Equal("", empty.Name);
        Assert.Equal(2, game.Configs.Animation.RowCount);
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_row()
    {
        using var game = new ConfigTestGame();
        Assert.Null(game.Configs!.Resource.ParseJson(
            """[{"Key":5,"PartsRes":"first"},{"Key":6,"PartsRes":"other"},{"Key":5,"PartsRes":"second"}]"""));

        // Three elements give two rows: the second row with key 5 is dropped and its key noted in
        // DroppedKeys.
        Assert.Equal("first", ResourceConfig.GetDataByKey(5)!.PartsRes);
        Assert.Equal([5], game.Configs.Resource.DroppedKeys);
        Assert.Equal(2, game.Configs.Resource.RowCount);
    }

    [Fact]
    public void Draw_columns_are_read_into_typed_values_when_the_table_loads()
    {
        using var game = new ConfigTestGame();
        Assert.Null(game.Configs!.Worker.ParseJson(
            """[{"Key":1,"FormID":"101,102","Atk1":"40,60","Atk2":"100,150","Mood":"50,80","Health":"70,100","NeedBuild":"20001:3;20004:1","Skill1":"0:70;3:30","Skill2":"0:1"}]"""));

        var row = WorkerConfig.GetDataByKey(1)!;
        // FormID has no weights, so each entry counts as 1: "101,102" gives (101, 1) and (102, 1).
        // NeedBuild and Skill1 carry their own after the colon.
        Assert.Equal([(101, 1), (102, 1)], row.Forms.Entries.ToArray());
        Assert.Equal(new IntRange(40, 60), row.Produce);
        Assert.Equal(new IntRange(70, 100), row.HealthRange);
        Assert.Equal([(20001, 3), (20004, 1)], row.NeedBuilds.Entries.ToArray());
        Assert.Equal([(0, 70), (3, 30)], row.Skills1.Entries.ToArray());
        // The raw text stays readable beside the typed value, here Produce read from the same
        // column.
        Assert.Equal("40,60", row.Atk1);
        Assert.Empty(game.Configs.Worker.ValueProblems);
    }

    [Fact]
    public void A_draw_column_that_does_not_read_is_a_load_problem_of_its_cell()
    {
        using var game = new ConfigTestGame();
        Assert.Null(game.Configs!.Worker.ParseJson(
            """[{"Key":1,"FormID":"101,x","Atk1":"60,40","Atk2":"1,2","Mood":"1,2","Health":"1,2","NeedBuild":"20001","Skill1":"0:1","Skill2":"0:1"}]"""));

        // Problems come in the order of the columns, each with table, key, column and reason.
        // "60,40" is made of whole numbers but fails because 60 is above 40.
        Assert.Equal(
            [
                "WorkerTemplate 1 FormID: \"101,x\" is not a comma list of whole numbers",
                "WorkerTemplate 1 Atk1: \"60,40\" has its minimum above its maximum",
                "WorkerTemplate 1 NeedBuild: \"20001\" is not a weighted list \"key:weight;key:weight\"",
            ],
            game.Configs.Worker.ValueProblems);
        // The row itself is kept; only the typed value of the bad cell is missing.
        Assert.Null(WorkerConfig.GetDataByKey(1)!.Produce);
    }

    /// <summary>
    /// A problem reads as table, key and column, then the reason. Which text is quoted depends on
    /// the format: a bad comma list is quoted whole, while "Desk:desk_1;Chair" quotes just the
    /// entry "Chair". For required lists such as PartsID an empty cell is a problem in itself, and
    /// a trailing comma counts as an empty entry.
    /// </summary>
    [Theory]
    [InlineData("BuildTemplate", """{"Key":20101,"Type":2,"Scale":"0","PartsID":"201011,x"}""", "BuildTemplate 20101 PartsID: \"201011,x\" is not a comma list of whole numbers")]
    [InlineData("BuildTemplate", """{"Key":20101,"Type":2,"Scale":"0","PartsID":""}""", "BuildTemplate 20101 PartsID: is empty")]
    [InlineData("BuildTemplate", """{"Key":20001,"Type":1,"Scale":"ten"}""", "BuildTemplate 20001 Scale: \"ten\" is not a whole number")]
    [InlineData("BuildTemplate", """{"Key":20107,"Type":1,"Scale":"0","NeedUnlock":"20101"}""", "BuildTemplate 20107 NeedUnlock: \"20101\" is not a list \"key:value;key:value\" of whole numbers")]
    [InlineData("TableGroupTemplate", """{"Key":2001,"BuildID":""}""", "TableGroupTemplate 2001 BuildID: is empty")]
    [InlineData("PartsTemplate", """{"Key":201011,"CostValue":"100,,300"}""", "PartsTemplate 201011 CostValue: \"100,,300\" has an empty entry or spaces")]
    [InlineData("PartsTemplate", """{"Key":201011,"Resource":"30011,3001x"}""", "PartsTemplate 201011 Resource: \"30011,3001x\" is not a comma list of whole numbers")]
    [InlineData("PartsTemplate", """{"Key":201011,"Name":"part_a, part_b"}""", "PartsTemplate 201011 Name: \"part_a, part_b\" has an empty entry or spaces")]
    [InlineData("ResourceTemplate", """{"Key":30011,"PartsRes":"Desk:desk_1;Chair"}""", "ResourceTemplate 30011 PartsRes: \"Chair\" is not \"node,node:sprite\"")]
    [InlineData("ResourceTemplate", """{"Key":30012,"PartsRes":"Desk,,Top:desk_1"}""", "ResourceTemplate 30012 PartsRes: \"Desk,,Top:desk_1\" is not \"node,node:sprite\"")]
    [InlineData("SkillTemplate", """{"Key":3,"Level":"1,2","UnlockLevel":"1,x","Value":"5,10"}""", "SkillTemplate 3 UnlockLevel: \"1,x\" is not a comma list of whole numbers")]
    [InlineData("SpineTemplate", """{"Key":1,"Animation_Walk_front":"1001;1002"}""", "SpineTemplate 1 Animation_Walk_front: \"1001;1002\" is not a comma list of whole numbers")]
    [InlineData("AnimationTemplate", """{"Key":1101,"Nextid":"1102,"}""", "AnimationTemplate 1101 Nextid: \"1102,\" has an empty entry or spaces")]
    [InlineData("MoodTemplate", """{"Key":1,"Interval":"0,39","AnimationID":""}""", "MoodTemplate 1 AnimationID: is empty")]
    public void A_cell_that_does_not_read_is_a_load_problem_of_its_table_row_and_column(string table, string row, string problem)
    {
        using var game = new ConfigTestGame();
        // Single makes a table name that fits no holder, or more than one, fail at once.
        var config = game.Configs!.All.Single(config => config.AssetName == table);

        // A null result means the table was accepted, although one of its cells is bad.
        Assert.Null(config.ParseJson("[" + row + "]"));

        // Checks only that the problem is present, so further problems from columns the row leaves
        // out would not fail the case.
        Assert.Contains(problem, config.ValueProblems);
    }

    [Fact]
    public void Layout_and_animation_lists_are_read_into_typed_values_when_their_tables_load()
    {
        using var game = new ConfigTestGame();
        Assert.Null(game.Configs!.Build.ParseJson("""[{"Key":20107,"Type":2,"Scale":"-1","PartsID":"201071,201072","NeedUnlock":"20101:-1;20102:1"}]"""));
        Assert.Null(game.Configs.Resource.ParseJson("""[{"Key":30011,"PartsRes":"Desk,Top:desk_1;Chair:chair_2"}]"""));
        Assert.Null(game.Configs.Spine.ParseJson("""[{"Key":1,"Animation_Walk_front":"1001,1002","Animation_lazy":""}]"""));

        var building = BuildConfig.GetDataByKey(20107)!;
        Assert.Equal([201071, 201072], building.Parts);
        Assert.Equal(-1, building.LevelScale);
        Assert.Equal([(20101, -1), (20102, 1)], building.Prerequisites);
        var sprites = ResourceConfig.GetDataByKey(30011)!.Sprites!;
        // Nodes before the colon share one sprite: "Desk,Top:desk_1" puts desk_1 on both Desk and
        // Top, and ";" starts the next entry.
        Assert.Equal([["Desk", "Top"], ["Chair"]], sprites.Select(sprite => sprite.Nodes));
        Assert.Equal(["desk_1", "chair_2"], sprites.Select(sprite => sprite.Sprite));
        var spine = SpineConfig.GetDataByKey(1)!;
        Assert.Equal([1001, 1002], spine.ClipsOf(nameof(spine.Animation_Walk_front)));
        // An empty animation cell gives an empty list, not null, and is no problem, unlike an
        // empty PartsID.
        Assert.Empty(spine.ClipsOf(nameof(spine.Animation_lazy))!);
        Assert.Empty(game.Configs.Build.ValueProblems.Concat(game.Configs.Resource.ValueProblems).Concat(game.Configs.Spine.ValueProblems));
    }

    [Fact]
    public void Level_lookups_take_the_plain_level()
    {
        using var game = new ConfigTestGame();
        // Looking up level 3 finds the row with key 40003, so the lookup in effect adds 40000. The
        // row with key 3 is there to show that it is not taken by mistake, and passing the full
        // key 40003 finds nothing.
        Assert.Null(game.Configs!.Level.ParseJson("""[{"Key":40003,"Value1":91},{"Key":3,"Value1":1}]"""));

        Assert.Equal(91, LevelConfig.GetDataByKey(3)!.Value1);
        Assert.Null(LevelConfig.GetDataByKey(40003));
    }

    [Fact]
    public void Blocks_are_taken_by_index_in_file_order()
    {
        using var game = new ConfigTestGame();
        Assert.Null(game.Configs!.TableGroup.ParseJson("""[{"Key":2002},{"Key":2001}]"""));

        Assert.Equal(2, TableGroupConfig.Count);
        // Index 0 is the first row in the file, 2002, although 2001 is the smaller key. An index
        // below zero or past the end gives null.
        Assert.Equal(2002, TableGroupConfig.GetDataByIndex(0)!.Key);
        Assert.Equal(2001, TableGroupConfig.GetDataByIndex(1)!.Key);
        Assert.Null(TableGroupConfig.GetDataByIndex(2));
        Assert.Null(TableGroupConfig.GetDataByIndex(-1));
    }

    /// <summary>
    /// Errors name the row, counted from 0, and the column. A fraction such as 1.5 is refused in a
    /// whole number column, although 2.0 is accepted.
    /// </summary>
    [Theory]
    [InlineData("""{"Key":1}""", "not a JSON array")]
    [InlineData("""[{"Key":1,"Time":"soon"}]""", "row 0, column Time")]
    [InlineData("""[{"Key":1},{"Key":2,"Change":"maybe"}]""", "row 1, column Change")]
    [InlineData("""[{"Key":1,"Time":1.5}]""", "column Time")]
    [InlineData("""[{"Key":1,"Name":["a"]}]""", "column Name")]
    [InlineData("""[3]""", "row 0 is not a JSON object")]
    [InlineData("""[{"Key":1,""", "AnimationTemplate: ")]
    public void A_malformed_table_is_refused_whole(string json, string expected)
    {
        using var game = new ConfigTestGame();
        var error = game.Configs!.Animation.ParseJson(json);

        Assert.NotNull(error);
        Assert.Contains(expected, error, StringComparison.Ordinal);
        // Good rows do not survive a bad one: in the third case the row with key 1 is fine, yet
        // the table stays empty.
        Assert.Equal(0, game.Configs.Animation.RowCount);
    }

    [Fact]
    public void A_missing_asset_changes_nothing()
    {
        using var game = new ConfigTestGame();
        // A null text is not an error for the holder: it returns null and keeps its zero rows. The
        // loading module is what reports a missing asset.
        Assert.Null(game.Configs!.Form.ParseJson(null));
        Assert.Equal(0, game.Configs.Form.RowCount);
    }

    [Fact]
    public void Lookups_answer_nothing_before_loading_and_without_holders()
    {
        // The block ends this game before the next one starts, so the second half runs without any
        // holders in reach.
        using (var loaded = new ConfigTestGame())
        {
            Assert.Null(WorkerConfig.GetDataByKey(50101));
            Assert.Null(GlobalConfig.GetDataByKey("moveSpeed"));
            Assert.Empty(HealthConfig.Data);
            // Holders that exist but are still empty answer null silently; the log line is only
            // for a game that has no holders.
            Assert.DoesNotContain("globalconfig is null", loaded.Log, StringComparison.Ordinal);
        }

        using var bare = new ConfigTestGame(withConfigs: false);
        Assert.Null(GlobalConfig.GetDataByKey("moveSpeed"));
        // Without holders the count is zero and nothing is thrown.
        Assert.Equal(0, TableGroupConfig.Count);
        Assert.Equal(1, bare.CountLogLines("globalconfig is null"));
    }

    [Fact]
    public void Each_game_has_its_own_tables()
    {
        using var first = new ConfigTestGame();
        first.Configs!.Global.ParseJson("""[{"Key":"moveSpeed","Goobal_num":3}]""");
        // Entered on top of the first game, so lookups go to its empty tables until the block
        // ends.
        using (var second = new ConfigTestGame())
        {
            Assert.Null(GlobalConfig.GetDataByKey("moveSpeed"));
        }

        // Disposing the second game made the first one current again, with its row still there.
        Assert.Equal(3, GlobalConfig.GetDataByKey("moveSpeed")!.Goobal_num);
    }
}
