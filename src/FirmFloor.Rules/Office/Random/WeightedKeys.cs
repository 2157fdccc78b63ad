using System.Collections.Immutable;

namespace FirmFloor.Rules.Office.Random;

/// <summary>Keys with weights, in table order, and the draws the rules make from them.</summary>
public sealed class WeightedKeys
{
    /// <summary>A list with no key: every draw is empty.</summary>
    public static readonly WeightedKeys Empty = new([]);

    // The entries lightest first (ties in table order), and their total once summed: what every draw starts from.
    private readonly ImmutableArray<(int Key, int Weight)> _lightestFirst;
    private int? _total;

    /// <summary>Creates the list of <paramref name="entries"/>, kept in their order.</summary>
    public WeightedKeys(IEnumerable<(int Key, int Weight)> entries)
    {
        Entries = [.. entries];
        _lightestFirst = [.. Entries.OrderBy(static e => e.Weight)];
    }

    /// <summary>The entries in table order.</summary>
    public ImmutableArray<(int Key, int Weight)> Entries { get; }

    /// <summary>
    /// One plain weighted pick, the first of a <see cref="Draw"/>, drawing the same random number; false when
    /// nothing is drawn. Employees pick rooms all day, so this allocates nothing.
    /// </summary>
    public bool TryDrawOne(out int key)
    {
        key = 0;
        if (_lightestFirst.IsEmpty)
        {
            return false;
        }

        var r = RandomRange.Range(0, _total ??= SumOfWeights());
        var sum = 0;
        foreach (var entry in _lightestFirst)
        {
            sum += entry.Weight;
            if (r < sum)
            {
                key = entry.Key;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// <paramref name="count"/> keys, each a plain weighted pick; after each pick the lightest entry (not
    /// necessarily the picked one) leaves the draw, so keys can repeat and fewer can come. Null for a count of 0 or less.
    /// </summary>
    public List<int>? Draw(int count)
    {
        if (count <= 0)
        {
            return null;
        }

        var total = _total ??= SumOfWeights();
        var sorted = _lightestFirst.ToList();
        var picked = new List<int>();
        while (picked.Count < count && sorted.Count > 0)
        {
            var r = RandomRange.Range(0, total);
            var sum = 0;
            foreach (var entry in sorted)
            {
                sum += entry.Weight;
                if (r < sum)
                {
                    picked.Add(entry.Key);
                    break;
                }
            }

            total -= sorted[0].Weight;
            sorted.RemoveAt(0);
        }

        return picked;
    }

    /// <summary>
    /// <paramref name="count"/> different keys by weight: each pick leaves the draw; fewer when the list runs out,
    /// null for a count of 0 or less.
    /// </summary>
    public List<int>? DrawDistinct(int count)
    {
        if (count <= 0)
        {
            return null;
        }

        var left = _lightestFirst.ToList();
        var total = _total ??= SumOfWeights();
        var picked = new List<int>();
        while (picked.Count < count && left.Count > 0 && total > 0)
        {
            var r = RandomRange.Range(0, total);
            var sum = 0;
            for (var index = 0; index < left.Count; index++)
            {
                sum += left[index].Weight;
                if (r < sum)
                {
                    picked.Add(left[index].Key);
                    total -= left[index].Weight;
                    left.RemoveAt(index);
                    break;
                }
            }
        }

        return picked;
    }

    /// <summary>The first key of one <see cref="Draw"/>, or 0 when nothing is drawn.</summary>
    public int DrawOne() => TryDrawOne(out var key) ? key : 0;

    // Summed as the table's checked sum would be, over the array itself: boxing it for a query allocated.
    private int SumOfWeights()
    {
        var sum = 0;
        foreach (var entry in Entries)
        {
            sum = checked(sum + entry.Weight);
        }

        return sum;
    }
}
