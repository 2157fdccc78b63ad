using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The cubicle parts. Table "PartsTemplate", keyed by <see cref="PartsTemplate.Key"/>.</summary>
public sealed class PartsConfig : TableConfig<int, PartsTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public PartsConfig()
        : base("PartsTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static PartsTemplate? GetDataByKey(int key) => GameContext.Get<PartsConfig>()?.Find(key);

    /// <inheritdoc />
    protected override int KeyOf(PartsTemplate row) => row.Key;
}
