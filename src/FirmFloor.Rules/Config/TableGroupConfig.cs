using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The cubicle blocks, taken in file order. Table "TableGroupTemplate", keyed by the block id.</summary>
public sealed class TableGroupConfig : TableConfig<int, TableGroupTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public TableGroupConfig()
        : base("TableGroupTemplate")
    {
    }

    /// <summary>Number of blocks; 0 without the holder.</summary>
    public static int Count => GameContext.Get<TableGroupConfig>()?.RowCount ?? 0;

    /// <summary>The <paramref name="index"/>-th block in file order; null outside 0 to <see cref="Count"/> − 1.</summary>
    public static TableGroupTemplate? GetDataByIndex(int index)
    {
        var rows = GameContext.Get<TableGroupConfig>()?.Rows;
        return rows != null && index >= 0 && index < rows.Count ? rows[index] : null;
    }

    /// <summary>The block of <paramref name="key"/>; null without the holder or the row.</summary>
    public static TableGroupTemplate? GetDataByKey(int key) => GameContext.Get<TableGroupConfig>()?.Find(key);

    /// <inheritdoc />
    protected override int KeyOf(TableGroupTemplate row) => row.Key;
}
