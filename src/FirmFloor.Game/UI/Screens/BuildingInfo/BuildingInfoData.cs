namespace FirmFloor.Game.UI.Screens.BuildingInfo;

/// <summary>The room the building panel shows.</summary>
public sealed class BuildingInfoData : UIData
{
    private int _roomID;

    /// <summary>The room's building id.</summary>
    public int RoomID => _roomID;

    /// <summary>Chooses the room.</summary>
    public void Assemble(int roomId) => _roomID = roomId;
}
