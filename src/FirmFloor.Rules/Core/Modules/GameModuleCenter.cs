using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Rules.Core.Modules;

/// <summary>The game modules, in the fixed creation, initialisation and update order the app gives them.</summary>
public sealed class GameModuleCenter : ModuleCenter
{
    /// <summary>The center of the current game, or null before <see cref="Create"/>.</summary>
    public static GameModuleCenter? Instance => GameContext.Get<GameModuleCenter>();

    /// <summary>
    /// Lets <paramref name="addPools"/> register the game's pools, builds the center and the game UI channel, lets
    /// <paramref name="addModules"/> append the modules in their update order, then initialises them in order.
    /// </summary>
    public static void Create(Action<GameModuleCenter> addModules, Action addPools)
    {
        addPools();
        var center = new GameModuleCenter();
        _ = GameUIChannel.Instance ?? new GameUIChannel();
        addModules(center);
        InitModule(center);
    }

    /// <summary>Updates the game modules in order.</summary>
    public static void Update() => Update(Instance);

    /// <summary>Late-updates the game modules in order.</summary>
    public static void LateUpdate() => LateUpdate(Instance);
}
