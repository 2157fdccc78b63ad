using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The skills. Table "SkillTemplate", keyed by <see cref="SkillTemplate.Key"/>.</summary>
public sealed class SkillConfig : TableConfig<int, SkillTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public SkillConfig()
        : base("SkillTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static SkillTemplate? GetDataByKey(int key) => GameContext.Get<SkillConfig>()?.Find(key);

    /// <inheritdoc />
    protected override int KeyOf(SkillTemplate row) => row.Key;
}
