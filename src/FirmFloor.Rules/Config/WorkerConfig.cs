using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The employee templates. Table "WorkerTemplate", keyed by <see cref="WorkerTemplate.Key"/>.</summary>
public sealed class WorkerConfig : TableConfig<int, WorkerTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public WorkerConfig()
        : base("WorkerTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static WorkerTemplate? GetDataByKey(int key) => GameContext.Get<WorkerConfig>()?.Find(key);

    /// <inheritdoc />
    protected override int KeyOf(WorkerTemplate row) => row.Key;
}
