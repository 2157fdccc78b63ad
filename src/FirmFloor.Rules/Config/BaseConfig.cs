using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>
/// A table holder. Constructing one makes it its class's instance in the current game context, where the
/// holder's static lookups find it; until its table has been parsed it answers every lookup with nothing.
/// </summary>
public abstract class BaseConfig
{
    /// <summary>Creates the holder of the table <paramref name="assetName"/>, loaded through the asset layer.</summary>
    protected BaseConfig(string assetName)
    {
        AssetName = assetName;
        ResourcePath = "Config/" + assetName;
        AddressableName = assetName;
        AssetLoadType = EnumAssetLoadType.Addressable;
        GameContext.Current?.SetInstance(this);
    }

    /// <summary>The table's name, for example "BuildTemplate".</summary>
    public string AssetName { get; }

    /// <summary>Path of the table in the built-in resources.</summary>
    public string ResourcePath { get; }

    /// <summary>Address of the table in the asset layer.</summary>
    public string AddressableName { get; }

    /// <summary>Where the table is loaded from.</summary>
    public EnumAssetLoadType AssetLoadType { get; protected init; }

    /// <summary>Number of rows held (a repeated key counts once).</summary>
    public abstract int RowCount { get; }

    /// <summary>Keys, as text, of the rows that were dropped because an earlier row had the same key.</summary>
    public abstract IEnumerable<string> RepeatedKeys { get; }

    /// <summary>True when a row has no key (0 or empty), as a missing key column or a null element gives.</summary>
    public abstract bool HasRowWithoutKey { get; }

    /// <summary>The names the table's rows carry that are no column of the table, in order; the game ignores them.</summary>
    public abstract IEnumerable<string> UnknownColumns { get; }

    /// <summary>The cells, one line each, whose text did not read into the typed value the rules draw from.</summary>
    public abstract IEnumerable<string> ValueProblems { get; }

    /// <summary>
    /// Parses the table text and adds its rows in file order; a key that occurs again keeps its first row.
    /// A missing text does nothing. Returns null on success, otherwise the reader's error, and then adds no row.
    /// </summary>
    public abstract string? ParseJson(string? asset);
}
