namespace Game;

/// <summary>
/// A tiny seeded white-noise generator (xorshift), so synthesised clips come out the same on every run and
/// never touch the game's random stream.
/// </summary>
public struct NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample, uniform in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
