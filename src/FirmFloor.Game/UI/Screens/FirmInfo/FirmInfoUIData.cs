namespace FirmFloor.Game.UI.Screens.FirmInfo;

/// <summary>The series the graph shows; kept between openings.</summary>
public sealed class FirmInfoUIData : UIData
{
    /// <summary>The series shown.</summary>
    public FirmSeries Series { get; set; } = FirmSeries.Fund;
}
