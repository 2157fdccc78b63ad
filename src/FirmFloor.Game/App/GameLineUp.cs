using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Agents.Navigation;
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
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
using FirmFloor.Game.Presentation;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.Presentation.Effects;
using FirmFloor.Game.Presentation.Floor;
using FirmFloor.Game.Presentation.Focus;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.App;

/// <summary>
/// Which modules, pools and scene set-ups make up the game, and in what order: the office's rules and the
/// presentation above them are put together here, so the rules never name the modules that show them. The
/// position in each list is the creation, update or set-up order; a new module joins with one line in its place.
/// </summary>
public static class GameLineUp
{
    /// <summary>Builds both module centers in the current game context.</summary>
    public static void Create(Action? engineModulesBuilt = null)
    {
        CreateEngineModules();
        engineModulesBuilt?.Invoke();
        GameModuleCenter.Create(AddGameModules, AddGamePools);
    }

    /// <summary>Builds the engine module center alone (the archive, the scheduler, the UI, the log, the pools).</summary>
    public static void CreateEngineModules() => EngineModuleCenter.Create(AddEngineModules, AddEnginePools);

    // ArchiveModule comes first, as it loads the archive every later constructor may read.
    private static void AddEngineModules(EngineModuleCenter center)
    {
        center.AddModule<ArchiveModule>();
        center.AddModule<ScheduleModule>();
        center.AddModule<UIModule>();
        center.AddModule<LogModule>();
        center.AddModule<ObjectPoolModule>();
    }

    private static void AddEnginePools()
    {
        ObjectPoolModule.Add<UIObjectPool>();
        ObjectPoolModule.Add<GameMessagePool>();
        ObjectPoolModule.Add<CommandPool>();
        ObjectPoolModule.Add<BubbleAssembleInfoPool>();
    }

    private static void AddGamePools() => ObjectPoolModule.Add<GameUIObjectPool>();

    // GameStateModule stays last, so every state finds the other modules built.
    private static void AddGameModules(GameModuleCenter center)
    {
        center.AddModule<GameUIModule>();
        center.AddModule<GameConfigModule>();
        center.AddModule<VFXModule>();
        center.AddModule<LineupModule>();
        center.AddModule<EmployeeModule>();
        center.AddModule<CubicleBlockModule>();
        center.AddModule<CubicleModule>();
        center.AddModule<FirmModule>();
        center.AddModule<RecruitmentModule>();
        center.AddModule<GameTimeModule>();
        center.AddModule<OfficeModule>();
        center.AddModule<WayModule>();
        center.AddModule<TouchInputModule>();
        center.AddModule<TimeCountingModule>();
        center.AddModule<CoffeeModule>();
        center.AddModule<BubbleModule>();
        center.AddModule<BehaviourModule>();
        center.AddModule<BuildingModule>();
        center.AddModule<MeetingModule>();
        center.AddModule<FirmHistoryModule>();
        center.AddModule<MailModule>();
        center.AddModule<TaskModule>();
        center.AddModule<StoreModule>();
        center.AddModule<EventFocusModule>();
        center.AddModule<GameStateModule>();
    }

    /// <summary>
    /// The modules' set-up in the game scene, once it is loaded, in a fixed order: every module finds the ones it
    /// relies on already set up.
    /// </summary>
    public static void PlugSceneSetUp(GameStateSteps steps)
    {
        steps.ModuleSceneSetUp.AddRange(
        [
            VFXModule.InitInGameScene,
            FloorViews.SetUp,
            LineupModule.InitInGameScene,
            CubicleModule.InitInScene,
            EmployeeModule.InitInScene,
            RecruitmentModule.InitModuleInGameScene,
            ConnectFigures,
            OfficeModule.InitInGameScene,
            WayModule.InitInGameScene,
            CoffeeModule.InitInScene,
            BuildingModule.InitInScene,
            GameTimeModule.InitInGameScene,
            BubbleModule.InitScene,
            BehaviourModule.InitInScene,
            TouchInputModule.SetupTouchInputSystem,
            BuildingModule.InitInGameScene,
            CubicleBlockModule.InitInScene,
        ]);
    }

    // Before the office makes its figures; a presentation already set (a test floor, say) stays.
    private static void ConnectFigures()
    {
        var world = AgentWorld.Current ?? new AgentWorld();
        if (world.Presentation == null)
        {
            FigurePresentation.Connect();
        }
    }
}
