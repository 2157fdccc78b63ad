namespace FirmFloor.Rules.Config.Tables;

/// <summary>An exchange of the store: one currency paid for another, at a price that rises with each use in a day.</summary>
public sealed record StoreTemplate
{
    public int Key { get; init; }

    /// <summary>The currency paid (1001 Fund).</summary>
    public int PayType { get; init; }

    /// <summary>The first price of the day.</summary>
    public int PayValue { get; init; }

    /// <summary>Percent of the first price added for each earlier use that day.</summary>
    public int PayRise { get; init; }

    /// <summary>The currency received (1002 Diamond, 3 Coffee).</summary>
    public int GainType { get; init; }

    /// <summary>How much is received.</summary>
    public int GainValue { get; init; }

    /// <summary>The text key of the exchange's name.</summary>
    public string Name { get; init; } = "";
}
