using FirmFloor.Rules.Agents.Navigation;
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Pools;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Behaviour;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.History;
using FirmFloor.Rules.Office.Mail;
using FirmFloor.Rules.Office.OfficeDay;
using FirmFloor.Rules.Office.Recruitment;
using FirmFloor.Rules.Office.Store;
using FirmFloor.Rules.Office.Tasks;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Core.Modules;

/// <summary>
/// The modules, pools and scene set-ups of a game, in their fixed order: the office's own are listed here and the
/// presentation joins through <see cref="PresentationSlots"/>, so the game and a game of the rules alone start the
/// same way. The position is the creation, update or set-up order; a new module joins with one line in its place.
/// </summary>
public static class OfficeLineUp
{
    /// <summary>Builds both module centers in the current game context; <paramref name="engineModulesBuilt"/> runs between them.</summary>
    public static void Create(PresentationSlots? presentation, Action? engineModulesBuilt = null)
    {
        CreateEngineModules(presentation);
        engineModulesBuilt?.Invoke();
        GameModuleCenter.Create(center => AddGameModules(center, presentation), () => presentation?.GamePools?.Invoke());
    }

    /// <summary>Builds the engine module center alone (the archive, the scheduler, the log, the pools).</summary>
    public static void CreateEngineModules(PresentationSlots? presentation) =>
        EngineModuleCenter.Create(center => AddEngineModules(center, presentation), () => AddEnginePools(presentation));

    /// <summary>
    /// The modules' set-up in the game scene, once it is loaded, in a fixed order: every module finds the ones it
    /// relies on already set up.
    /// </summary>
    public static void PlugSceneSetUp(GameStateSteps steps, PresentationSlots? presentation)
    {
        void Slot(Action? step)
        {
            if (step != null)
            {
                steps.ModuleSceneSetUp.Add(step);
            }
        }

        Slot(presentation?.SceneFirst);
        steps.ModuleSceneSetUp.AddRange(
        [
            LineupModule.InitInGameScene,
            CubicleModule.InitInScene,
            EmployeeModule.InitInScene,
            RecruitmentModule.InitModuleInGameScene,
        ]);
        Slot(presentation?.SceneBeforeFigures);
        steps.ModuleSceneSetUp.AddRange(
        [
            OfficeModule.InitInGameScene,
            WayModule.InitInGameScene,
            CoffeeModule.InitInScene,
            BuildingModule.InitInScene,
            GameTimeModule.InitInGameScene,
        ]);
        Slot(presentation?.SceneAfterClock);
        steps.ModuleSceneSetUp.Add(BehaviourModule.InitInScene);
        Slot(presentation?.SceneAfterBehaviours);
        steps.ModuleSceneSetUp.AddRange(
        [
            BuildingModule.InitInGameScene,
            CubicleBlockModule.InitInScene,
        ]);
    }

    // ArchiveModule comes first, as it loads the archive every later constructor may read.
    private static void AddEngineModules(EngineModuleCenter center, PresentationSlots? presentation)
    {
        center.AddModule<ArchiveModule>();
        center.AddModule<ScheduleModule>();
        presentation?.EngineModules?.Invoke(center);
        center.AddModule<LogModule>();
        center.AddModule<ObjectPoolModule>();
        presentation?.EngineModulesLast?.Invoke(center);
    }

    private static void AddEnginePools(PresentationSlots? presentation)
    {
        presentation?.EnginePoolsFirst?.Invoke();
        ObjectPoolModule.Add<GameMessagePool>();
        ObjectPoolModule.Add<CommandPool>();
        presentation?.EnginePoolsLast?.Invoke();
    }

    // GameStateModule stays last, so every state finds the other modules built.
    private static void AddGameModules(GameModuleCenter center, PresentationSlots? presentation)
    {
        presentation?.BeforeTables?.Invoke(center);
        center.AddModule<GameConfigModule>();
        presentation?.AfterTables?.Invoke(center);
        center.AddModule<LineupModule>();
        center.AddModule<EmployeeModule>();
        center.AddModule<CubicleBlockModule>();
        center.AddModule<CubicleModule>();
        center.AddModule<FirmModule>();
        center.AddModule<RecruitmentModule>();
        center.AddModule<GameTimeModule>();
        center.AddModule<OfficeModule>();
        center.AddModule<WayModule>();
        presentation?.AfterWaypoints?.Invoke(center);
        center.AddModule<TimeCountingModule>();
        center.AddModule<CoffeeModule>();
        presentation?.AfterCoffee?.Invoke(center);
        center.AddModule<BehaviourModule>();
        center.AddModule<BuildingModule>();
        center.AddModule<MeetingModule>();
        center.AddModule<FirmHistoryModule>();
        center.AddModule<MailModule>();
        center.AddModule<TaskModule>();
        center.AddModule<StoreModule>();
        presentation?.AfterMeetings?.Invoke(center);
        center.AddModule<GameStateModule>();
    }
}
