using System.Globalization;

namespace Coinkeep.Desktop;

/// <summary>
/// With the frame-time overlay on, the times of the last frames of a run, whole and the game's step alone, summed up
/// in the debug log when the run ends: what the window managed while the level was busiest.
/// </summary>
public sealed class FrameTimeLog
{
    public const int Kept = 1200;

    private readonly double[] frameMs = new double[Kept];
    private readonly double[] stepMs = new double[Kept];
    private int count;
    private int next;

    public void Add(double frameMilliseconds, double stepMilliseconds)
    {
        frameMs[next] = frameMilliseconds;
        stepMs[next] = stepMilliseconds;
        next = (next + 1) % Kept;
        if (count < Kept) count++;
    }

    /// <summary>"last 1200 frames: mean 16.7 ms (60 FPS), 99th percentile 18.2 ms (55 FPS); game step 0.4 ms, drawing 16.3 ms".</summary>
    public string Summary()
    {
        if (count == 0) return "no frames timed";
        var sorted = frameMs.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        double mean = Mean(frameMs), step = Mean(stepMs);
        double p99 = sorted[Math.Clamp((int)Math.Ceiling(0.99 * count) - 1, 0, count - 1)];
        return string.Create(CultureInfo.InvariantCulture,
            $"last {count} frames: mean {mean:0.00} ms ({1000 / mean:0.0} FPS), 99th percentile {p99:0.00} ms ({1000 / p99:0.0} FPS); game step {step:0.00} ms, drawing and the rest {mean - step:0.00} ms");
    }

    private double Mean(double[] values)
    {
        double sum = 0;
        for (int i = 0; i < count; i++) sum += values[i];
        return sum / count;
    }
}
