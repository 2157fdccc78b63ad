namespace FirmFloor.Rules.Office.Store;

/// <summary>The answer to an exchange at the store.</summary>
public enum StoreExchangeError
{
    /// <summary>No such exchange.</summary>
    Unknown = 0,

    /// <summary>The exchange was made.</summary>
    NoError = 1,

    /// <summary>The firm cannot pay the price.</summary>
    NotEnoughCurrency = 2,
}
