namespace FirmFloor.Rules.Office;

/// <summary>The firm's currencies; the values are part of the archive keys.</summary>
public enum CurrencyDefine
{
    /// <summary>No currency.</summary>
    Undefined = 0,

    /// <summary>Coffee, the levelling currency.</summary>
    Coffee = 3,

    /// <summary>The firm's money.</summary>
    Fund = 1001,

    /// <summary>The premium currency.</summary>
    Diamond = 1002,
}
