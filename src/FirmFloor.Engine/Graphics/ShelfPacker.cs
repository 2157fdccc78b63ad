namespace FirmFloor.Engine.Graphics;

/// <summary>
/// Places rectangles on a fixed-size sheet in rows ("shelves"), left to right, a new shelf starting under the
/// tallest rectangle of the last. A value: copy it to try a group of placements and keep the copy only if they
/// all fit.
/// </summary>
public struct ShelfPacker
{
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    /// <summary>A packer for an empty sheet of the given size.</summary>
    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>The sheet's width.</summary>
    public int Width { get; }

    /// <summary>The sheet's height.</summary>
    public int Height { get; }

    /// <summary>Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle; false (nothing changed) when the sheet is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        var (shelfX, shelfY, shelfHeight) = (_shelfX, _shelfY, _shelfHeight);
        if (shelfX + width > Width)
        {
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        }

        if (width > Width || shelfY + height > Height)
        {
            (x, y) = (0, 0);
            return false;
        }

        (x, y) = (shelfX, shelfY);
        (_shelfX, _shelfY, _shelfHeight) = (shelfX + width, shelfY, Math.Max(shelfHeight, height));
        return true;
    }
}
