using System.Globalization;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Containers;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Employees;

/// <summary>
/// The roster: owns the employee records and every rule that changes an employee as a member of the firm. Its
/// operations are static and do nothing, or return a neutral value, while the module does not exist.
/// </summary>
public sealed partial class EmployeeModule : MessagingModule<EmployeeModule>
{
    private Map<int, EmployeeData>? _employeeDataDic;
    private Map<int, EmployeeData>? _archivedEmployeeDataDic;
    private Map<int, EmployeeData>? _pendingEmployeeDataDic;

    private static EmployeeModule? Instance => GameContext.Get<EmployeeModule>();

    /// <inheritdoc />
    public override void InitModule()
    {
        _employeeDataDic = new Map<int, EmployeeData>();
        _archivedEmployeeDataDic = new Map<int, EmployeeData>();
        _pendingEmployeeDataDic = new Map<int, EmployeeData>();
    }

    /// <summary>Set-up of the game scene: loads the roster, then applies the new day's changes if still due.</summary>
    public static void InitInScene()
    {
        LoadData();
        EmployeeBeginNewDay();
    }

    /// <summary>Reads the current and archived id lists and loads their records.</summary>
    public static void LoadData()
    {
        var module = Instance;
        if (module?._employeeDataDic == null || module._archivedEmployeeDataDic == null)
        {
            return;
        }

        Load(module._employeeDataDic, ArchiveCatalogueDefine.EmployeeIDCurrent, EmployeeDataStateDefine.CurrentData);
        Load(module._archivedEmployeeDataDic, ArchiveCatalogueDefine.EmployeeIDArchived, EmployeeDataStateDefine.ArchivedData);
    }

    /// <summary>The table of <paramref name="state"/>: archived, pending, or the current table for any other state.</summary>
    public static Map<int, EmployeeData>? GetEmployeeDic(EmployeeDataStateDefine state) => Instance is not { } module
        ? null
        : state switch
        {
            EmployeeDataStateDefine.ArchivedData => module._archivedEmployeeDataDic,
            EmployeeDataStateDefine.PendingData => module._pendingEmployeeDataDic,
            _ => module._employeeDataDic,
        };

    /// <summary>The records of the table of <paramref name="state"/>, in table order.</summary>
    public static IReadOnlyList<EmployeeData> GetEmployees(EmployeeDataStateDefine state) =>
        GetEmployeeDic(state)?.GetList().Select(item => item.Data).ToList() ?? [];

    /// <summary>The number of records in the table of <paramref name="state"/>.</summary>
    public static int CountEmployees(EmployeeDataStateDefine state) => GetEmployeeDic(state)?.Count ?? 0;

    /// <summary>The record at <paramref name="index"/> in table order, or null; walks the table without copying it.</summary>
    public static EmployeeData? GetEmployeeAt(EmployeeDataStateDefine state, int index) => GetEmployeeDic(state)?.GetDataByIndex(index);

    /// <summary>The ids of the table of <paramref name="state"/>, in table order.</summary>
    public static IReadOnlyList<int> GetEmployeeIds(EmployeeDataStateDefine state) =>
        GetEmployeeDic(state)?.GetList().Select(item => item.Key).ToList() ?? [];

    /// <summary>
    /// Writes the ids of the table of <paramref name="state"/>: "ArchivedEmployeeID" for archived records,
    /// "CurrentEmployeeID" otherwise, where only hired employees are listed.
    /// </summary>
    public static void SaveEmployeeID(EmployeeDataStateDefine state)
    {
        var table = GetEmployeeDic(state);
        if (table == null)
        {
            return;
        }

        var isArchived = state == EmployeeDataStateDefine.ArchivedData;
        var ids = table.GetList()
            .Where(item => state != EmployeeDataStateDefine.CurrentData || IsHired(item.Data))
            .Select(item => item.Key)
            .ToList();
        ArchiveModule.Set(isArchived ? ArchiveCatalogueDefine.EmployeeIDArchived : ArchiveCatalogueDefine.EmployeeIDCurrent, ids);
    }

    /// <summary>Adds a newly hired employee to the firm, saves the id list and every savable property.</summary>
    public static void AddNewEmployeeInFirm(EmployeeData employee)
    {
        var table = Instance?._employeeDataDic;
        if (table == null || table.ContainsKey(employee.ID))
        {
            return;
        }

        table.Add(employee.ID, employee);
        SaveEmployeeID(EmployeeDataStateDefine.CurrentData);
        EmployeeDataToMemory.SaveSingleData(employee, EmployeeDataStateDefine.CurrentData);
    }

    /// <summary>
    /// On a pause, saves where each hired employee's figure stands and what it is doing, as reported by
    /// <paramref name="figureState"/> (the office's figures); nothing on a resume.
    /// </summary>
    public static void SaveEmployeeInSceneToMemory(bool isPause, Func<int, (string WayPoint, EmployeeBehaviourType Behaviour)?> figureState)
    {
        if (!isPause)
        {
            return;
        }

        foreach (var employee in GetEmployees(EmployeeDataStateDefine.CurrentData).Where(IsHired))
        {
            if (figureState(employee.ID) is { } figure)
            {
                RefreshEmployeeProperty(employee.ID, EmployeePropertyDefine.WayPoint, figure.WayPoint, EmployeeDataStateDefine.CurrentData);
                RefreshEmployeeProperty(employee.ID, EmployeePropertyDefine.BehaviourType, figure.Behaviour, EmployeeDataStateDefine.CurrentData);
            }
        }
    }

