using FirmFloor.Game.Platform.Attribution;
using FirmFloor.Game.Presentation;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.Presentation.Effects;
using FirmFloor.Game.Presentation.Floor;
using FirmFloor.Game.Presentation.Focus;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.Sound;
using FirmFloor.Game.UI;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Core.Pools;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Office.OfficeDay;

namespace FirmFloor.Game.App;

/// <summary>
/// The game as the office's line-up with the presentation in its slots: the screens, the platform services, the
/// effects, the bubbles, touch input, the attention feature and the floor's views. The rules never name them; they
/// join here, each at its place in <see cref="OfficeLineUp"/>.
/// </summary>
public static class GameLineUp
{
    /// <summary>The presentation's slots.</summary>
    public static PresentationSlots Presentation { get; } = new()
    {
        EngineModules = static center => center.AddModule<UIModule>(),
        EngineModulesLast = static center => center.AddModule<SoundModule>(),
        EnginePoolsFirst = ObjectPoolModule.Add<UIObjectPool>,
        EnginePoolsLast = ObjectPoolModule.Add<BubbleAssembleInfoPool>,
        GamePools = ObjectPoolModule.Add<GameUIObjectPool>,
        BeforeTables = static center =>
        {
            center.AddModule<AdjustEventTrackModule>();
            center.AddModule<GameUIModule>();
        },
        AfterTables = static center => center.AddModule<VFXModule>(),
        AfterWaypoints = static center => center.AddModule<TouchInputModule>(),
        AfterCoffee = static center => center.AddModule<BubbleModule>(),
        AfterMeetings = static center => center.AddModule<EventFocusModule>(),
        SceneFirst = static () =>
        {
            VFXModule.InitInGameScene();
            FloorViews.SetUp();
        },
        SceneBeforeFigures = ConnectFigures,
        SceneAfterClock = static () =>
        {
            BubbleModule.InitScene();
            VFXModule.ReserveFiguresEffects(OfficeModule.Employees.Count);
            ScheduleModule.ReserveSpareTimers(OfficeModule.Employees.Count);
        },
        SceneAfterBehaviours = TouchInputModule.SetupTouchInputSystem,
    };

    // Before the office makes its figures; a presentation already listening (a test floor, say) stays.
    private static void ConnectFigures()
    {
        var world = AgentWorld.Current ?? new AgentWorld();
        if (!world.HasListener<FigureSignMessage>())
        {
            FigurePresentation.Connect();
        }
    }
}
