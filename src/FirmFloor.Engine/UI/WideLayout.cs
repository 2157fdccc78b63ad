using System.Numerics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>
/// A node's layout for a window wider than tall: another size and position of its rectangle and another column
/// count and cell size of its grid. The node's own values are the portrait layout and come back when the window
/// turns taller than wide. Applied by the layout pass before the node is placed.
/// </summary>
public sealed class WideLayout : Component
{
    private Vector2? _portraitSize;
    private Vector2? _portraitPosition;
    private int? _portraitColumns;
    private Vector2? _portraitCellSize;
    private bool? _applied;

    /// <summary>The rectangle's size delta in a wide window; null keeps the portrait one.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The rectangle's anchored position in a wide window; null keeps the portrait one.</summary>
    public Vector2? Position { get; set; }

    /// <summary>The grid's columns in a wide window; 0 keeps the portrait count.</summary>
    public int Columns { get; set; }

    /// <summary>The grid's cell size in a wide window; null keeps the portrait one.</summary>
    public Vector2? CellSize { get; set; }

    /// <summary>Called after the layout changed shape, for views that draw inside the rectangle by its size.</summary>
    public Action? Changed { get; set; }

    /// <summary>Puts the wide or the portrait values in place; nothing changes while the shape stays the same.</summary>
    public void Apply(bool wide)
    {
        if (_applied == wide)
        {
            return;
        }

        _applied = wide;
        if (Node.GetComponent<RectTransform>() is { } rect)
        {
            if (Size is { } size)
            {
                _portraitSize ??= rect.SizeDelta;
                rect.SizeDelta = wide ? size : _portraitSize.Value;
            }

            if (Position is { } position)
            {
                _portraitPosition ??= rect.AnchoredPosition;
                rect.AnchoredPosition = wide ? position : _portraitPosition.Value;
            }
        }

        if (Node.GetComponent<ScrollGrid>() is { } grid && (Columns > 0 || CellSize is not null))
        {
            _portraitColumns ??= grid.Columns;
            _portraitCellSize ??= grid.CellSize;
            grid.Columns = wide && Columns > 0 ? Columns : _portraitColumns.Value;
            grid.CellSize = wide && CellSize is { } cell ? cell : _portraitCellSize.Value;
            grid.Refresh();
        }

        Changed?.Invoke();
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        Size = fields.Has("size") ? fields.GetVector2("size", Vector2.Zero) : null;
        Position = fields.Has("position") ? fields.GetVector2("position", Vector2.Zero) : null;
        Columns = fields.GetInt("columns");
        CellSize = fields.Has("cellSize") ? fields.GetVector2("cellSize", Vector2.Zero) : null;
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        if (Size is { } size)
        {
            fields.Set("size", size);
        }

        if (Position is { } position)
        {
            fields.Set("position", position);
        }

        fields.Set("columns", Columns);
        if (CellSize is { } cell)
        {
            fields.Set("cellSize", cell);
        }
    }
}
