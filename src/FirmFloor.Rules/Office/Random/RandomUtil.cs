using System.Globalization;

namespace FirmFloor.Rules.Office.Random;

/// <summary>
/// Draws from the table texts: a range ("a,b"), a key list ("k1,k2") and a weighted list ("k1:w1;k2:w2").
/// The texts come from our own tables, which the content check validates; rows that the rules draw from often
/// carry these values parsed once as <see cref="IntRange"/> and <see cref="WeightedKeys"/>.
/// </summary>
public static class RandomUtil
{
    /// <summary>RandomRange(a, b) of the range text "a,b".</summary>
    public static int GetIntInBetween(string text)
    {
        var parts = text.Split(',');
        return new IntRange(ParseInt(parts[0]), ParseInt(parts[1])).Draw();
    }

    /// <summary><paramref name="count"/> keys drawn by weight from "key:weight;...", in the order picked; null for a count of 0 or less.</summary>
    public static List<int>? GetIntKeyWithWeight(string text, int count) => count <= 0 ? null : Weighted(text).Draw(count);

    /// <summary>
    /// <paramref name="count"/> different keys drawn by weight from "key:weight;key:weight;...": each pick leaves the
    /// draw, so no key comes twice; fewer when the list runs out, null for a count of 0 or less.
    /// </summary>
    public static List<int>? GetDistinctIntKeysWithWeight(string text, int count) =>
        count <= 0 ? null : Weighted(text).DrawDistinct(count);

    /// <summary><paramref name="count"/> keys drawn from "key,key,...", each of weight 1; null for a count of 0 or less.</summary>
    public static List<int>? GetIntKeyNoWeight(string text, int count) =>
        count <= 0 ? null : new WeightedKeys(text.Split(',').Select(static k => (ParseInt(k), 1))).Draw(count);

    private static WeightedKeys Weighted(string text) =>
        new(text.Split(';').Select(static entry => entry.Split(':')).Select(static pair => (ParseInt(pair[0]), ParseInt(pair[1]))));

    private static int ParseInt(string text) => int.Parse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
}
