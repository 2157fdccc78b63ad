using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The art of each part level. Table "ResourceTemplate", keyed by <see cref="ResourceTemplate.Key"/>.</summary>
public sealed class ResourceConfig : TableConfig<int, ResourceTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public ResourceConfig()
        : base("ResourceTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static ResourceTemplate? GetDataByKey(int key) => GameContext.Get<ResourceConfig>()?.Find(key);

    /// <inheritdoc />
    protected override int KeyOf(ResourceTemplate row) => row.Key;
}
