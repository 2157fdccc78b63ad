/*
 * Checks the random helpers that pick numbers and keys from table text such as "101:0;102:10",
 * where each entry is a key and its weight. The helpers are static and draw from the random source
 * of the running game, so a RulesGame is created before each draw although nothing else of it is
 * used. Its fixed seed makes the many repeated draws give the same result on each run.
 */
using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Tests.Office.Random;

public sealed class RandomUtilTests
{
    [Fact]
    public void A_range_draw_includes_its_minimum_and_excludes_its_maximum()
    {
        using var game = new RulesGame();
        var draws = Enumerable.Range(0, 400).Select(_ => RandomUtil.GetIntInBetween("5,9")).ToHashSet();

        Assert.Equal([5, 6, 7, 8], draws.Order());
        Assert.Equal(7, RandomRange.Range(7, 7));
    }

    [Fact]
    public void A_key_of_weight_zero_is_never_the_single_pick()
    {
        using var game = new RulesGame();
        var picks = Enumerable.Range(0, 200).SelectMany(_ => RandomUtil.GetIntKeyWithWeight("101:0;102:10", 1)!).ToList();

        Assert.All(picks, key => Assert.Equal(102, key));
    }

    [Theory]
    [InlineData("1:5;2:5", 2, 2)]
    [InlineData("1:5;2:5", 5, 2)]
    [InlineData("7:1", 1, 1)]
    public void A_draw_picks_up_to_count_keys_and_stops_when_the_list_runs_out(string text, int count, int picked)
    {
        using var game = new RulesGame();
        var keys = RandomUtil.GetIntKeyWithWeight(text, count)!;

        Assert.Equal(picked, keys.Count);
        // The colon ties the match to a key: in "1:5;2:5" a drawn 5 would fail, since "5:" does
        // not occur.
        Assert.All(keys, k => Assert.Contains(k.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":", text, StringComparison.Ordinal));
    }

    [Fact]
    public void Count_zero_yields_no_list()
    {
        using var game = new RulesGame();
        // A count of zero or below gives null, whereas a distinct draw over weights that are all
        // zero gives an empty list.
        Assert.Null(RandomUtil.GetIntKeyWithWeight("1:1", 0));
        Assert.Null(RandomUtil.GetIntKeyNoWeight("1,2", -1));
    }

    [Fact]
    public void Every_key_of_a_plain_list_can_be_drawn_and_the_same_seed_replays()
    {
        static List<int> Draws()
        {
            using var game = new RulesGame(seed: 7);
            return Enumerable.Range(0, 100).SelectMany(_ => RandomUtil.GetIntKeyNoWeight("3,4,5", 1)!).ToList();
        }

        var draws = Draws();
        Assert.Equal([3, 4, 5], draws.Distinct().Order());
        // The second call boots a new game with seed 7, so the hundred picks must match in order
        // too.
        Assert.Equal(draws, Draws());
    }

    [Theory]
    [InlineData("20001:30;20004:35;20003:20;20005:15", 2, 2)]
    [InlineData("1:90;2:10", 2, 2)]
    [InlineData("1:5", 2, 1)]
    [InlineData("1:0;2:0", 2, 0)]
    public void A_distinct_draw_never_picks_a_key_twice(string text, int count, int picked)
    {
        using var game = new RulesGame();
        var draws = Enumerable.Range(0, 300).Select(_ => RandomUtil.GetDistinctIntKeysWithWeight(text, count)!).ToList();

        Assert.All(draws, keys => Assert.Equal(picked, keys.Count));
        Assert.All(draws, keys => Assert.Equal(keys.Count, keys.Distinct().Count()));
    }

    [Fact]
    public void A_distinct_draw_still_follows_the_weights()
    {
        using var game = new RulesGame();
        var firsts = Enumerable.Range(0, 1000).Select(_ => RandomUtil.GetDistinctIntKeysWithWeight("1:90;2:10", 1)![0]).ToList();

        // A weight of 90 out of 100 means about 900 hits in 1000, with a standard deviation near
        // 9.5, so the band is generous.
        Assert.InRange(firsts.Count(key => key == 1), 820, 970);
    }
}
