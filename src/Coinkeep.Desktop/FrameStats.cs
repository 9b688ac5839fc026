namespace Coinkeep.Desktop;

/// <summary>Wall-clock frame times: a recent window for the overlay, and the full record for the bench.</summary>
public sealed class FrameStats
{
    private readonly double[] recent = new double[120];
    private int recentCount;
    private int recentNext;
    private readonly List<double>? all;

    public FrameStats(bool keepAll = false) => all = keepAll ? new List<double>(4096) : null;

    public void Add(double milliseconds)
    {
        recent[recentNext] = milliseconds;
        recentNext = (recentNext + 1) % recent.Length;
        if (recentCount < recent.Length) recentCount++;
        all?.Add(milliseconds);
    }

    public double recentMean
    {
        get
        {
            double sum = 0;
            for (int i = 0; i < recentCount; i++) sum += recent[i];
            return recentCount == 0 ? 0 : sum / recentCount;
        }
    }

    public double recentMax
    {
        get
        {
            double max = 0;
            for (int i = 0; i < recentCount; i++) max = Math.Max(max, recent[i]);
            return max;
        }
    }

    /// <summary>Mean and 99th percentile (nearest rank) of every recorded frame, skipping the first <paramref name="warmup"/>.</summary>
    public (double mean, double p99, int frames) Summary(int warmup)
    {
        if (all == null || all.Count <= warmup) return (0, 0, 0);
        var xs = all.GetRange(warmup, all.Count - warmup);
        xs.Sort();
        double sum = 0;
        foreach (var x in xs) sum += x;
        int rank = Math.Clamp((int)Math.Ceiling(0.99 * xs.Count) - 1, 0, xs.Count - 1);
        return (sum / xs.Count, xs[rank], xs.Count);
    }
}
