using FirmFloor.Engine.Animation;
using FirmFloor.Rules.Agents.Navigation;
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>The figures' world in the game scene: the scene's nodes, waypoints, queues and meetings, the rig and its sprites.</summary>
public static class AgentWorldScene
{
    /// <summary>The address of the rig every figure uses.</summary>
    public const string FigureRigAddress = "skeletons/figure";

    /// <summary>
    /// Points the world at the game scene before the office creates its figures: the scene's nodes, the waypoint
    /// module, the queues of the queue module, the meeting counts, the rig and its sprites. A part already set (a test
    /// floor, say) stays.
    /// </summary>
    public static void InitInGameScene()
    {
        var world = AgentWorld.Current ?? new AgentWorld();
        world.FindNode ??= path => AssetLayer.CurrentStage?.Find(path);
        world.Navigation ??= new WayNavigation();
        world.Lineup ??= FigureLineup.For;
        world.Meeting ??= new MeetingRoom();
        world.FigureRig ??= LoadRig();
        world.Sprites ??= address => AssetLayer.Instance?.Catalog.LoadSprite(address, out _);
    }

    private static SkeletonData? LoadRig()
    {
        if (AssetLayer.Instance?.Catalog.LoadText(FigureRigAddress, out var error) is not { } text)
        {
            LogModule.Error("The figure rig is missing: " + FigureRigAddress);
            return null;
        }

        try
        {
            return SkeletonLoader.Parse(text.Text, FigureRigAddress);
        }
        catch (SkeletonFormatException e)
        {
            LogModule.Error(e.Message);
            return null;
        }
    }
}
