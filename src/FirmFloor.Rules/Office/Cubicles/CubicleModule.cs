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
    private ICubicleSceneView? _view;
    private Action<int>? _openUnlockScreen;
    private Action<int>? _openCubicleInfoScreen;
    private (float X, float Y) _focusedCubicle;

    private static CubicleModule? Instance => GameContext.Get<CubicleModule>();

    /// <summary>The cubicles, in building table order.</summary>
    public static IEnumerable<CubicleData> AllCubicles => Instance?._cubicleOrder ?? [];

    /// <summary>Connects the office floor; null leaves the cubicles without a scene (headless rules).</summary>
    public static void SetSceneView(ICubicleSceneView? view)
    {
        if (Instance is { } module)
        {
            module._view = view;
        }
    }

    /// <summary>
    /// Connects the screens a tap opens: the unlock screen (for a cubicle or another building) and the cubicle
    /// information screen; each switches scene touches off while it is open.
    /// </summary>
    public static void SetScreens(Action<int>? openUnlockScreen, Action<int>? openCubicleInfoScreen)
    {
        if (Instance is { } module)
        {
            module._openUnlockScreen = openUnlockScreen;
            module._openCubicleInfoScreen = openCubicleInfoScreen;
        }
    }

    /// <summary>Scene set-up: loads the cubicles and their parts, then draws them.</summary>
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
        var module = Instance;
        var part = module?._cubiclePartDataDic.GetValueOrDefault(partID);
        if (module == null || part == null || module._cubicleDataDic.GetValueOrDefault(cubicleID) is not { } owner || !owner.PartsID.Contains(partID))
        {
            return CubiclePartUpgradeError.Undefine;
        }

        var check = CanCubiclePartUpgrade(partID);
        if (check != CubiclePartUpgradeError.NoError)
        {
            return check;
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
        module.PlayLevelUpEffect(cubicleID, part);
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
        var needUnlock = BuildConfig.GetDataByKey(id)?.NeedUnlock;
        if (string.IsNullOrEmpty(needUnlock))
        {
            return true;
        }

        foreach (var entry in needUnlock.Split(';'))
        {
            var fields = entry.Split(':');
            if (fields.Length < 2)
            {
                continue;
            }

            if (!PrerequisiteMet(fields[0], fields[1]))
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

    /// <summary>Redraws every cubicle placed on the floor (ids 20100 to 20199).</summary>
    public static void FlushDisplay()
    {
        var module = Instance;
        if (module?._view == null)
        {
            return;
        }

        foreach (var cubicle in module._cubicleOrder.Where(c => c.ID is >= 20100 and <= 20199))
        {
            var appearance = CubicleAppearance.Build(cubicle, partID => module._cubiclePartDataDic.GetValueOrDefault(partID));
            if (appearance.HasParts)
            {
                LogModule.Debug("工位 " + cubicle.ID + " 的状态 " + cubicle.UnlockState);
            }

            module._view.CreateCubicle(BuildConfig.GetDataByKey(cubicle.ID)?.ResName ?? string.Empty, appearance);
        }
    }

    /// <summary>The name of the node under "Scene/Interact/Aarea" that holds cubicle <paramref name="cubicleID"/> ("pos1" for 20101).</summary>
    public static string GetPosNodeName(int cubicleID) => "pos" + ((cubicleID - 20000) % 100).ToString(CultureInfo.InvariantCulture);

    /// <summary>A touched cubicle: a locked one opens the unlock screen, an unlocked one its information screen.</summary>
    public static void OnCubicleClicked(int cubicleID, float x, float y)
    {
        var module = Instance;
        LogModule.Debug("Cubicle clicked");
        var cubicle = module?._cubicleDataDic.GetValueOrDefault(cubicleID);
        if (module == null || cubicle == null)
        {
            return;
        }

        if (cubicle.UnlockState != BuildingUnlockState.Unlocked)
        {
            OpenUnlockScreen(cubicleID);
            return;
        }

        module._openCubicleInfoScreen?.Invoke(cubicleID);
        FocusOnCubiclePos(x, y, true);
    }

    /// <summary>Moves the camera just below a cubicle (or another building), zoomed in.</summary>
    public static void FocusOnCubiclePos(float x, float y, bool isCubicle)
    {
        var module = Instance;
        if (module?._view == null)
        {
            return;
        }

        module._focusedCubicle = (x, y);
        var offset = isCubicle ? 4f : 13f;
        var zoom = Math.Max(isCubicle ? 10f : 30f, module._view.CameraZoomLimits.Min);
        module._view.MoveCamera(x, y - offset, zoom);
    }

    /// <summary>Moves the camera back to the focused point, zoomed out.</summary>
    public static void FocusOnCubiclePosEnd()
    {
        var module = Instance;
        if (module?._view == null)
        {
            return;
        }

        module._view.MoveCamera(module._focusedCubicle.X, module._focusedCubicle.Y, Math.Min(module._view.CameraZoomLimits.Max, 16f));
    }

    /// <summary>Opens the cubicle unlock screen for a cubicle or another building.</summary>
    public static void OpenUnlockScreen(int buildingID) => Instance?._openUnlockScreen?.Invoke(buildingID);

    /// <summary>Plays the smoke of a finished construction at each cubicle.</summary>
    public static void PlaySmokeEffect(IEnumerable<int> cubicleIDs)
    {
        var view = Instance?._view;
        foreach (var id in cubicleIDs)
        {
            view?.PlaySmokeEffect(id);
        }
    }

    private static bool PrerequisiteMet(string idText, string valueText)
    {
        if (!int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var buildingID) || buildingID == 0)
        {
            return false;
        }

        var other = Instance?._cubicleDataDic.GetValueOrDefault(buildingID);
        if (other == null)
        {
            return false;
        }

        if (valueText.Trim() == "-1")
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

    private void PlayLevelUpEffect(int cubicleID, CubiclePartData part)
    {
        if (_view == null)
        {
            return;
        }

        var smokeNode = PartsConfig.GetDataByKey(part.ID)?.SmokeNode ?? string.Empty;
        if (!_view.PlayLevelUpEffect(cubicleID, smokeNode))
        {
            LogModule.Error("part表SmokeNode有问题" + part.ID);
            _view.PlayLevelUpEffect(cubicleID);
        }
    }

    private void SendRefresh(int cubicleID) =>
        Dispatcher.DispatchMsg(GameMessagePool.Get<CubicleRefreshMessage>()?.Assemble(cubicleID));
}
