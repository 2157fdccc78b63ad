namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>What the part grid's cells share: the selected index and where a click goes.</summary>
public sealed class CubicleUpgradeContext
{
    /// <summary>The selected cell's index, −1 for none.</summary>
    public int SelectedIndex { get; set; } = -1;

    /// <summary>Told the index of a clicked cell.</summary>
    public Action<int>? OnCellClicked { get; set; }
}
