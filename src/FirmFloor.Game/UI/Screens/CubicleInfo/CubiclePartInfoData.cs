namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>The part selected on the cubicle tab.</summary>
public sealed class CubiclePartInfoData : UIData
{
    /// <summary>The selected part's id, 0 for none.</summary>
    public int PartID { get; set; }
}
