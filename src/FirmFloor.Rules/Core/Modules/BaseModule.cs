using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Rules.Core.Modules;

/// <summary>
/// A long-lived single instance with its own dispatcher and three hooks. Constructing a module makes it its class's
/// instance in the current game context, where the module's static operations find it.
/// </summary>
public abstract class BaseModule : GameMessageDispatcher
{
    private readonly string _type;

    /// <summary>Registers the new module in the current game context under its class.</summary>
    protected BaseModule()
    {
        _type = ClassKey.GetType(GetType());
        GameContext.Current?.SetInstance(this);
    }

    /// <summary>The module's type key.</summary>
    public string GetName() => _type;

    /// <summary>Called once, after every module of the center has been constructed.</summary>
    public virtual void InitModule()
    {
    }

    /// <summary>Called every frame once the game runs.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Called every frame after every module's <see cref="Update"/>.</summary>
    public virtual void LateUpdate()
    {
    }
}
