namespace FirmFloor.Rules.Config.Tables;

/// <summary>Which sprites a part level shows: "node,path:sprite" assignments separated by ";", read once when it loads.</summary>
public sealed record ResourceTemplate : IParsedRow
{
    public int Key { get; init; }

    public string PartsRes { get; init; } = "";

    /// <summary>The assignments of <see cref="PartsRes"/>; null when the cell did not read.</summary>
    public IReadOnlyList<SpriteAssignment>? Sprites { get; private set; }

    /// <inheritdoc />
    public IEnumerable<(string Column, string Problem)> ParseValues()
    {
        var problem = TableValues.ReadSpriteAssignments(PartsRes, out var sprites);
        Sprites = problem == null ? sprites : null;
        return problem == null ? [] : [(nameof(PartsRes), problem)];
    }
}
