using FirmFloor.Rules.Config;

namespace FirmFloor.Rules.Tests.Config;

public class TableConfigTests
{
    [Fact]
    public void Numbers_may_come_as_strings_and_texts_as_numbers()
    {
        using var game = new ConfigTestGame();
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

        Assert.Equal("first", ResourceConfig.GetDataByKey(5)!.PartsRes);
        Assert.Equal([5], game.Configs.Resource.DroppedKeys);
        Assert.Equal(2, game.Configs.Resource.RowCount);
    }

    [Fact]
    public void Level_lookups_take_the_plain_level()
    {
        using var game = new ConfigTestGame();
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
        Assert.Equal(2002, TableGroupConfig.GetDataByIndex(0)!.Key);
        Assert.Equal(2001, TableGroupConfig.GetDataByIndex(1)!.Key);
        Assert.Null(TableGroupConfig.GetDataByIndex(2));
        Assert.Null(TableGroupConfig.GetDataByIndex(-1));
    }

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
        Assert.Equal(0, game.Configs.Animation.RowCount);
    }

    [Fact]
    public void A_missing_asset_changes_nothing()
    {
        using var game = new ConfigTestGame();
        Assert.Null(game.Configs!.Form.ParseJson(null));
        Assert.Equal(0, game.Configs.Form.RowCount);
    }

    [Fact]
    public void Lookups_answer_nothing_before_loading_and_without_holders()
    {
        using (var loaded = new ConfigTestGame())
        {
            Assert.Null(WorkerConfig.GetDataByKey(50101));
            Assert.Null(GlobalConfig.GetDataByKey("moveSpeed"));
            Assert.Empty(HealthConfig.Data);
            Assert.DoesNotContain("globalconfig is null", loaded.Log, StringComparison.Ordinal);
        }

        using var bare = new ConfigTestGame(withConfigs: false);
        Assert.Null(GlobalConfig.GetDataByKey("moveSpeed"));
        Assert.Equal(0, TableGroupConfig.Count);
        Assert.Equal(1, bare.CountLogLines("globalconfig is null"));
    }

    [Fact]
    public void Each_game_has_its_own_tables()
    {
        using var first = new ConfigTestGame();
        first.Configs!.Global.ParseJson("""[{"Key":"moveSpeed","Goobal_num":3}]""");
        using (var second = new ConfigTestGame())
        {
            Assert.Null(GlobalConfig.GetDataByKey("moveSpeed"));
        }

        Assert.Equal(3, GlobalConfig.GetDataByKey("moveSpeed")!.Goobal_num);
    }
}
