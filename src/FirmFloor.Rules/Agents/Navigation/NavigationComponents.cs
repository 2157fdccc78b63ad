using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Queue;

namespace FirmFloor.Rules.Agents.Navigation;

/// <summary>The scene components of the waypoint graph and the queues, for the registry that reads the floor.</summary>
public static class NavigationComponents
{
    /// <summary>Registers <see cref="WayPosNote"/>, <see cref="WayEditor"/> and <see cref="LineupHelper"/>.</summary>
    public static ComponentRegistry Register(ComponentRegistry registry)
    {
        registry.Register<WayPosNote>();
        registry.Register<WayEditor>();
        registry.Register<LineupHelper>();
        return registry;
    }
}
