using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Office.Random;

/// <summary>The game's one uniform integer draw, over the game's random source.</summary>
public static class RandomRange
{
    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>; min when max is not above it, and without a game.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        return GameContext.Current?.Random.Range(min, max) ?? min;
    }
}
