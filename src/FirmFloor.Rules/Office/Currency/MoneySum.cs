namespace FirmFloor.Rules.Office.Currency;

/// <summary>Sums of money that never overflow: they add in 64 bits and stop at the ends of the 32-bit range.</summary>
public static class MoneySum
{
    /// <summary>The sum of <paramref name="amounts"/>, held within the int range instead of throwing or wrapping.</summary>
    public static int SaturatingSum(this IEnumerable<int> amounts)
    {
        long sum = 0;
        foreach (var amount in amounts)
        {
            sum = Math.Clamp(sum + amount, int.MinValue, int.MaxValue);
        }

        return (int)sum;
    }
}
