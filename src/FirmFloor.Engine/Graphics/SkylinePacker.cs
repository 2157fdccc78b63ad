namespace FirmFloor.Engine.Graphics;

/// <summary>
/// Places rectangles on a sheet by keeping its skyline, the lowest free row of every column span, and putting
/// each rectangle where its bottom ends highest, leftmost on a tie. Rectangles of mixed sizes arriving in no
/// particular order fill the sheet from the top far more tightly than shelves do, so a sheet whose storage grows
/// downwards (<see cref="UsedHeight"/>) stays short.
/// </summary>
public sealed class SkylinePacker
{
    private readonly List<Span> _skyline = [];

    /// <summary>A packer for an empty sheet of the given size.</summary>
    public SkylinePacker(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _skyline.Add(new Span(0, width, 0));
    }

    /// <summary>The sheet's width.</summary>
    public int Width { get; }

    /// <summary>The sheet's height.</summary>
    public int Height { get; }

    /// <summary>The rows from the top that hold every rectangle placed so far.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle; false (nothing changed) when none is left.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        (x, y) = (0, 0);
        if (width < 1 || height < 1 || width > Width || height > Height)
        {
            return false;
        }

        var bestBottom = int.MaxValue;
        var found = false;
        for (var first = 0; first < _skyline.Count && _skyline[first].X + width <= Width; first++)
        {
            var top = TopUnder(first, width);
            if (top + height <= Height && top + height < bestBottom)
            {
                (bestBottom, x, y, found) = (top + height, _skyline[first].X, top, true);
            }
        }

        if (found)
        {
            Raise(x, width, y + height);
            UsedHeight = Math.Max(UsedHeight, y + height);
        }

        return found;
    }

    // The lowest free row under a rectangle whose left edge is the start of span `first`.
    private int TopUnder(int first, int width)
    {
        var right = _skyline[first].X + width;
        var top = 0;
        for (var index = first; index < _skyline.Count && _skyline[index].X < right; index++)
        {
            top = Math.Max(top, _skyline[index].Top);
        }

        return top;
    }

    // The columns [left, left + width) now end at row `top`; spans of one height side by side become one.
    private void Raise(int left, int width, int top)
    {
        var right = left + width;
        var raised = new List<Span>(_skyline.Count + 2);
        foreach (var span in _skyline)
        {
            if (span.Right <= left || span.X >= right)
            {
                raised.Add(span);
                continue;
            }

            if (span.X < left)
            {
                raised.Add(new Span(span.X, left - span.X, span.Top));
            }

            if (span.X <= left)
            {
                raised.Add(new Span(left, width, top));
            }

            if (span.Right > right)
            {
                raised.Add(new Span(right, span.Right - right, span.Top));
            }
        }

        _skyline.Clear();
        foreach (var span in raised)
        {
            if (_skyline.Count > 0 && _skyline[^1].Top == span.Top)
            {
                var last = _skyline[^1];
                _skyline[^1] = new Span(last.X, last.Width + span.Width, last.Top);
            }
            else
            {
                _skyline.Add(span);
            }
        }
    }

    private readonly record struct Span(int X, int Width, int Top)
    {
        public int Right => X + Width;
    }
}
