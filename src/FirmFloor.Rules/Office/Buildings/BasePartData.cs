using System.Globalization;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Buildings;

/// <summary>An upgradable part of a building: its parts table row and its level.</summary>
public class BasePartData
{
    private int _id;
    private int _level;

    /// <summary>The parts table key.</summary>
    public int ID => _id;

    /// <summary>The part's level.</summary>
    public int Level => _level;

    /// <summary>The part's row, or null (with the invalid-part error) when the table lacks it.</summary>
    public PartsTemplate? Template
    {
        get
        {
            var row = PartsConfig.GetDataByKey(_id);
            if (row == null)
            {
                LogInvalid(_id);
            }

            return row;
        }
    }

    /// <summary>The part with its stored level (the row's StartLevel when none is stored); null for an unknown part.</summary>
    public static T? LoadFormMemory<T>(int id)
        where T : BasePartData, new()
    {
        var row = PartsConfig.GetDataByKey(id);
        if (row == null)
        {
            LogInvalid(id);
            return null;
        }

        var data = new T();
        BasePartData part = data;
        part._id = id;
        part._level = ArchiveModule.Get(ArchiveCatalogueDefine.PartData + id, row.StartLevel, Math.Min(row.StartLevel, 0), Math.Max(row.Level, row.StartLevel));
        return data;
    }

    /// <summary>The row's maximum level; 0 for an unknown part.</summary>
    public int GetMaxLevel() => Template?.Level ?? 0;

    /// <summary>The price of the next level (CostValue entry at the current level); 0 at the maximum or for an unknown part.</summary>
    public int GetNextLevelCost()
    {
        var row = Template;
        if (row == null || _level >= row.Level)
        {
            return 0;
        }

        return _level >= 0 && _level < row.Costs.Count ? row.Costs[_level] : 0;
    }

    /// <summary>Raises the level by one in memory.</summary>
    public void LevelUp() => _level++;

    /// <summary>Writes the level to the archive.</summary>
    public virtual void SaveToMemory() => ArchiveModule.Set(ArchiveCatalogueDefine.PartData + _id, _level);

    /// <summary>Logs the error of a part id missing from the parts table.</summary>
    protected static void LogInvalid(int id) => LogModule.Error(string.Format(CultureInfo.InvariantCulture, "part id {0} is invalid,pls check", id));
}
