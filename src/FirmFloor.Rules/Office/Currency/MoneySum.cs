namespace FirmFloor.Rules.Office.Currency;

/// <summary>Sums of money that never overflow: they add in 64 bits and stop at the ends of the 32-bit range.</summary>
public static class MoneySum
{
    /// <summary>The sum of <paramref name="amounts"/>, held within the int range instead of throwing or wrapping.</summary>
    public static int SaturatingSum(this IEnumerable<int> amounts)
    {
        var sum = 0;
        foreach (var amount in amounts)
        {
            sum = SaturatingAdd(sum, amount);
        }

        return sum;
    }

    /// <summary><paramref name="sum"/> plus <paramref name="amount"/>, held within the int range: one step of <see cref="SaturatingSum"/>.</summary>
    public static int SaturatingAdd(int sum, int amount) => (int)Math.Clamp((long)sum + amount, int.MinValue, int.MaxValue);
}
