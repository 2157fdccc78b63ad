/*
 * Holds the three ways of picking one key from a WeightedKeys table to the same answers, including
 * for zero weights and an empty table.
 */
using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Tests.Office.Random;

public sealed class WeightedKeysTests
{
    [Theory]
    [InlineData(new[] { 101, 102, 103 }, new[] { 5, 1, 5 })]
    [InlineData(new[] { 101, 102 }, new[] { 0, 10 })]
    [InlineData(new[] { 101, 102, 103, 104 }, new[] { 3, 3, 3, 3 })]
    [InlineData(new[] { 101 }, new[] { 0 })]
    [InlineData(new int[0], new int[0])]
    public void A_single_pick_is_the_first_key_of_a_draw_of_one_from_the_same_random_numbers(int[] keys, int[] weights)
    {
        var table = new WeightedKeys(keys.Zip(weights));
        // Each call starts a game with the same seed and writes -1 for no pick. The extra number
        // at the end matches only if both ways used up equally many random numbers.
        List<int> Picks(Func<int?> pick)
        {
            using var game = new RulesGame();
            return [.. Enumerable.Range(0, 100).Select(_ => pick() ?? -1).Append(RandomRange.Range(0, 1000))];
        }

        var drawn = Picks(() => table.Draw(1) is { Count: > 0 } d ? d[0] : null);
        var single = Picks(() => table.TryDrawOne(out var key) ? key : null);

        var one = Picks(() => table.DrawOne() is var key and not 0 ? key : null);

        Assert.Equal(drawn, single);
        Assert.Equal(drawn, one);
    }
}
