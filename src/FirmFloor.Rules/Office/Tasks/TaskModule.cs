using FirmFloor.Rules.Config;
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Tasks;

/// <summary>
/// The firm's milestones from the task table: each one's progress read from the office as it is, and its Diamond
/// reward claimed once, kept claimed in the archive. Announces a claim with <see cref="TaskChangedMessage"/>.
/// </summary>
public sealed class TaskModule : MessagingModule<TaskModule>
{
    private static TaskModule? Instance => GameContext.Get<TaskModule>();

    /// <summary>Every task in table order; empty without the module.</summary>
    public static IReadOnlyList<TaskTemplate> Tasks => Instance == null ? [] : TaskConfig.Data;

    /// <summary>How far a task is: the count reached (never above the target) and the target; (0, 0) for an unknown task.</summary>
    public static (int Current, int Target) GetProgress(int key)
    {
        if (TaskConfig.GetDataByKey(key) is not { } row)
        {
            return (0, 0);
        }

        var target = Goal(row);
        return (Math.Clamp(Reached(row), 0, target), target);
    }

    /// <summary>True when the task is reached.</summary>
    public static bool IsDone(int key) => GetProgress(key) is { Target: > 0 } progress && progress.Current >= progress.Target;

    /// <summary>True when the task's reward was claimed.</summary>
    public static bool IsClaimed(int key) => Claimed().Contains(key);

    /// <summary>Tasks reached and not claimed yet.</summary>
    public static int ClaimableCount => Tasks.Count(row => IsDone(row.Key) && !IsClaimed(row.Key));

    /// <summary>Gives the task's Diamonds once it is reached; refused otherwise, with nothing changed.</summary>
    public static TaskClaimError Claim(int key)
    {
        if (Instance == null || TaskConfig.GetDataByKey(key) is not { } row)
        {
            return TaskClaimError.Unknown;
        }

        if (IsClaimed(key))
        {
            return TaskClaimError.AlreadyClaimed;
        }

        if (!IsDone(key))
        {
            return TaskClaimError.NotDone;
        }

        ArchiveModule.Set(ArchiveCatalogueDefine.TaskClaimed, Claimed().Append(key).Order().ToList());
        FirmModule.ModCurrency(CurrencyDefine.Diamond, row.Reward);
        DispatchMsg(GameMessagePool.Get<TaskChangedMessage>());
        return TaskClaimError.NoError;
    }

    private static List<int> Claimed() => ArchiveModule.Get(ArchiveCatalogueDefine.TaskClaimed, new List<int>());

    // A task with a yes-or-no condition counts 0 of 1 until it holds.
    private static int Goal(TaskTemplate row) => (TaskKind)row.Kind is TaskKind.Block or TaskKind.Gym ? 1 : Math.Max(1, row.Target);

    private static int Reached(TaskTemplate row) => (TaskKind)row.Kind switch
    {
        TaskKind.Staff => EmployeeModule.GetHiredEmployeeCount(),
        TaskKind.Block => CubicleBlockModule.GetCubicleBlockByBlockId(row.Target)?.State == EnumCubicleBlockStatus.Unlocked ? 1 : 0,
        TaskKind.Gym => BuildingModule.GetGymData()?.UnlockState == BuildingUnlockState.Unlocked ? 1 : 0,
        TaskKind.PartLevel => CubicleModule.AllCubicles.SelectMany(cubicle => cubicle.PartsID)
            .Select(part => CubicleModule.GetCubiclePartDataByID(part)?.Level ?? 0).DefaultIfEmpty(0).Max(),
        TaskKind.Fund => (int)Math.Clamp(FirmModule.GetCurrencyValue(CurrencyDefine.Fund), 0, int.MaxValue),
        TaskKind.Day => GameTimeModule.GetElapsedDays(),
        TaskKind.EmployeeLevel => EmployeeModule.GetEmployees(EmployeeDataStateDefine.CurrentData).Where(EmployeeModule.IsHired)
            .Select(employee => employee.GetPropertyValue<int>(EmployeePropertyDefine.Level)).DefaultIfEmpty(0).Max(),
        _ => 0,
    };
}
