using System.Globalization;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.History;

namespace FirmFloor.Rules.Office.Levels;

/// <summary>Levelling employees up with coffee, and the coffee refunded when one is fired.</summary>
public static class EmployeeLevelModule
{
    /// <summary>The highest employee level.</summary>
    public const int MaxLevel = 80;

    /// <summary>The coffee spent in total to reach the row's level, for <paramref name="quality"/> 1 to 4; 0 otherwise.</summary>
    public static int GetCoffeeCostByQuality(int quality, LevelTemplate row) => quality switch
    {
        1 => row.Value1,
        2 => row.Value2,
        3 => row.Value3,
        4 => row.Value4,
        _ => 0,
    };

    /// <summary>The Produce gained when levelling up from the row's level, for <paramref name="quality"/> 1 to 4; 0 otherwise.</summary>
    public static int GetProduceUpByQuality(int quality, LevelTemplate row) => quality switch
    {
        1 => row.Atk1,
        2 => row.Atk2,
        3 => row.Atk3,
        4 => row.Atk4,
        _ => 0,
    };

    /// <summary>True when the employee is at the highest level.</summary>
    public static bool IsMaxLevel(int id) => Level(id) >= MaxLevel;

    /// <summary>The coffee for the step from <paramref name="level"/> to the next; 0 at the top or without rows.</summary>
    public static int GetLevelUpCoffeeAmount(int level, int quality)
    {
        if (level + 1 > MaxLevel || LevelConfig.GetDataByKey(level) is not { } row
            || LevelConfig.GetDataByKey(level + 1) is not { } next)
        {
            return 0;
        }

        return GetCoffeeCostByQuality(quality, next) - GetCoffeeCostByQuality(quality, row);
    }

    /// <summary>The employee exists, is below the top level, and the firm has the coffee for the next level.</summary>
    public static bool CanLevelUp(int id)
    {
        var employee = EmployeeModule.GetEmployeeData(id, EmployeeDataStateDefine.CurrentData);
        if (employee == null || IsMaxLevel(id))
        {
            return false;
        }

        var cost = GetLevelUpCoffeeAmount(Level(id), employee.GetPropertyValue<int>(EmployeePropertyDefine.Quality));
        return FirmModule.IsCurrencyEnough(CurrencyDefine.Coffee, cost);
    }

    /// <summary>
    /// Spends the coffee and raises the employee a level: its Produce grows by the quality's gain of the old level,
    /// its skills may rise, and its efficiency is recomputed. Refused unless <see cref="CanLevelUp"/>, with the tip
    /// "tips_text_02"; true when the level was raised.
    /// </summary>
    public static bool LevelUp(int id)
    {
        if (!CanLevelUp(id))
        {
            GameUIChannel.DispatchMsg(GameMessagePool.Get<TextTipMessage>()?.Assemble(LocalizationConfig.GetLanguageDescByKey("tips_text_02")));
            return false;
        }

        const EmployeeDataStateDefine current = EmployeeDataStateDefine.CurrentData;
        var level = Level(id);
        var quality = EmployeeModule.GetEmployeeProperty<int>(id, EmployeePropertyDefine.Quality, current);
        FirmModule.ModCurrency(CurrencyDefine.Coffee, -GetLevelUpCoffeeAmount(level, quality));
        EmployeeModule.ModifyEmployeeProperty(id, EmployeePropertyDefine.Level, 1, current);
        var row = LevelConfig.GetDataByKey(level);
        if (row == null)
        {
            LogModule.Error(string.Format(CultureInfo.InvariantCulture, "LEVELCONFIG {0} is not exist", LevelConfig.KeyOffset + level));
            return true;
        }

        EmployeeModule.ModifyEmployeeProperty(id, EmployeePropertyDefine.Produce, GetProduceUpByQuality(quality, row), current);
        EmployeeModule.GetEmployeeData(id, current)?.SaveDataToMemory(current, EmployeePropertyDefine.Level);
        EmployeeSkillModule.CheckSkillCanLevelUp(id);
        EmployeeModule.RefreshEmployeeBuff(id);
        FirmHistoryModule.NoteLevelGained();
        GameUIChannel.DispatchMsg(GameMessagePool.Get<EmployeeDataRefreshMessage>()?.Assemble(id));
        GameUIChannel.DispatchMsg(GameMessagePool.Get<EmployeeLevelUpMessage>()?.Assemble(id));
        return true;
    }

    /// <summary>The coffee refunded on firing: the total spent to reach the employee's current level.</summary>
    public static int GetFiredEmployeeCoffeeReturn(int id)
    {
        var employee = EmployeeModule.GetEmployeeData(id, EmployeeDataStateDefine.CurrentData);
        if (employee == null || LevelConfig.GetDataByKey(Level(id)) is not { } row)
        {
            return 0;
        }

        return GetCoffeeCostByQuality(employee.GetPropertyValue<int>(EmployeePropertyDefine.Quality), row);
    }

    private static int Level(int id) =>
        EmployeeModule.GetEmployeeProperty<int>(id, EmployeePropertyDefine.Level, EmployeeDataStateDefine.CurrentData);
}
