using FirmFloor.Rules.Office.History;

namespace FirmFloor.Game.UI.Screens.FirmInfo;

/// <summary>The figures of the firm's history that the graph can show.</summary>
public enum FirmSeries
{
    /// <summary>The Fund after each settlement.</summary>
    Fund,

    /// <summary>The day's revenue.</summary>
    Revenue,

    /// <summary>The day's salaries.</summary>
    Salaries,

    /// <summary>Revenue less salaries.</summary>
    Net,

    /// <summary>The staff.</summary>
    Employees,

    /// <summary>The Coffee balance.</summary>
    Coffee,
}

/// <summary>Reads a series out of a day's record.</summary>
public static class FirmSeriesValues
{
    /// <summary>The value of <paramref name="series"/> on <paramref name="day"/>.</summary>
    public static int Of(FirmSeries series, FirmDayRecord day) => series switch
    {
        FirmSeries.Fund => day.Fund,
        FirmSeries.Revenue => day.Revenue,
        FirmSeries.Salaries => day.Salaries,
        FirmSeries.Net => day.Net,
        FirmSeries.Employees => day.Employees,
        _ => day.Coffee,
    };
}
