using FirmFloor.Engine.Animation;
using FirmFloor.Game.Assets;
using FirmFloor.Game.Core.Logging;

namespace FirmFloor.Game.Agents.Figures;

/// <summary>The figures' world in the game scene: the scene's nodes, waypoints, queues and meetings, the rig and its sprites.</summary>
public static class AgentWorldScene
{
    /// <summary>The address of the rig every figure uses.</summary>
    public const string FigureRigAddress = "skeletons/figure";

    /// <summary>
    /// Scene set-up step, before the office creates its figures: points the world at the game scene. Bubbles and
    /// effects are the presentation's to connect; what it set stays.
    /// </summary>
    public static void InitInGameScene()
    {
        var world = AgentWorld.Current ?? new AgentWorld();
        world.FindNode = path => AssetLayer.CurrentStage?.Find(path);
        world.Navigation = new WayModuleNavigation();
        var left = new LineupModuleQueue(true);
        var right = new LineupModuleQueue(false);
        world.Lineup = cubicle => LineupModuleQueue.ForCubicle(cubicle, left, right);
        world.Meeting = new MeetingModuleRoom();
        world.FigureRig ??= LoadRig();
        world.Sprites = address => AssetLayer.Instance?.Catalog.LoadSprite(address, out _);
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
