using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The firm's milestones and their rewards. Table "TaskTemplate", keyed by <see cref="TaskTemplate.Key"/>.</summary>
public sealed class TaskConfig : TableConfig<int, TaskTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public TaskConfig()
        : base("TaskTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static TaskTemplate? GetDataByKey(int key) => GameContext.Get<TaskConfig>()?.Find(key);

    /// <summary>Every row in file order; empty without the holder.</summary>
    public static IReadOnlyList<TaskTemplate> Data => GameContext.Get<TaskConfig>()?.Rows ?? [];

    /// <inheritdoc />
    protected override int KeyOf(TaskTemplate row) => row.Key;
}
