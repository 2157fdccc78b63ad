/*
 * Checks that Map keeps its entries in insertion order and can be read by key, by position or as a
 * list, across duplicate keys, absent keys, removal and clearing.
 */
using FirmFloor.Rules.Core.Containers;

namespace FirmFloor.Rules.Tests.Core.Containers;

public sealed class MapTests
{
    [Fact]
    public void The_first_entry_of_a_key_wins_and_order_is_insertion_order()
    {
        var map = new Map<int, string>();
        map.Add(3, "three");
        map.Add(1, "one");
        // A second Add for key 3 is ignored, not written over the first, so Count stays 2 and the
        // key keeps both its value and its place.
        map.Add(3, "again");

        Assert.Equal(2, map.Count);
        Assert.Equal("three", map.GetDataByKey(3));
        Assert.Equal([3, 1], map.GetList().Select(i => i.Key));
    }

    /// <summary>
    /// Three entries occupy indexes 0 to 2, so -1 and 3 are the nearest misses on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Index_outside_the_entries_gives_nothing(int index)
    {
        var map = new Map<string, string>();
        map.Add("a", "A");
        map.Add("b", "B");
        map.Add("c", "C");

        Assert.Null(map.GetDataByIndex(index));
        Assert.Null(map.GetDataByKey("z"));
    }

    [Fact]
    public void Removing_the_middle_entry_keeps_the_order_of_the_others()
    {
        var map = new Map<int, int>();
        map.Add(1, 10);
        map.Add(2, 20);
        map.Add(3, 30);
        map.Remove(2);

        Assert.Equal([10, 30], new[] { map.GetDataByIndex(0), map.GetDataByIndex(1) });
        Assert.Null(map.DoGetItem(2));
        map.Clear();
        Assert.Equal(0, map.Count);
    }
}
