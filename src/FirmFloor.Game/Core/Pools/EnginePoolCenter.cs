using FirmFloor.Game.Core.Messages;
using FirmFloor.Game.Core.Scheduling;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Core.Pools;

/// <summary>Registers the framework's pools.</summary>
public static class EnginePoolCenter
{
    // In this order: UIObjectPool, GameMessagePool, CommandPool, BubbleAssembleInfoPool; each joins with one line.
    /// <summary>Registers the pools with the pool module.</summary>
    public static void Init()
    {
        ObjectPoolModule.Add<UIObjectPool>();
        ObjectPoolModule.Add<GameMessagePool>();
        ObjectPoolModule.Add<CommandPool>();
        ObjectPoolModule.Add<BubbleAssembleInfoPool>();
    }
}
