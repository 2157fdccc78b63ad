namespace FirmFloor.Game.Core.Pools;

/// <summary>Registers the game's own pools.</summary>
public static class GamePoolCenter
{
    /// <summary>Registers the pools with the pool module; GameUIObjectPool joins here with the screen framework.</summary>
    public static void Init()
    {
    }
}
