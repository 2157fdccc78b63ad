namespace FirmFloor.Engine.Hosting;

/// <summary>The shapes of the mouse pointer the game asks for.</summary>
public enum PointerCursor
{
    /// <summary>The system's usual arrow.</summary>
    Arrow,

    /// <summary>A hand: what is under the pointer can be clicked.</summary>
    Hand,
}
