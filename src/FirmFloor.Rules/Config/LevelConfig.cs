using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The employee levels. Table "LevelTemplate", keyed by 40000 plus the level; lookups take the plain level.</summary>
public sealed class LevelConfig : TableConfig<int, LevelTemplate>
{
    /// <summary>Offset between a level and its row key.</summary>
    public const int KeyOffset = 40000;

    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public LevelConfig()
        : base("LevelTemplate")
    {
    }

    /// <summary>The row of employee level <paramref name="level"/> (key 40000 + level); null without the holder or the row.</summary>
    public static LevelTemplate? GetDataByKey(int level) => GameContext.Get<LevelConfig>()?.FindLevel(level);

    /// <summary>The row of employee level <paramref name="level"/>, or null.</summary>
    public LevelTemplate? FindLevel(int level) => Find(level + KeyOffset);

    /// <inheritdoc />
    protected override int KeyOf(LevelTemplate row) => row.Key;
}
