using FirmFloor.Game.UI.Screens.BandInfo;

namespace FirmFloor.Game.UI.Screens.FavorbilityInfo;

/// <summary>The favourability explained and the button the explanation is placed at.</summary>
public sealed class FavorbilityInfoUIData : AnchoredValueData
{
    /// <summary>The employee's favourability.</summary>
    public int FaborbilityData => Value;
}
