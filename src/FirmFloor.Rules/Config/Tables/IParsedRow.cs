namespace FirmFloor.Rules.Config.Tables;

/// <summary>A table row that reads some of its text cells into typed values once, right after its table loads.</summary>
public interface IParsedRow
{
    /// <summary>Reads the typed values; answers each cell that did not read, as its column and problem.</summary>
    IEnumerable<(string Column, string Problem)> ParseValues();
}
