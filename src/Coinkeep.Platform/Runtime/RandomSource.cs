namespace Coinkeep.Platform;

/// <summary>The world's seeded random numbers: whole numbers in a half-open range, floats in a closed range.</summary>
public class RandomSource
{
    private ulong state;

    public RandomSource(int seed) => Reseed(seed);

    public void Reseed(int seed) => state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    /// <summary>min inclusive, max exclusive; equal bounds give min.</summary>
    public virtual int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextUlong() % span));
    }

    /// <summary>Both ends inclusive; reversed bounds are swapped.</summary>
    public virtual float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        const int steps = 1 << 24;
        int k = Range(0, steps + 1);
        return min + (max - min) * (k / (float)steps);
    }

    /// <summary>A float in [0, 1].</summary>
    public float value => Range(0f, 1f);

    private ulong NextUlong()
    {
        // SplitMix64: small, fast and good enough for game rolls.
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

/// <summary>A random source that replays a scripted list of results, for tests.</summary>
public sealed class ScriptedRandom : RandomSource
{
    private readonly Queue<float> values = new();

    public ScriptedRandom(params float[] results) : base(0)
    {
        foreach (var v in results) values.Enqueue(v);
    }

    public void Enqueue(float result) => values.Enqueue(result);

    public override int Range(int minInclusive, int maxExclusive) =>
        values.Count > 0 ? (int)values.Dequeue() : base.Range(minInclusive, maxExclusive);

    public override float Range(float min, float max) =>
        values.Count > 0 ? values.Dequeue() : base.Range(min, max);
}
