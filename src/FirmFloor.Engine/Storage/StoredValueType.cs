namespace FirmFloor.Engine.Storage;

/// <summary>The kinds of value the archive keeps; a value reads back only as the kind it was written as.</summary>
public enum StoredValueType
{
    /// <summary>A boolean.</summary>
    Bool = 1,

    /// <summary>A 32-bit integer.</summary>
    Int = 2,

    /// <summary>A 64-bit integer.</summary>
    Long = 3,

    /// <summary>A 32-bit floating-point number.</summary>
    Float = 4,

    /// <summary>A 64-bit floating-point number.</summary>
    Double = 5,

    /// <summary>A text.</summary>
    String = 6,

    /// <summary>A member of an enumeration, kept with its type name, member name and number.</summary>
    Enumeration = 7,

    /// <summary>A list of 32-bit integers.</summary>
    IntList = 8,
}
