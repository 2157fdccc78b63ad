using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Rules.Core.Modules;

/// <summary>Owns the creation, initialisation and update order of a group of modules.</summary>
public abstract class ModuleCenter : GameMessageDispatcher
{
    private readonly Dictionary<string, BaseModule> _modulesDic = [];
    private readonly List<BaseModule> _modulesList = [];

    /// <summary>Registers the new center in the current game context.</summary>
    protected ModuleCenter() => GameContext.Current?.SetInstance(this);

    /// <summary>The modules in creation order, which is the update order.</summary>
    public IReadOnlyList<BaseModule> Modules => _modulesList;

    /// <summary>Constructs and appends a <typeparamref name="T"/>; a type already present is not constructed again.</summary>
    public void AddModule<T>()
        where T : BaseModule, new()
    {
        // Checked before constructing: a second instance would take over the first one's place in the context.
        if (_modulesDic.ContainsKey(ClassKey.GetType<T>()))
        {
            return;
        }

        var module = new T();
        _modulesDic.Add(module.GetName(), module);
        _modulesList.Add(module);
    }

    /// <summary>Calls <see cref="BaseModule.InitModule"/> on every module, in order.</summary>
    public static void InitModule(ModuleCenter? center) => center?.ForEach(static m => m.InitModule());

    /// <summary>Calls <see cref="BaseModule.Update"/> on every module, in order.</summary>
    public static void Update(ModuleCenter? center) => center?.ForEach(static m => m.Update());

    /// <summary>Calls <see cref="BaseModule.LateUpdate"/> on every module, in order.</summary>
    public static void LateUpdate(ModuleCenter? center) => center?.ForEach(static m => m.LateUpdate());

    private void ForEach(Action<BaseModule> hook)
    {
        // The count is read on every step, so a module appended during the walk is reached too.
        for (var i = 0; i < _modulesList.Count; i++)
        {
            hook(_modulesList[i]);
        }
    }
}
