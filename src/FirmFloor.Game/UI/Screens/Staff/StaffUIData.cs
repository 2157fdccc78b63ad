namespace FirmFloor.Game.UI.Screens.Staff;

/// <summary>How the staff table is sorted and filtered; kept between openings.</summary>
public sealed class StaffUIData : UIData
{
    /// <summary>The column sorted by.</summary>
    public StaffColumn Column { get; set; } = StaffColumn.Cubicle;

    /// <summary>True when sorted from the highest down.</summary>
    public bool Descending { get; set; }

    /// <summary>Which employees are listed.</summary>
    public StaffFilter Filter { get; set; } = StaffFilter.All;

    /// <summary>Sorts by <paramref name="column"/>: a second click on the same column turns the order round.</summary>
    public void SortBy(StaffColumn column)
    {
        Descending = column == Column && !Descending;
        Column = column;
    }
}
