using FirmFloor.Rules.Config;

namespace FirmFloor.Rules.Agents.Queue;

/// <summary>Which punch clock a cubicle's employee uses: left for sign group 1 and for cubicles without a row.</summary>
public static class LineupSide
{
    /// <summary>The sign group of the left side.</summary>
    public const int LeftSignGroup = 1;

    /// <summary>True when the cubicle has a building row whose sign group is not the left one.</summary>
    public static bool IsRight(int cubicleId) => BuildConfig.GetDataByKey(cubicleId) is { } row && row.SignGroup != LeftSignGroup;
}
