using System.Globalization;

namespace FirmFloor.Rules.Office.Random;

/// <summary>
/// Draws from the table texts: a range ("a,b"), a key list ("k1,k2") and a weighted list ("k1:w1;k2:w2").
/// The texts come from our own tables, which the content check validates.
/// </summary>
public static class RandomUtil
{
    /// <summary>RandomRange(a, b) of the range text "a,b".</summary>
    public static int GetIntInBetween(string text)
    {
        var parts = text.Split(',');
        return RandomRange.Range(ParseInt(parts[0]), ParseInt(parts[1]));
    }

    /// <summary><paramref name="count"/> keys drawn by weight from "key:weight;...", in the order picked; null for a count of 0 or less.</summary>
    public static List<int>? GetIntKeyWithWeight(string text, int count)
    {
        if (count <= 0)
        {
            return null;
        }

        var entries = new List<RandomData>();
        foreach (var entry in text.Split(';'))
        {
            var pair = entry.Split(':');
            entries.Add(new RandomData { Key = ParseInt(pair[0]), Weight = ParseInt(pair[1]) });
        }

        return Draw(entries, count);
    }

    /// <summary>
    /// <paramref name="count"/> different keys drawn by weight from "key:weight;key:weight;...": each pick leaves the
    /// draw, so no key comes twice; fewer when the list runs out, null for a count of 0 or less.
    /// </summary>
    public static List<int>? GetDistinctIntKeysWithWeight(string text, int count)
    {
        if (count <= 0)
        {
            return null;
        }

        var entries = text.Split(';').Select(static entry => entry.Split(':')).Select(static pair => new RandomData { Key = ParseInt(pair[0]), Weight = ParseInt(pair[1]) });
        var left = entries.OrderBy(static e => e.Weight).ToList();
        var total = left.Sum(static e => e.Weight);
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

    /// <summary><paramref name="count"/> keys drawn from "key,key,...", each of weight 1; null for a count of 0 or less.</summary>
    public static List<int>? GetIntKeyNoWeight(string text, int count)
    {
        if (count <= 0)
        {
            return null;
        }

        var entries = text.Split(',').Select(static k => new RandomData { Key = ParseInt(k), Weight = 1 }).ToList();
        return Draw(entries, count);
    }

    // Each pick is a plain weighted choice; after it the lightest entry (not necessarily the picked one) leaves
    // the draw, so repeated keys are possible and the list can run out before count keys are picked.
    private static List<int> Draw(List<RandomData> entries, int count)
    {
        var total = entries.Sum(static e => e.Weight);
        var sorted = entries.OrderBy(static e => e.Weight).ToList();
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

    private static int ParseInt(string text) => int.Parse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
}
