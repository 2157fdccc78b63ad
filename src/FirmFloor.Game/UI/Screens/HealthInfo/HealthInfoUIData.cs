using FirmFloor.Game.UI.Screens.BandInfo;

namespace FirmFloor.Game.UI.Screens.HealthInfo;

/// <summary>The health value explained and the button the explanation is placed at.</summary>
public sealed class HealthInfoUIData : AnchoredValueData
{
    /// <summary>The employee's health.</summary>
    public int HealthData => Value;
}
