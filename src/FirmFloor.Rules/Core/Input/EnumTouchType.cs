namespace FirmFloor.Rules.Core.Input;

/// <summary>The pointer events a guarded screen handler can listen to.</summary>
public enum EnumTouchType
{
    /// <summary>Not a touch kind.</summary>
    Unknown = 0,

    /// <summary>Press.</summary>
    Down = 1,

    /// <summary>Drag step.</summary>
    Drag = 2,

    /// <summary>Release.</summary>
    Up = 3,
}
