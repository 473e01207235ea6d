namespace Platform;

/// <summary>Uniform random numbers from the run's seed, so a seeded run repeats exactly.</summary>
public static class GameRandom
{
    private static Random Source => Engine.Current.Random;

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => (float)Source.NextDouble();
}
