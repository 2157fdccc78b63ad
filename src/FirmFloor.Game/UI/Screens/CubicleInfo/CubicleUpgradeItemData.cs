namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>One cell of the part grid: its position in the cubicle's part list and the part's id.</summary>
/// <param name="Index">The position in the cubicle's part list.</param>
/// <param name="CubiclePartID">The part's id.</param>
public sealed record CubicleUpgradeItemData(int Index, int CubiclePartID);
