using FirmFloor.Game.Agents.Navigation;
using FirmFloor.Game.Agents.Queue;
using FirmFloor.Game.Config;
using FirmFloor.Game.Core.Pools;
using FirmFloor.Game.Core.States;
using FirmFloor.Game.Office.Behaviour;
using FirmFloor.Game.Office.Buildings;
using FirmFloor.Game.Office.Clock;
using FirmFloor.Game.Office.Coffee;
using FirmFloor.Game.Office.Cubicles;
using FirmFloor.Game.Office.Currency;
using FirmFloor.Game.Office.Employees;
using FirmFloor.Game.Office.OfficeDay;
using FirmFloor.Game.Office.Recruitment;
using FirmFloor.Game.Platform.Attribution;
using FirmFloor.Game.UI;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.Presentation.Effects;
using FirmFloor.Game.Presentation.Focus;
using FirmFloor.Game.Presentation.Selection;

namespace FirmFloor.Game.Core.Modules;

/// <summary>The game modules, in their fixed creation, initialisation and update order.</summary>
public sealed class GameModuleCenter : ModuleCenter
{
    /// <summary>The center of the current game, or null before <see cref="Create"/>.</summary>
    public static GameModuleCenter? Instance => GameContext.Get<GameModuleCenter>();

    /// <summary>Registers the game pools, builds the center and its modules, then initialises them in order.</summary>
    public static void Create()
    {
        GamePoolCenter.Init();
        var center = new GameModuleCenter();
        AddModules(center);
        InitModule(center);
    }

    /// <summary>Updates the game modules in order.</summary>
    public static void Update() => Update(Instance);

    /// <summary>Late-updates the game modules in order.</summary>
    public static void LateUpdate() => LateUpdate(Instance);

    // The position is the update order: AdjustEventTrackModule, GameUIModule, GameConfigModule, VFXModule,
    // LineupModule, EmployeeModule, CubicleBlockModule, CubicleModule, FirmModule, RecruitmentModule,
    // GameTimeModule, OfficeModule, WayModule, TouchInputModule, TimeCountingModule, CoffeeModule, BubbleModule,
    // BehaviourModule, BuildingModule, MeetingModule, EventFocusModule, GameStateModule. Each joins with one line
    // in its place; GameStateModule stays last, so every state finds the other modules built.
    private static void AddModules(GameModuleCenter center)
    {
        center.AddModule<AdjustEventTrackModule>();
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
        center.AddModule<EventFocusModule>();
        center.AddModule<GameStateModule>();
    }
}
