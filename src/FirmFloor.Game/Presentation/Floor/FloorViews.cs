using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Game.Presentation.Selection;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>
/// The floor's views of the cubicles, blocks, gym and coffee machine, connected to their modules when the game
/// scene is set up, and the routing of taps on them.
/// </summary>
public sealed class FloorViews
{
    private FloorViews()
    {
        Blocks = new CubicleBlockSceneView(Cubicles);
        GameContext.Current?.SetInstance(this);
        TouchInputModule.AddMsgListener<TouchInputSelectItemMsg>(FloorTapRouter.OnSelectItem);
        CubicleModule.AddMsgListener<CubicleRefreshMessage>(Cubicles.OnCubicleRefresh);
    }

    /// <summary>The current game's views, or null before the scene set-up.</summary>
    public static FloorViews? Current => GameContext.Get<FloorViews>();

    /// <summary>The cubicles.</summary>
    public CubicleSceneView Cubicles { get; } = new();

    /// <summary>The blocks' locks.</summary>
    public CubicleBlockSceneView Blocks { get; }

    /// <summary>The gym.</summary>
    public BuildingSceneView Building { get; } = new();

    /// <summary>The coffee machine.</summary>
    public CoffeeSceneView Coffee { get; } = new();

    /// <summary>
    /// Connects the views to the modules, before the modules' own scene set-up draws them; the views and the tap
    /// routing are made once per game.
    /// </summary>
    public static void SetUp()
    {
        var views = Current ?? new FloorViews();
        CubicleModule.SetSceneView(views.Cubicles);
        CubicleBlockModule.SetSceneView(views.Blocks);
        BuildingModule.SetSceneView(views.Building);
        CoffeeModule.SetSceneView(views.Coffee);
        var links = PresentationLinks.Current ?? new PresentationLinks();
        links.OpenCoffeeUI = views.Coffee.OpenCoffeeScreen;
    }
}
