using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Rules.Config;

/// <summary>The tuning numbers. Table "GlobalTemplate", keyed by the setting's name.</summary>
public sealed class GlobalConfig : TableConfig<string, GlobalTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public GlobalConfig()
        : base("GlobalTemplate")
    {
    }

    /// <summary>
    /// The setting <paramref name="key"/>; null when it is missing. Without the holder logs "globalconfig is null"
    /// and returns null.
    /// </summary>
    public static GlobalTemplate? GetDataByKey(string key)
    {
        var config = GameContext.Get<GlobalConfig>();
        if (config == null)
        {
            LogModule.Error("globalconfig is null");
            return null;
        }

        return config.Find(key);
    }

    /// <inheritdoc />
    protected override string KeyOf(GlobalTemplate row) => row.Key;
}
