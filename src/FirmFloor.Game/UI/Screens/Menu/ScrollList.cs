using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.Menu;

/// <summary>
/// A list of many rows over a recycled scroll grid: rows are filled as they scroll into view, and a click on a
/// row, or on a button inside it, reports the index of the item the row shows at that moment.
/// </summary>
public sealed class ScrollList
{
    private readonly Dictionary<Node, int> _indexOf = [];
    private readonly List<(string Path, Action<int> OnClick)> _clicks = [];
    private readonly ButtonBindings _bindings = new();
    private Action<Node, int>? _fill;

    /// <summary>Lists over <paramref name="grid"/>; a missing grid lists nothing.</summary>
    public ScrollList(ScrollGrid? grid)
    {
        Grid = grid;
        if (grid != null)
        {
            grid.BindCell = Bind;
        }
    }

    /// <summary>The grid.</summary>
    public ScrollGrid? Grid { get; }

    /// <summary>Reports clicks on the node at <paramref name="path"/> of each row ("" for the row itself).</summary>
    public void OnClick(string path, Action<int> onClick) => _clicks.Add((path, onClick));

    /// <summary>Shows <paramref name="count"/> items, each row filled by <paramref name="fill"/> when it comes into view.</summary>
    public void Show(int count, Action<Node, int> fill)
    {
        _fill = fill;
        if (Grid != null)
        {
            Grid.ItemCount = count;
            Grid.Refresh();
            Grid.UpdateCells();
        }
    }

    /// <summary>The row showing item <paramref name="index"/>, or null while it is out of view.</summary>
    public Node? RowOf(int index) => Grid?.VisibleCells.GetValueOrDefault(index);

    /// <summary>Stops filling rows and takes every click handler off.</summary>
    public void Release()
    {
        _bindings.UnbindAll();
        _indexOf.Clear();
        _clicks.Clear();
        _fill = null;
        if (Grid != null)
        {
            Grid.BindCell = null;
        }
    }

    private void Bind(Node row, int index)
    {
        if (!_indexOf.ContainsKey(row))
        {
            foreach (var (path, onClick) in _clicks)
            {
                _bindings.Bind(path.Length == 0 ? row : row.Find(path), () =>
                {
                    if (_indexOf.TryGetValue(row, out var shown))
                    {
                        onClick(shown);
                    }
                });
            }
        }

        _indexOf[row] = index;
        _fill?.Invoke(row, index);
    }
}