    /// <summary>Puts the wages and hours chosen on the settlement screen into force, all saved.</summary>
    public static void SaveSettlementChangeToMemory()
    {
        const EmployeeDataStateDefine current = EmployeeDataStateDefine.CurrentData;
        foreach (var employee in GetEmployees(current))
        {
            var pendingWage = employee.GetPropertyValue<int>(EmployeePropertyDefine.PendingWage);
            if (pendingWage != 0)
            {
                RefreshEmployeeProperty(employee.ID, EmployeePropertyDefine.Salary, pendingWage, current);
            }

            RefreshEmployeeProperty(employee.ID, EmployeePropertyDefine.WorkHour, employee.GetPropertyValue<int>(EmployeePropertyDefine.MhAdjust), current);
            employee.SaveDataToMemory(current, EmployeePropertyDefine.MhAdjust);
            employee.SaveDataToMemory(current, EmployeePropertyDefine.WageAdjustRatio);
            GameUIChannel.DispatchMsg(GameMessagePool.Get<EmployeeDataRefreshMessage>()?.Assemble(employee.ID));
        }
    }

    /// <summary>
    /// Archives the day's salary, hours and revenue of every hired or fired-today employee; the fired ones become
    /// <see cref="EmployeeOnboardingState.Fired"/>. Saves both id lists.
    /// </summary>
    public static void TransferCurrentDataToArchived()
    {
        var archived = Instance?._archivedEmployeeDataDic;
        if (archived == null)
        {
            return;
        }

        foreach (var employee in GetEmployees(EmployeeDataStateDefine.CurrentData))
        {
            var onboarding = employee.GetPropertyValue<EmployeeOnboardingState>(EmployeePropertyDefine.OnboardingState);
            if (onboarding is not (EmployeeOnboardingState.Hired or EmployeeOnboardingState.PendingFired))
            {
                continue;
            }

            if (!archived.ContainsKey(employee.ID))
            {
                archived.Add(employee.ID, new EmployeeData(employee.ID));
            }

            foreach (var property in new[] { EmployeePropertyDefine.Salary, EmployeePropertyDefine.WorkHour, EmployeePropertyDefine.Revenue })
            {
                RefreshEmployeeProperty(employee.ID, property, employee.GetPropertyValue<int>(property), EmployeeDataStateDefine.ArchivedData);
            }

            if (onboarding == EmployeeOnboardingState.PendingFired)
            {
                RefreshEmployeeProperty(employee.ID, EmployeePropertyDefine.OnboardingState, EmployeeOnboardingState.Fired, EmployeeDataStateDefine.CurrentData);
            }
        }

        SaveEmployeeID(EmployeeDataStateDefine.ArchivedData);
        SaveEmployeeID(EmployeeDataStateDefine.CurrentData);
    }

    /// <summary>The record, or null; logs "EmployeeTable is not initialized!" without the table.</summary>
    public static EmployeeData? GetEmployeeData(int id, EmployeeDataStateDefine state)
    {
        var table = GetEmployeeDic(state);
        if (table == null)
        {
            LogModule.Error("EmployeeTable is not initialized!");
            return null;
        }

        return table.GetDataByKey(id);
    }

    /// <summary>The property, or the default of <typeparamref name="T"/> for a missing record.</summary>
    public static T GetEmployeeProperty<T>(int id, EmployeePropertyDefine property, EmployeeDataStateDefine state)
    {
        var employee = GetEmployeeData(id, state);
        return employee == null ? default! : employee.GetPropertyValue<T>(property);
    }

    /// <summary>Adds <paramref name="delta"/> to the property and saves it (whatever the save rules).</summary>
    public static void ModifyEmployeeProperty<T>(int id, EmployeePropertyDefine property, T delta, EmployeeDataStateDefine state)
    {
        if (property == EmployeePropertyDefine.Undefine || FindForChange(id, state) is not { } employee)
        {
            return;
        }

        employee.RefreshPropertyValue(property, EmployeeData.Calculate(employee.GetPropertyValue<T>(property), delta, true));
        employee.SaveDataToMemory(state, property);
    }

    /// <summary>Sets the property and saves it as the save rules of <paramref name="state"/> allow.</summary>
    public static void RefreshEmployeeProperty<T>(int id, EmployeePropertyDefine property, T value, EmployeeDataStateDefine state)
    {
        if (FindForChange(id, state) is not { } employee)
        {
            return;
        }

        employee.RefreshPropertyValue(property, value);
        EmployeeDataToMemory.SaveSingleProperty(employee, property, state);
    }

    public static bool IsHired(EmployeeData employee) =>
        employee.GetPropertyValue<EmployeeOnboardingState>(EmployeePropertyDefine.OnboardingState) == EmployeeOnboardingState.Hired;

    private static EmployeeData? FindForChange(int id, EmployeeDataStateDefine state)
    {
        var table = GetEmployeeDic(state);
        if (table == null)
        {
            LogModule.Error("EmployeeTable is not initialized!");
            return null;
        }

        var employee = table.GetDataByKey(id);
        if (employee == null)
        {
            LogModule.Error("Employee ID :" + id.ToString(CultureInfo.InvariantCulture) + " is not exist in table");
        }

        return employee;
    }

    // A firm has at most one employee per cubicle (ids 20100 to 20199); a damaged list cannot make more figures.
    private const int MaxEmployees = 100;

    private static void Load(Map<int, EmployeeData> table, string idKey, EmployeeDataStateDefine state)
    {
        foreach (var id in ArchiveModule.Get(idKey, new List<int>()))
        {
            if (id <= 0 || table.Count >= MaxEmployees)
            {
                LogModule.Error($"Archive key \"{idKey}\" holds the employee id {id.ToString(CultureInfo.InvariantCulture)}, not a valid id or one too many; it is left out");
            }
            else if (!table.ContainsKey(id))
            {
                table.Add(id, new EmployeeData(id));
            }
        }

        EmployeeDataToMemory.LoadAllData(state);
    }
}
