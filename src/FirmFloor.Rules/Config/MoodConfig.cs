using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The favourability bands, searched in file order. Table "MoodTemplate", keyed by <see cref="MoodTemplate.Key"/>.</summary>
public sealed class MoodConfig : TableConfig<int, MoodTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public MoodConfig()
        : base("MoodTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static MoodTemplate? GetDataByKey(int key) => GameContext.Get<MoodConfig>()?.Find(key);

    /// <summary>Every row in file order; empty without the holder.</summary>
    public static IReadOnlyList<MoodTemplate> Data => GameContext.Get<MoodConfig>()?.Rows ?? [];

    /// <inheritdoc />
    protected override int KeyOf(MoodTemplate row) => row.Key;
}
