namespace FirmFloor.Engine.Hosting;

/// <summary>A random source over a seeded generator; the same seed gives the same sequence.</summary>
public sealed class SeededRandomSource : IRandomSource
{
    private readonly Random _random;

    /// <summary>Creates a source with a fixed seed.</summary>
    public SeededRandomSource(int seed)
    {
#pragma warning disable CA5394 // game randomness, not security
        _random = new Random(seed);
#pragma warning restore CA5394
    }

    /// <inheritdoc />
    public int Range(int minInclusive, int maxExclusive)
    {
#pragma warning disable CA5394
        return maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
#pragma warning restore CA5394
    }

    /// <inheritdoc />
    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive)
        {
            return minInclusive;
        }

        return minInclusive + (float)(NextDouble() * (maxInclusive - minInclusive));
    }

    /// <inheritdoc />
    public double NextDouble()
    {
#pragma warning disable CA5394
        return _random.NextDouble();
#pragma warning restore CA5394
    }
}
