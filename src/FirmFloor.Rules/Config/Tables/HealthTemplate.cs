using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Config.Tables;

/// <summary>A band of health with its efficiency penalty and sickness chance; its ranges are read once when it loads.</summary>
public sealed record HealthTemplate : IParsedRow
{
    public int Key { get; init; }

    public string Name { get; init; } = "";

    public string Interval { get; init; } = "";

    public int Efficiency { get; init; }

    public int SickPro { get; init; }

    public string SickDays { get; init; } = "";

    public int Tips { get; init; }

    public string TipsDes { get; init; } = "";

    /// <summary>The health values of <see cref="Interval"/>, both ends included; null when the cell did not read.</summary>
    public IntRange? Band { get; private set; }

    /// <summary>The sick-leave days of <see cref="SickDays"/>; null when the cell did not read.</summary>
    public IntRange? SickDayRange { get; private set; }

    /// <inheritdoc />
    public IEnumerable<(string Column, string Problem)> ParseValues()
    {
        var problems = new List<(string Column, string Problem)>();
        Band = TableValues.ReadRange(nameof(Interval), Interval, problems);
        SickDayRange = TableValues.ReadRange(nameof(SickDays), SickDays, problems);
        return problems;
    }
}
