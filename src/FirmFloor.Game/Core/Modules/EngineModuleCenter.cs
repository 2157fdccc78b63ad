using FirmFloor.Game.Core.Logging;
using FirmFloor.Game.Core.Messages;
using FirmFloor.Game.Core.Pools;
using FirmFloor.Game.Core.Scheduling;
using FirmFloor.Game.Persistence;
using FirmFloor.Game.Sound;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Core.Modules;

/// <summary>The framework modules. Built and initialised before the first game module is constructed.</summary>
public sealed class EngineModuleCenter : ModuleCenter
{
    /// <summary>The center of the current game, or null before <see cref="Create"/>.</summary>
    public static EngineModuleCenter? Instance => GameContext.Get<EngineModuleCenter>();

    /// <summary>Builds the center, its modules and the engine pools, then initialises the modules in order.</summary>
    public static void Create()
    {
        var center = new EngineModuleCenter();
        AddModules(center);
        EnginePoolCenter.Init();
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

    // The position is the update order: ArchiveModule, ScheduleModule, UIModule, LogModule, ObjectPoolModule,
    // SoundModule. Each joins with one line in its place; ArchiveModule comes first, as it loads the archive
    // every later constructor may read.
    private static void AddModules(EngineModuleCenter center)
    {
        center.AddModule<ArchiveModule>();
        center.AddModule<ScheduleModule>();
        center.AddModule<UIModule>();
        center.AddModule<LogModule>();
        center.AddModule<ObjectPoolModule>();
        center.AddModule<SoundModule>();
    }
}
