using FirmFloor.Rules.Config.Json;
using FirmFloor.Rules.Config.Tables;

namespace FirmFloor.Rules.Config;

/// <summary>A table holder whose rows are found by their key column; rows keep their file order.</summary>
public abstract class TableConfig<TKey, TRow> : BaseConfig
    where TKey : notnull
    where TRow : class, new()
{
    private readonly Dictionary<TKey, TRow> _datas = [];
    private readonly List<TRow> _rows = [];
    private readonly List<TKey> _droppedKeys = [];
    private readonly SortedSet<string> _unknownColumns = new(StringComparer.Ordinal);
    private readonly List<string> _valueProblems = [];

    /// <inheritdoc />
    protected TableConfig(string assetName)
        : base(assetName)
    {
    }

    /// <summary>The rows in file order, without the later rows of a repeated key.</summary>
    public IReadOnlyList<TRow> Rows => _rows;

    /// <summary>Keys of the rows that were dropped because an earlier row had the same key.</summary>
    public IReadOnlyList<TKey> DroppedKeys => _droppedKeys;

    /// <inheritdoc />
    public override int RowCount => _rows.Count;

    /// <inheritdoc />
    public override IEnumerable<string> RepeatedKeys => _droppedKeys.Select(key => key.ToString() ?? "");

    /// <inheritdoc />
    public override IEnumerable<string> UnknownColumns => _unknownColumns;

    /// <inheritdoc />
    public override IEnumerable<string> ValueProblems => _valueProblems;

    /// <inheritdoc />
    public override bool HasRowWithoutKey => _rows.Any(row => IsEmptyKey(KeyOf(row)));

    /// <summary>The row of <paramref name="key"/>, or null.</summary>
    public TRow? Find(TKey key) => _datas.GetValueOrDefault(key);

    /// <inheritdoc />
    public override string? ParseJson(string? asset)
    {
        if (asset == null)
        {
            return null;
        }

        var rows = TableRowReader<TRow>.Read(asset, _unknownColumns, out var error);
        if (rows == null)
        {
            return $"{AssetName}: {error}";
        }

        foreach (var row in rows)
        {
            var key = KeyOf(row);
            if (_datas.TryAdd(key, row))
            {
                _rows.Add(row);
                ParseValues(key, row);
            }
            else
            {
                _droppedKeys.Add(key);
            }
        }

        return null;
    }

    private void ParseValues(TKey key, TRow row)
    {
        if (row is IParsedRow parsed)
        {
            foreach (var (column, problem) in parsed.ParseValues())
            {
                _valueProblems.Add($"{AssetName} {key} {column}: {problem}");
            }
        }
    }

    private static bool IsEmptyKey(TKey key) =>
        key is string text ? text.Length == 0 : EqualityComparer<TKey>.Default.Equals(key, default);

    /// <summary>The key column of <paramref name="row"/>.</summary>
    protected abstract TKey KeyOf(TRow row);
}
