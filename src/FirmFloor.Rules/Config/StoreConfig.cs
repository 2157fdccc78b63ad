using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The store's exchanges. Table "StoreTemplate", keyed by <see cref="StoreTemplate.Key"/>.</summary>
public sealed class StoreConfig : TableConfig<int, StoreTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public StoreConfig()
        : base("StoreTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static StoreTemplate? GetDataByKey(int key) => GameContext.Get<StoreConfig>()?.Find(key);

    /// <summary>Every row in file order; empty without the holder.</summary>
    public static IReadOnlyList<StoreTemplate> Data => GameContext.Get<StoreConfig>()?.Rows ?? [];

    /// <inheritdoc />
    protected override int KeyOf(StoreTemplate row) => row.Key;
}
