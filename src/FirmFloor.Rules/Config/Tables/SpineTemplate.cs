/*
 * Turns the comma lists of clip keys in a figure's animation columns into integer lists that are
 * looked up by column name. The clip columns are found by reflection, so one loop in ParseValues
 * handles them all and ClipColumns lists the same set for other code. ParseValues has to run
 * before ClipsOf gives anything but null, since it alone fills the dictionary behind it. A bad
 * cell yields a problem for the caller and does not stop the remaining columns from being read.
 */
using System.Reflection;

namespace FirmFloor.Rules.Config.Tables;

/// <summary>The animation clips a figure plays in each situation; every column is a comma list of clip keys, read once when it loads.</summary>
public sealed record SpineTemplate : IParsedRow
{
    /// <summary>
    /// Found once for the type and shared by its rows. A column takes part only if it is a public
    /// string property whose name starts with exactly "Animation_", so Key and Spine stay out and a
    /// new column needs no further registration.
    /// </summary>
    private static readonly PropertyInfo[] _clipColumns = typeof(SpineTemplate)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(static property => property.PropertyType == typeof(string) && property.Name.StartsWith("Animation_", StringComparison.Ordinal))
        .ToArray();

    /// <summary>
    /// Keyed by property name, case-sensitive. A null value marks a cell that did not read; ClipsOf
    /// also answers null for a name that is not a clip column.
    /// </summary>
    private readonly Dictionary<string, IReadOnlyList<int>?> _clips = new(StringComparer.Ordinal);

    public int Key { get; init; }

    public string Spine { get; init; } = "";

    public string Animation_Walk_front { get; init; } = "";

    public string Animation_Walk_theback { get; init; } = "";

    public string Animation_Idle_front { get; init; } = "";

    public string Animation_Idle_theback { get; init; } = "";

    public string Animation_Clockin { get; init; } = "";

    public string Animation_lazy { get; init; } = "";

    public string Animation_Officelazy { get; init; } = "";

    public string Animation_Room1_Run1 { get; init; } = "";

    public string Animation_Room1_Run2 { get; init; } = "";

    public string Animation_Room1_Run3 { get; init; } = "";

    public string Animation_Room1_yoga { get; init; } = "";

    public string Animation_Room1_Chinups01 { get; init; } = "";

    public string Animation_Room1_Chinups02 { get; init; } = "";

    public string Animation_Room1_Chinups03 { get; init; } = "";

    public string Animation_Room1_barbell01 { get; init; } = "";

    public string Animation_Room1_barbell02 { get; init; } = "";

    public string Animation_Room1_barbell03 { get; init; } = "";

    public string Animation_Room2 { get; init; } = "";

    public string Animation_Room3 { get; init; } = "";

    public string Animation_Room4_eat { get; init; } = "";

    public string Animation_Room4_drink { get; init; } = "";

    public string Animation_Room5_front { get; init; } = "";

    public string Animation_Room5_theback { get; init; } = "";

    public string Animation_Room5_speech { get; init; } = "";

    public string Animation_Room6 { get; init; } = "";

    public string Animation_Room7 { get; init; } = "";

    public string Animation_Room8 { get; init; } = "";

    /// <summary>The names of the clip columns, in their order.</summary>
    public static IEnumerable<string> ClipColumns => _clipColumns.Select(static property => property.Name);

    /// <summary>The clips of <paramref name="column"/> (for example nameof(Animation_Walk_front)), empty when it has none; null when the cell did not read.</summary>
    public IReadOnlyList<int>? ClipsOf(string column) => _clips.GetValueOrDefault(column);

    /// <inheritdoc />
    public IEnumerable<(string Column, string Problem)> ParseValues()
    {
        var problems = new List<(string Column, string Problem)>();
        foreach (var column in _clipColumns)
        {
            // Empty text is allowed here, so an unused column gives an empty list and no problem.
            var problem = TableValues.ReadIntList((string)column.GetValue(this)!, true, out var clips);
            if (problem != null)
            {
                problems.Add((column.Name, problem));
            }

            // The reader hands back an empty array on failure too, so null is stored to keep the
            // cases apart: "12,13" gives two clips, "" gives none, "12,x" gives null.
            _clips[column.Name] = problem == null ? clips : null;
        }

        return problems;
    }
}
