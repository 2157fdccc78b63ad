namespace FirmFloor.Engine.Storage;

/// <summary>
/// Stores the enumeration types an assembly declares under <see cref="Namespace"/> as if they were declared under
/// <see cref="StoredAs"/>: code that moves to another namespace or assembly keeps the archives' bytes, and the
/// archives written before the move read back as the same types.
/// </summary>
/// <param name="namespace">The namespace the types live in now, "FirmFloor.Rules" say.</param>
/// <param name="storedAs">The namespace their archived names keep, "FirmFloor.Game" say.</param>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class StoredNamespaceAttribute(string @namespace, string storedAs) : Attribute
{
    /// <summary>The namespace the types live in now; its sub-namespaces are included.</summary>
    public string Namespace { get; } = @namespace;

    /// <summary>The namespace their archived names keep.</summary>
    public string StoredAs { get; } = storedAs;
}
