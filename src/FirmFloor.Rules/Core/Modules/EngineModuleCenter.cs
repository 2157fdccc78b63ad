using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Rules.Core.Modules;

/// <summary>The framework modules. Built and initialised before the first game module is constructed.</summary>
public sealed class EngineModuleCenter : ModuleCenter
{
    /// <summary>The center of the current game, or null before <see cref="Create"/>.</summary>
    public static EngineModuleCenter? Instance => GameContext.Get<EngineModuleCenter>();

    /// <summary>
    /// Builds the center and the UI channel, lets <paramref name="addModules"/> append the modules in their update
    /// order and <paramref name="addPools"/> register the framework's pools, then initialises the modules in order.
    /// </summary>
    public static void Create(Action<EngineModuleCenter> addModules, Action addPools)
    {
        var center = new EngineModuleCenter();
        _ = UIChannel.Instance ?? new UIChannel();
        addModules(center);
        addPools();
        InitModule(center);
    }

    /// <summary>Updates the engine modules in order.</summary>
    public static void Update() => Update(Instance);

    /// <summary>Late-updates the engine modules in order.</summary>
    public static void LateUpdate() => LateUpdate(Instance);

    /// <summary>Dispatches on the center's own dispatcher (application pause and focus).</summary>
    public static new void DispatchMsg<T>(T? msg)
        where T : GameMessage => Instance?.Dispatcher.DispatchMsg(msg);

    /// <summary>Listens on the center's own dispatcher.</summary>
    public static new void AddMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage => Instance?.Dispatcher.AddMsgListener(handler);
}
