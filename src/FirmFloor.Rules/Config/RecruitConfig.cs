using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The recruitment pools. Table "RecruitTemplate", keyed by <see cref="RecruitTemplate.Key"/>.</summary>
public sealed class RecruitConfig : TableConfig<int, RecruitTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public RecruitConfig()
        : base("RecruitTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static RecruitTemplate? GetDataByKey(int key) => GameContext.Get<RecruitConfig>()?.Find(key);

    /// <inheritdoc />
    protected override int KeyOf(RecruitTemplate row) => row.Key;
}
