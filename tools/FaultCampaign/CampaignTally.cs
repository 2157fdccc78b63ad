/*
 * Gathers case outcomes for one campaign and prints several campaigns as a table. Add updates the
 * counters and the fault list together under one lock, so cases may report from different threads.
 * The properties, Count and Print read without that lock, so totals are settled once the last Add
 * has returned.
 */
using System.Globalization;

namespace FirmFloor.FaultCampaign;

/// <summary>Counts the outcomes of one campaign and keeps the first faults for the report.</summary>
public sealed class CampaignTally(string name)
{
    /// <summary>
    /// Faults beyond this number still count in the totals; only their text is dropped.
    /// </summary>
    private const int KeptFaults = 20;
    private readonly Dictionary<CaseResult, int> _results = [];
    private readonly List<string> _faults = [];

    public string Name { get; } = name;

    public int Tried { get; private set; }

    public int FilesLost { get; private set; }

    public IReadOnlyList<string> Faults => _faults;

    public int Count(CaseResult result) => _results.GetValueOrDefault(result);

    public void Add(string label, CaseOutcome outcome)
    {
        lock (_results)
        {
            Tried++;
            _results[outcome.Result] = Count(outcome.Result) + 1;
            // Counted apart from the result, so a case that opened but lost a file shows in both
            // columns.
            FilesLost += outcome.FileLost ? 1 : 0;
            if (outcome.IsFault && _faults.Count < KeptFaults)
            {
                _faults.Add($"{Name} {label}: {outcome.Result}{(outcome.FileLost ? ", file lost" : "")}: {outcome.Detail}");
            }
        }
    }

    public static void Print(TextWriter output, IEnumerable<CampaignTally> tallies)
    {
        // The six result columns add up to "tried"; "file lost" overlaps them. Widths pad but
        // never cut, so a longer name pushes its row to the right.
        const string Row = "{0,-9} {1,6} {2,8} {3,5} {4,10} {5,22} {6,9} {7,7} {8,8}";
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, Row, "campaign", "tried", "crashed", "hung", "file lost", "recovered from backup", "new game", "opened", "refused"));
        foreach (var tally in tallies)
        {
            output.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                Row,
                tally.Name,
                tally.Tried,
                tally.Count(CaseResult.Crashed),
                tally.Count(CaseResult.Hung),
                tally.FilesLost,
                tally.Count(CaseResult.RecoveredFromBackup),
                tally.Count(CaseResult.NewGame),
                tally.Count(CaseResult.Opened),
                tally.Count(CaseResult.Refused)));
        }
    }
}
