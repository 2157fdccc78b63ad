namespace FirmFloor.Tools.SceneGen;

/// <summary>
/// The office floor, in world units (Y up, 100 art pixels a unit). The floor is 48 wide and 32 deep:
///
///   y 16   back wall with windows
///   y 6.5 … 15.5   three rooms side by side: the gym (left, locked at first), the meeting area (middle), the pantry (right)
///   y 5    the main corridor
///   y -10.6 … 4.5  cubicle blocks: 2003 (upper) and 2001 (lower) on the left, 2004 and 2002 on the right; the lounge,
///                  coffee machine and water cooler in the middle
///   y -11.5  the lower corridor
///   y -12.6  the two punch-in queues, running from each side's clock (at the side walls) towards the middle
///   y -16  front edge with the entrance (left of the middle) and the exit (right of the middle)
///
/// Every cubicle is 3.2 wide; a block is three cubicles by two rows, each row with an aisle below it where the
/// figures stop before they sit down.
/// </summary>
internal static class FloorLayout
{
    public const float Left = -24f;
    public const float Right = 24f;
    public const float Bottom = -16f;
    public const float Top = 16f;

    public const float MainCorridorY = 5f;
    public const float LowerCorridorY = -11.5f;
    public const float QueueY = -12.6f;
    public const float QueueSpacing = 0.75f;
    public const float RoomsBottom = 6.5f;
    public const float RoomsTop = 15.5f;

    /// <summary>The vertical aisles: along the side walls, between the blocks and the middle, and the middle itself.</summary>
    public static readonly float[] AisleX = [-22f, -10f, 0f, 10f, 22f];

    public const float CubicleWidth = 3.2f;

    /// <summary>How far below a cubicle row's centre its aisle runs.</summary>
    public const float AisleBelowRow = 1.6f;

    /// <summary>The centre X of the middle cubicle of a side's blocks.</summary>
    public const float BlockCenterX = 16f;

    /// <summary>Row centres of the lower blocks (2001, 2002) and the upper blocks (2003, 2004), upper row first.</summary>
    public static readonly float[] LowerBlockRows = [-5.2f, -9.0f];
    public static readonly float[] UpperBlockRows = [2.8f, -1.0f];

    /// <summary>The aisles below the four cubicle rows of a side, from the back of the floor to the front.</summary>
    public static readonly float[] RowAisles =
        [UpperBlockRows[0] - AisleBelowRow, UpperBlockRows[1] - AisleBelowRow, LowerBlockRows[0] - AisleBelowRow, LowerBlockRows[1] - AisleBelowRow];

    public const float EntranceX = -4f;
    public const float ExitX = 4f;

    /// <summary>Block ids by side and height: left blocks hold sign group 1.</summary>
    public static (bool IsLeft, float[] Rows) BlockPlace(int blockId) => blockId switch
    {
        2001 => (true, LowerBlockRows),
        2002 => (false, LowerBlockRows),
        2003 => (true, UpperBlockRows),
        _ => (false, UpperBlockRows),
    };

    /// <summary>The centre of the cubicle at <paramref name="index"/> (0 … 5) of a block: row by row, from the middle of the floor outwards.</summary>
    public static (float X, float Y) CubicleCenter(int blockId, int index)
    {
        var (isLeft, rows) = BlockPlace(blockId);
        var column = index % 3;
        var row = index / 3;
        var fromMiddle = (BlockCenterX - CubicleWidth) + (column * CubicleWidth);
        return (isLeft ? -fromMiddle : fromMiddle, rows[row]);
    }

    /// <summary>The centre of a block's two rows.</summary>
    public static (float X, float Y) BlockCenter(int blockId)
    {
        var (isLeft, rows) = BlockPlace(blockId);
        return (isLeft ? -BlockCenterX : BlockCenterX, (rows[0] + rows[1]) / 2f);
    }
}
