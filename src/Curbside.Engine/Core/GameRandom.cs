namespace Curbside.Engine;

/// <summary>The run's random source; every draw of a seeded run comes from here.</summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed) => _random = seed == 0 ? new Random() : new Random(seed);

    public void Reseed(int seed)
    {
        _random = new Random(seed);
        Reseeds++;
        Draws = 0;
    }

    /// <summary>Draws made since the seed was set: two runs that drew differently have diverged (a replay checks it).</summary>
    public long Draws { get; private set; }
    public int Reseeds { get; private set; }

    /// <summary>Uniform integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/>; the lower bound when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        Draws++;
        return _random.Next(minInclusive, maxExclusive);
    }

    /// <summary>Uniform float from <paramref name="min"/> to <paramref name="max"/> (both inclusive).</summary>
    public float Range(float min, float max)
    {
        Draws++;
        return min + (float)_random.NextDouble() * (max - min);
    }

    public float Value
    {
        get
        {
            Draws++;
            return (float)_random.NextDouble();
        }
    }
}
