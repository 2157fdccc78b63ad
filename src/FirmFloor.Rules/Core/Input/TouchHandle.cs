namespace FirmFloor.Rules.Core.Input;

/// <summary>A pointer handler; the record is valid only during the call. Equal when same method on same target.</summary>
public delegate void TouchHandle(TouchData touch);
