using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The animation sets of the figures. Table "SpineTemplate", keyed by <see cref="SpineTemplate.Key"/>.</summary>
public sealed class SpineConfig : TableConfig<int, SpineTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public SpineConfig()
        : base("SpineTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static SpineTemplate? GetDataByKey(int key) => GameContext.Get<SpineConfig>()?.Find(key);

    /// <inheritdoc />
    protected override int KeyOf(SpineTemplate row) => row.Key;
}
