using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The playable clips. Table "AnimationTemplate", keyed by <see cref="AnimationTemplate.Key"/>.</summary>
public sealed class AnimationConfig : TableConfig<int, AnimationTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public AnimationConfig()
        : base("AnimationTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static AnimationTemplate? GetDataByKey(int key) => GameContext.Get<AnimationConfig>()?.Find(key);

    /// <inheritdoc />
    protected override int KeyOf(AnimationTemplate row) => row.Key;
}
