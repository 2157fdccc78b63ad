using FirmFloor.Engine.Scene;

namespace FirmFloor.Rules.Agents.Navigation;

/// <summary>Marks the waypoint graph's root in scene files; it has no behaviour of its own.</summary>
public sealed class WayEditor : Component
{
}
