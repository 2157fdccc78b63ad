using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The room-visit weights. Table "UsebuildTemplate", keyed by <see cref="UsebuildTemplate.Key"/>.</summary>
public sealed class UseBuildConfig : TableConfig<int, UsebuildTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public UseBuildConfig()
        : base("UsebuildTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static UsebuildTemplate? GetDataByKey(int key) => GameContext.Get<UseBuildConfig>()?.Find(key);

    /// <inheritdoc />
    protected override int KeyOf(UsebuildTemplate row) => row.Key;
}
