using System.Numerics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>
/// A vertically scrolling grid of many items that creates only the cells it shows (plus one row) and reuses
/// cells that scroll out of view for items that scroll in. Cells are copies of a template child (hidden) or
/// come from <see cref="CreateCell"/>; <see cref="BindCell"/> fills a cell for an item index. The grid's node
/// clips its cells; dragging and the wheel scroll it.
/// </summary>
public sealed class ScrollGrid : Component, IDragHandler, IScrollHandler
{
    private readonly Dictionary<int, Node> _visible = [];
    private readonly Stack<Node> _spare = new();
    private Node? _content;
    private int _itemCount;
    private float _offset;
    private int _createdCells;
    private bool _rebindAll = true;

    /// <summary>The size of one cell in canvas units.</summary>
    public Vector2 CellSize { get; set; } = new(200, 200);

    /// <summary>The gap between cells in canvas units.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>The name of the child used as the cell template.</summary>
    public string TemplateName { get; set; } = string.Empty;

    /// <summary>Makes a new cell node; when unset, the template child is copied.</summary>
    public Func<Node>? CreateCell { get; set; }

    /// <summary>Fills a cell for an item index.</summary>
    public Action<Node, int>? BindCell { get; set; }

    /// <summary>Canvas units scrolled per wheel step.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>The viewport size in canvas units as last laid out.</summary>
    public Vector2 ViewportSize { get; internal set; }

    /// <summary>How far the content is scrolled down, in canvas units.</summary>
    public float ScrollOffset
    {
        get => _offset;
        set => _offset = Math.Clamp(value, 0f, MaxScrollOffset);
    }

    /// <summary>The largest scroll offset.</summary>
    public float MaxScrollOffset => MathF.Max(0f, ContentHeight - ViewportHeight);

    /// <summary>The number of items.</summary>
    public int ItemCount
    {
        get => _itemCount;
        set
        {
            _itemCount = Math.Max(0, value);
            _rebindAll = true;
            ScrollOffset = _offset;
        }
    }

    /// <summary>The cells currently shown, by item index.</summary>
    public IReadOnlyDictionary<int, Node> VisibleCells => _visible;

    /// <summary>How many cell nodes were ever made.</summary>
    public int CreatedCellCount => _createdCells;

    private float RowHeight => CellSize.Y + Spacing.Y;

    private float ContentHeight => _itemCount == 0 ? 0f : (RowCount * RowHeight) - Spacing.Y;

    private int RowCount => (_itemCount + Math.Max(1, Columns) - 1) / Math.Max(1, Columns);

    private float ViewportHeight => ViewportSize.Y > 0 || !IsAttached ? ViewportSize.Y : Node.GetComponent<RectTransform>()?.SizeDelta.Y ?? 0f;

    /// <summary>Scrolls so that the item's row is at the top (as far as the content allows).</summary>
    public void ScrollTo(int index) => ScrollOffset = index / Math.Max(1, Columns) * RowHeight;

    /// <summary>Binds every shown cell again on the next frame, after the items changed.</summary>
    public void Refresh() => _rebindAll = true;

    /// <summary>Brings the shown cells in line with the scroll offset now (also done every frame).</summary>
    public void UpdateCells()
    {
        if (!IsAttached)
        {
            return;
        }

        _content ??= Node.FindChild("Content") ?? Node.CreateChild("Content");
        var columns = Math.Max(1, Columns);
        var firstRow = RowHeight > 0 ? (int)MathF.Floor(_offset / RowHeight) : 0;
        var rowsShown = RowHeight > 0 ? (int)MathF.Ceiling(ViewportHeight / RowHeight) + 1 : 1;
        var first = Math.Max(0, firstRow * columns);
        var last = Math.Min(_itemCount, (firstRow + rowsShown) * columns) - 1;

        foreach (var index in _visible.Keys.Where(i => i < first || i > last || _rebindAll).ToArray())
        {
            var cell = _visible[index];
            _visible.Remove(index);
            cell.SetActive(false);
            _spare.Push(cell);
        }

        for (var index = first; index <= last; index++)
        {
            if (!_visible.TryGetValue(index, out var cell))
            {
                cell = TakeCell();
                if (cell is null)
                {
                    return;
                }

                _visible[index] = cell;
                cell.SetActive(true);
                BindCell?.Invoke(cell, index);
            }

            Place(cell, index, columns);
        }

        _rebindAll = false;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData data)
    {
        // The drag is in window pixels; the offset in canvas units of this grid.
        var screenHeight = Node.GetComponent<RectTransform>()?.ScreenRect.Height ?? 0f;
        var scale = screenHeight > 0 && ViewportSize.Y > 0 ? screenHeight / ViewportSize.Y : 1f;
        ScrollOffset -= data.Delta.Y / scale;
    }

    /// <inheritdoc />
    public void OnScroll(PointerEventData data) => ScrollOffset -= data.Wheel * WheelStep;

    /// <inheritdoc />
    public override void LateUpdate(float deltaSeconds) => UpdateCells();

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        CellSize = fields.GetVector2("cellSize", new Vector2(200, 200));
        Spacing = fields.GetVector2("spacing", Vector2.Zero);
        Columns = fields.GetInt("columns", 1);
        TemplateName = fields.GetString("template");
        WheelStep = fields.GetFloat("wheelStep", 120f);
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("cellSize", CellSize);
        fields.Set("spacing", Spacing);
        fields.Set("columns", Columns);
        fields.Set("template", TemplateName);
        fields.Set("wheelStep", WheelStep);
    }

    private Node? TakeCell()
    {
        if (_spare.TryPop(out var spare))
        {
            return spare;
        }

        Node? cell;
        if (CreateCell is not null)
        {
            cell = CreateCell();
        }
        else
        {
            var template = TemplateName.Length > 0 ? Node.FindChild(TemplateName) : null;
            if (template is null)
            {
                return null;
            }

            template.SetActive(false);
            cell = NodeCloner.Clone(template);
            cell.Name = template.Name;
        }

        _content!.AddChild(cell);
        _createdCells++;
        return cell;
    }

    private void Place(Node cell, int index, int columns)
    {
        var rect = cell.GetComponent<RectTransform>() ?? cell.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = CellSize;
        var column = index % columns;
        var row = index / columns;
        rect.AnchoredPosition = new Vector2(column * (CellSize.X + Spacing.X), -(row * RowHeight) + _offset);
    }
}
