namespace FirmFloor.Rules.Office.Random;

/// <summary>A key and its weight in a draw.</summary>
public sealed class RandomData
{
    public int Key { get; set; }

    /// <summary>The weight; 0 is never picked while heavier entries remain.</summary>
    public int Weight { get; set; }
}
