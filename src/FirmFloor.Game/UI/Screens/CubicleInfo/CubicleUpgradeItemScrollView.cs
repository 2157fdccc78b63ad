using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Core.Input;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>
/// The part grid over a recycled scroll grid: one cell per part, the selected one highlighted. A cell's click
/// reports the index of the item the cell shows at that moment.
/// </summary>
public sealed class CubicleUpgradeItemScrollView
{
    private readonly ScrollGrid? _grid;
    private readonly Dictionary<Node, int> _cellIndex = [];
    private readonly Dictionary<Node, Action> _cellHandlers = [];
    private List<CubicleUpgradeItemData> _items = [];

    /// <summary>Binds the grid on <paramref name="node"/>.</summary>
    public CubicleUpgradeItemScrollView(Node? node)
    {
        _grid = node?.GetComponent<ScrollGrid>();
        if (_grid != null)
        {
            _grid.BindCell = BindCell;
        }
    }

    /// <summary>The selection and the click target.</summary>
    public CubicleUpgradeContext Context { get; } = new();

    /// <summary>The items shown.</summary>
    public IReadOnlyList<CubicleUpgradeItemData> Items => _items;

    /// <summary>The cells shown now, by item index (made in the frame after the items change).</summary>
    public IReadOnlyDictionary<int, Node> VisibleCells => _grid?.VisibleCells ?? new Dictionary<int, Node>();

    /// <summary>Shows <paramref name="items"/>.</summary>
    public void SetItems(List<CubicleUpgradeItemData> items)
    {
        _items = items;
        if (_grid != null)
        {
            _grid.ItemCount = items.Count;
            _grid.Refresh();
            _grid.UpdateCells();
        }
    }

    /// <summary>Selects the cell at <paramref name="index"/> and redraws the cells when it changed.</summary>
    public void UpdateSelection(int index)
    {
        if (index == Context.SelectedIndex)
        {
            return;
        }

        Context.SelectedIndex = index;
        foreach (var (itemIndex, cell) in VisibleCells)
        {
            if (itemIndex < _items.Count)
            {
                CubicleUpgradeItemCell.Show(cell, _items[itemIndex], Context);
            }
        }
    }

    /// <summary>Redraws every shown cell (a part's level changed).</summary>
    public void RedrawCells()
    {
        _grid?.Refresh();
        _grid?.UpdateCells();
    }

    /// <summary>Removes the cells' click handlers.</summary>
    public void Release()
    {
        foreach (var (cell, handler) in _cellHandlers)
        {
            UINodeTouch.Of(cell).RemoveButtonClicked(handler);
        }

        _cellHandlers.Clear();
        _cellIndex.Clear();
        if (_grid != null)
        {
            _grid.BindCell = null;
        }
    }

    private void BindCell(Node cell, int index)
    {
        _cellIndex[cell] = index;
        if (!_cellHandlers.ContainsKey(cell))
        {
            void OnClick()
            {
                if (_cellIndex.TryGetValue(cell, out var shown))
                {
                    Context.OnCellClicked?.Invoke(shown);
                }
            }

            _cellHandlers[cell] = OnClick;
            UINodeTouch.Of(cell).AddButtonClicked(OnClick);
        }

        if (index < _items.Count)
        {
            CubicleUpgradeItemCell.Show(cell, _items[index], Context);
        }
    }
}
