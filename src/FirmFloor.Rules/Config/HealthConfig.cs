using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The health bands, searched in file order. Table "HealthTemplate", keyed by <see cref="HealthTemplate.Key"/>.</summary>
public sealed class HealthConfig : TableConfig<int, HealthTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public HealthConfig()
        : base("HealthTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static HealthTemplate? GetDataByKey(int key) => GameContext.Get<HealthConfig>()?.Find(key);

    /// <summary>Every row in file order; empty without the holder.</summary>
    public static IReadOnlyList<HealthTemplate> Data => GameContext.Get<HealthConfig>()?.Rows ?? [];

    /// <inheritdoc />
    protected override int KeyOf(HealthTemplate row) => row.Key;
}
