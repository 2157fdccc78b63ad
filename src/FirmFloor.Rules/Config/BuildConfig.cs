using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The cubicles and rooms of the floor. Table "BuildTemplate", keyed by <see cref="BuildTemplate.Key"/>.</summary>
public sealed class BuildConfig : TableConfig<int, BuildTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public BuildConfig()
        : base("BuildTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static BuildTemplate? GetDataByKey(int key) => GameContext.Get<BuildConfig>()?.Find(key);

    /// <summary>Every row in file order; empty without the holder.</summary>
    public static IReadOnlyList<BuildTemplate> Data => GameContext.Get<BuildConfig>()?.Rows ?? [];

    /// <inheritdoc />
    protected override int KeyOf(BuildTemplate row) => row.Key;
}
