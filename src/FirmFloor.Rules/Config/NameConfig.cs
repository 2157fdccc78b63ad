using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The employee names. Table "NameTemplate", keyed by <see cref="NameTemplate.Key"/>.</summary>
public sealed class NameConfig : TableConfig<int, NameTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public NameConfig()
        : base("NameTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static NameTemplate? GetDataByKey(int key) => GameContext.Get<NameConfig>()?.Find(key);

    /// <inheritdoc />
    protected override int KeyOf(NameTemplate row) => row.Key;
}
