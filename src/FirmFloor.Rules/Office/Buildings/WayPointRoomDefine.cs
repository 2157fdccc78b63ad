namespace FirmFloor.Rules.Office.Buildings;

/// <summary>The kinds of room and floor area a waypoint belongs to; the rooms carry their building ids.</summary>
public enum WayPointRoomDefine
{
    /// <summary>No room.</summary>
    None = 0,

    /// <summary>An unknown place.</summary>
    Unknown = 1,

    /// <summary>The cubicle area A.</summary>
    Area_A = 100,

    /// <summary>The cubicle area B.</summary>
    Area_B = 200,

    /// <summary>The cubicle area C.</summary>
    Area_C = 300,

    /// <summary>The gym room.</summary>
    Room1 = 20001,

    /// <summary>Room 2.</summary>
    Room2 = 20002,

    /// <summary>Room 3.</summary>
    Room3 = 20003,

    /// <summary>The rest room, where employees eat and drink.</summary>
    Room4 = 20004,

    /// <summary>The meeting room.</summary>
    Room_Meeting = 20005,
}
