using FirmFloor.Game.UI;

namespace FirmFloor.Game.Core.Pools;

/// <summary>Registers the game's own pools.</summary>
public static class GamePoolCenter
{
    /// <summary>Registers the pools with the pool module.</summary>
    public static void Init() => ObjectPoolModule.Add<GameUIObjectPool>();
}
