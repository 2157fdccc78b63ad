using System.Text.Json.Nodes;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Navigation;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Rules.Agents.Queue;

/// <summary>
/// The queue layout on the scene node "QueuePoint": the queue spots of each side (element 0 is the head beside the
/// clock, the last the tail where newcomers join) and the entrance waypoints where figures appear in the morning.
/// The scene file names the waypoints; the waypoint module resolves them when it collects the graph.
/// </summary>
public sealed class LineupHelper : Component
{
    private static readonly string[] _listFields = ["lineupLeft", "lineupRight", "bornLeft", "bornRight"];

    private readonly Dictionary<string, List<string>> _names = _listFields.ToDictionary(field => field, _ => new List<string>(), StringComparer.Ordinal);

    /// <summary>Queue spots of the left side, head first.</summary>
    public List<WayPosNote> OnWorkLineupWayLeft { get; } = [];

    /// <summary>Queue spots of the right side, head first.</summary>
    public List<WayPosNote> OnWorkLineupWayRight { get; } = [];

    /// <summary>Entrance waypoints of the left side.</summary>
    public List<WayPosNote> BornNotesLeft { get; } = [];

    /// <summary>Entrance waypoints of the right side.</summary>
    public List<WayPosNote> BornNotesRight { get; } = [];

    /// <summary>The waypoint names written for one of the lists ("lineupLeft", "lineupRight", "bornLeft", "bornRight").</summary>
    public IReadOnlyList<string> NamesOf(string field) => _names.TryGetValue(field, out var names) ? names : [];

    /// <summary>Sets the waypoint names of one list (the scene generator writes them).</summary>
    public void SetNames(string field, IEnumerable<string> names)
    {
        if (_names.TryGetValue(field, out var list))
        {
            list.Clear();
            list.AddRange(names);
        }
    }

    /// <summary>Fills the four lists with the named waypoints; a name without a waypoint is logged and left out.</summary>
    public void Resolve(Func<string, WayPosNote?> find)
    {
        Fill(OnWorkLineupWayLeft, "lineupLeft", find);
        Fill(OnWorkLineupWayRight, "lineupRight", find);
        Fill(BornNotesLeft, "bornLeft", find);
        Fill(BornNotesRight, "bornRight", find);
    }

    /// <summary>The queue spots of the cubicle's side.</summary>
    public List<WayPosNote> GetOnWorkLineupWay(int cubicleId) => LineupSide.IsRight(cubicleId) ? OnWorkLineupWayRight : OnWorkLineupWayLeft;

    /// <summary>The entrance waypoints of a side.</summary>
    public List<WayPosNote> GetBornNotes(bool isLeft) => isLeft ? BornNotesLeft : BornNotesRight;

    /// <summary>The tail spot of a side, where a newcomer joins; nothing without spots.</summary>
    public WayPosNote? GetLineupBeginWayNote(bool isLeft) => Spots(isLeft) is { Count: > 0 } spots ? spots[^1] : null;

    /// <summary>The head spot of a side, next to the clock; nothing without spots.</summary>
    public WayPosNote? GetLineupEndWayNote(bool isLeft) => Spots(isLeft) is { Count: > 0 } spots ? spots[0] : null;

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        foreach (var field in _listFields)
        {
            var names = _names[field];
            names.Clear();
            if (fields.Has(field) && fields.Json[field] is JsonArray array)
            {
                names.AddRange(array.OfType<JsonValue>().Select(value => value.TryGetValue<string>(out var name) ? name : string.Empty));
            }
        }
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        foreach (var field in _listFields)
        {
            fields.Json[field] = new JsonArray(_names[field].Select(name => (JsonNode)JsonValue.Create(name)!).ToArray());
        }
    }

    private List<WayPosNote> Spots(bool isLeft) => isLeft ? OnWorkLineupWayLeft : OnWorkLineupWayRight;

    private void Fill(List<WayPosNote> list, string field, Func<string, WayPosNote?> find)
    {
        list.Clear();
        foreach (var name in _names[field])
        {
            if (find(name) is { } note)
            {
                list.Add(note);
            }
            else
            {
                LogModule.Error($"QueuePoint {field}: not found:{name}");
            }
        }
    }
}
