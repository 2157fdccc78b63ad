using System.Globalization;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Rules.Office.Cubicles;

/// <summary>Owns the cubicles and their parts: seats, upgrades, unlock conditions and what the floor shows of them.</summary>
public sealed class CubicleModule : MessagingModule<CubicleModule>
{
    /// <summary>The building table's type of a cubicle.</summary>
    public const int CubicleBuildingType = 2;

    private readonly Dictionary<int, CubicleData> _cubicleDataDic = [];
    private readonly List<CubicleData> _cubicleOrder = [];
    private readonly Dictionary<int, CubiclePartData> _cubiclePartDataDic = [];

    private static CubicleModule? Instance => GameContext.Get<CubicleModule>();

    /// <summary>The cubicles, in building table order.</summary>
    public static IEnumerable<CubicleData> AllCubicles => Instance?._cubicleOrder ?? [];

    /// <summary>Scene set-up: loads the cubicles and their parts, then has them drawn.</summary>
    public static void InitInScene()
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        module.LoadCubicleData();
        module.LoadCubiclePartData();
        FlushDisplay();
    }

    /// <summary>The cubicle, or null with an error.</summary>
    public static CubicleData? GetCubicleDataByID(int id)
    {
        var data = Instance?._cubicleDataDic.GetValueOrDefault(id);
        if (data == null)
        {
            LogModule.Error(string.Format(CultureInfo.InvariantCulture, "CUBICLE ID {0} IS NOT EXIST", id));
        }

        return data;
    }

    /// <summary>The part, or null with an error.</summary>
    public static CubiclePartData? GetCubiclePartDataByID(int id)
    {
        var data = Instance?._cubiclePartDataDic.GetValueOrDefault(id);
        if (data == null)
        {
            LogModule.Error(string.Format(CultureInfo.InvariantCulture, "CUBICLEPART ID {0} IS NOT EXIST", id));
        }

        return data;
    }

    /// <summary>The efficiency percentage the cubicle's parts give its employee; 0 for a missing cubicle.</summary>
    public static int RefreshCubicleBuff(int id)
    {
        var cubicle = Instance?._cubicleDataDic.GetValueOrDefault(id);
        if (cubicle == null)
        {
            return 0;
        }

        return cubicle.PartsID.Sum(partID => Instance?._cubiclePartDataDic.GetValueOrDefault(partID)?.GetEffectValue() ?? 0);
    }

    /// <summary>Whether the part can go up a level now.</summary>
    public static CubiclePartUpgradeError CanCubiclePartUpgrade(int partID)
    {
        var part = Instance?._cubiclePartDataDic.GetValueOrDefault(partID);
        if (part == null)
        {
            return CubiclePartUpgradeError.Undefine;
        }

        if (part.Level >= part.GetMaxLevel())
        {
            return CubiclePartUpgradeError.MaxLevel;
        }

        return FirmModule.IsCurrencyEnough(CurrencyDefine.Fund, part.GetNextLevelCost())
            ? CubiclePartUpgradeError.NoError
            : CubiclePartUpgradeError.NoEnoughFund;
    }

    /// <summary>
    /// Raises a part of a cubicle one level for its price, refreshes the seated employee's efficiency and the
    /// cubicle. Refused, with nothing changed, for a part of another cubicle (<see cref="CubiclePartUpgradeError.Undefine"/>),
    /// at the top level or without the Fund for the price.
    /// </summary>
    public static CubiclePartUpgradeError UpgradeCubiclePart(int cubicleID, int partID)
    {
        var error = CanCubiclePartUpgrade(partID);
        var module = Instance;
        var part = module?._cubiclePartDataDic.GetValueOrDefault(partID);
        if (module == null || part == null || module._cubicleDataDic.GetValueOrDefault(cubicleID) is not { } owner || !owner.PartsID.Contains(partID))
        {
            return CubiclePartUpgradeError.Undefine;
        }

        if (error != CubiclePartUpgradeError.NoError)
        {
            return error;
        }

        var cost = part.GetNextLevelCost();
        part.LevelUp();
        part.SaveToMemory();
        FirmModule.ModCurrency(CurrencyDefine.Fund, -cost);

        var cubicle = module._cubicleDataDic.GetValueOrDefault(cubicleID);
        if (cubicle is { EmployeeID: not 0 })
        {
            EmployeeModule.RefreshEmployeeBuff(cubicle.EmployeeID);
        }

        FlushDisplay();
        DispatchMsg(GameMessagePool.Get<CubiclePartUpgradedMessage>()?.Assemble(cubicleID, partID));
        module.SendRefresh(cubicleID);
        return CubiclePartUpgradeError.NoError;
    }

    /// <summary>Seats an employee in an unlocked, empty cubicle; false (and no change) otherwise.</summary>
    public static bool SetEmployeeOnCubicle(int cubicleID, int employeeID)
    {
        var module = Instance;
        var cubicle = module?._cubicleDataDic.GetValueOrDefault(cubicleID);
        if (module == null || cubicle == null || cubicle.EmployeeID != 0 || cubicle.UnlockState != BuildingUnlockState.Unlocked)
        {
            return false;
        }

        cubicle.SetEmployee(employeeID);
        cubicle.SaveToMemory();
        EmployeeModule.RefreshEmployeeProperty(employeeID, EmployeePropertyDefine.CubicleID, cubicleID, EmployeeDataStateDefine.CurrentData);
        EmployeeModule.RefreshEmployeeBuff(employeeID);
        module.SendRefresh(cubicleID);
        return true;
    }

    /// <summary>Empties an unlocked cubicle; true also for one already empty, false for a missing or locked one.</summary>
    public static bool SetEmployeeOffCubicle(int cubicleID)
    {
        var module = Instance;
        var cubicle = module?._cubicleDataDic.GetValueOrDefault(cubicleID);
        if (module == null || cubicle == null)
        {
            return false;
        }

        if (cubicle.EmployeeID == 0)
        {
            return true;
        }

        if (cubicle.UnlockState != BuildingUnlockState.Unlocked)
        {
            return false;
        }

        var employeeID = cubicle.EmployeeID;
        cubicle.SetEmployee(0);
        cubicle.SaveToMemory();
        EmployeeModule.RefreshEmployeeProperty(employeeID, EmployeePropertyDefine.CubicleID, 0, EmployeeDataStateDefine.CurrentData);
        module.SendRefresh(cubicleID);
        return true;
    }

    /// <summary>
    /// Whether the buildings the cubicle's row names in NeedUnlock allow it: "id:-1" wants that cubicle's part levels
    /// to reach its MaxLevel, "id:n" wants it unlocked. An empty column allows it.
    /// </summary>
    public static bool CubicleUnlockableWithOtherBuild(int id)
    {
        foreach (var (building, value) in BuildConfig.GetDataByKey(id)?.Prerequisites ?? [])
        {
            if (!PrerequisiteMet(building, value))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The prerequisites are met and the firm has the unlock price.</summary>
    public static bool CubicleUnlockable(int id)
    {
        var row = BuildConfig.GetDataByKey(id);
        if (row == null || !CubicleUnlockableWithOtherBuild(id))
        {
            return false;
        }

        // Lock_needType 0 means the cubicle has no price.
        return row.Lock_needType == 0 || FirmModule.IsCurrencyEnough((CurrencyDefine)row.Lock_needType, row.Lock_needValue);
    }

    /// <summary>Sets and saves a cubicle's unlock state (a finished block unlocks its cubicles).</summary>
    public static void SetCubicleUnlockState(int cubicleID, BuildingUnlockState state)
    {
        var cubicle = Instance?._cubicleDataDic.GetValueOrDefault(cubicleID);
        if (cubicle == null)
        {
            return;
        }

        cubicle.SetUnlockState(state);
        cubicle.SaveToMemory();
    }

    /// <summary>Announces that the cubicles changed, so the floor draws them again.</summary>
    public static void FlushDisplay() => DispatchMsg(GameMessagePool.Get<CubiclesChangedMessage>());

    /// <summary>What the floor shows of each cubicle placed on it (ids 20100 to 20199), with the object to show it with.</summary>
    public static IEnumerable<(string ResName, CubicleAppearance Appearance)> PlacedAppearances()
    {
        var module = Instance;
        if (module == null)
        {
            yield break;
        }

        foreach (var cubicle in module._cubicleOrder.Where(c => c.ID is >= 20100 and <= 20199))
        {
            var appearance = CubicleAppearance.Build(cubicle, partID => module._cubiclePartDataDic.GetValueOrDefault(partID));
            yield return (BuildConfig.GetDataByKey(cubicle.ID)?.ResName ?? string.Empty, appearance);
        }
    }

    /// <summary>The name of the node under "Scene/Interact/Aarea" that holds cubicle <paramref name="cubicleID"/> ("pos1" for 20101).</summary>
    public static string GetPosNodeName(int cubicleID) => "pos" + ((cubicleID - 20000) % 100).ToString(CultureInfo.InvariantCulture);

    /// <summary>Announces each cubicle whose construction finished.</summary>
    public static void AnnounceBuilt(IEnumerable<int> cubicleIDs)
    {
        foreach (var id in cubicleIDs)
        {
            DispatchMsg(GameMessagePool.Get<CubicleBuiltMessage>()?.Assemble(id));
        }
    }

    private static bool PrerequisiteMet(int buildingID, int value)
    {
        if (buildingID == 0)
        {
            return false;
        }

        var other = Instance?._cubicleDataDic.GetValueOrDefault(buildingID);
        if (other == null)
        {
            return false;
        }

        if (value == -1)
        {
            var levels = other.PartsID.Sum(partID => Instance?._cubiclePartDataDic.GetValueOrDefault(partID)?.Level ?? 0);
            return levels >= (BuildConfig.GetDataByKey(buildingID)?.MaxLevel ?? 0);
        }

        return other.UnlockState != BuildingUnlockState.Locked;
    }

    private void LoadCubicleData()
    {
        _cubicleDataDic.Clear();
        _cubicleOrder.Clear();
        foreach (var row in BuildConfig.Data)
        {
            if (row.Type != CubicleBuildingType)
            {
                continue;
            }

            var cubicle = CubicleData.LoadFormMemory(row.Key);
            cubicle.SetPartsID();
            if (!_cubicleDataDic.TryAdd(row.Key, cubicle))
            {
                continue;
            }

            _cubicleOrder.Add(cubicle);
            if (cubicle.UnlockState == BuildingUnlockState.Locked && row.Lock_needType == 0)
            {
                cubicle.SetUnlockState(BuildingUnlockState.Unlocked);
                cubicle.SaveToMemory();
            }
        }
    }

    private void LoadCubiclePartData()
    {
        _cubiclePartDataDic.Clear();
        foreach (var partID in _cubicleOrder.SelectMany(c => c.PartsID))
        {
            if (partID != 0 && CubiclePartData.LoadFormMemory(partID) is { } part)
            {
                _cubiclePartDataDic.TryAdd(partID, part);
            }
        }
    }

    private void SendRefresh(int cubicleID) =>
        Dispatcher.DispatchMsg(GameMessagePool.Get<CubicleRefreshMessage>()?.Assemble(cubicleID));
}
