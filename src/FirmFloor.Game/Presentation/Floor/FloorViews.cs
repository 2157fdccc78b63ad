using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Game.Presentation.Selection;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>
/// The floor's views of the cubicles, blocks, gym and coffee machine, following their modules' announcements from
/// the game scene's set-up on, the camera's focus on a room, and the routing of taps on them.
/// </summary>
public sealed class FloorViews
{
    private FloorViews()
    {
        Blocks = new CubicleBlockSceneView(Cubicles);
        GameContext.Current?.SetInstance(this);
        TouchInputModule.AddMsgListener<TouchInputSelectItemMsg>(FloorTapRouter.OnSelectItem);
        CubicleModule.AddMsgListener<CubicleRefreshMessage>(Cubicles.OnCubicleRefresh);
        CubicleModule.AddMsgListener<CubiclesChangedMessage>(Cubicles.OnCubiclesChanged);
        CubicleModule.AddMsgListener<CubiclePartUpgradedMessage>(Cubicles.OnPartUpgraded);
        CubicleModule.AddMsgListener<CubicleBuiltMessage>(Cubicles.OnCubicleBuilt);
        CubicleBlockModule.AddMsgListener<CubicleBlocksChangedMessage>(Blocks.OnBlocksChanged);
        BuildingModule.AddMsgListener<GymChangedMessage>(Building.OnGymChanged);
        BuildingModule.AddMsgListener<GymBuiltMessage>(Building.OnGymBuilt);
        BuildingModule.AddMsgListener<BenchPressUsedMessage>(Building.OnBenchPressUsed);
        CoffeeModule.AddMsgListener<CoffeeMachinePlacedMessage>(Coffee.OnMachinePlaced);
        CoffeeModule.AddMsgListener<CoffeeOfferMessage>(Coffee.OnOffer);
    }

    /// <summary>The current game's views, or null before the scene set-up.</summary>
    public static FloorViews? Current => GameContext.Get<FloorViews>();

    public CubicleSceneView Cubicles { get; } = new();

    /// <summary>The blocks' locks.</summary>
    public CubicleBlockSceneView Blocks { get; }

    /// <summary>The gym.</summary>
    public BuildingSceneView Building { get; } = new();

    /// <summary>The coffee machine.</summary>
    public CoffeeSceneView Coffee { get; } = new();

    /// <summary>The camera's focus on a cubicle or room.</summary>
    public FloorCamera Camera { get; } = new();

    /// <summary>
    /// Makes the views follow their modules, before the modules' own scene set-up announces what to draw; the views
    /// and the tap routing are made once per game.
    /// </summary>
    public static void SetUp()
    {
        var views = Current ?? new FloorViews();
        var links = PresentationLinks.Current ?? new PresentationLinks();
        links.OpenCoffeeUI = views.Coffee.OpenCoffeeScreen;
    }
}
