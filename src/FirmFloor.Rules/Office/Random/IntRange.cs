namespace FirmFloor.Rules.Office.Random;

/// <summary>A table range "min,max", drawn with its upper end excluded.</summary>
public readonly record struct IntRange(int Min, int Max)
{
    /// <summary>One draw from the game's random source.</summary>
    public int Draw() => RandomRange.Range(Min, Max);
}
