using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Rules.Core.Pools;

/// <summary>Base of every pooled object and of every dispatcher.</summary>
public abstract class ReusableObject
{
    /// <summary>Sets <see cref="ObjectType"/> to the key of the concrete class.</summary>
    protected ReusableObject() => ObjectType = ClassKey.GetType(GetType());

    /// <summary>The type key; the pool finds the object's container by it on release.</summary>
    public string ObjectType { get; private set; }

    /// <summary>Clears the object before it goes back to the free list.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>Sets <see cref="ObjectType"/>.</summary>
    public void BindNewType(string objectName) => ObjectType = objectName;
}
