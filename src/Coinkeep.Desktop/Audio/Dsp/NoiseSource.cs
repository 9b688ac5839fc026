namespace Coinkeep.Desktop.Audio;

/// <summary>White noise from a xorshift generator: repeatable from its seed and never touching the game's random numbers.</summary>
public struct NoiseSource
{
    private uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A sample from -1 to 1.</summary>
    public float Next()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>A number from 0 to 1.</summary>
    public float Next01() => (Next() + 1f) * 0.5f;
}
