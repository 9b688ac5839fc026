using System.Globalization;

namespace Coinkeep.Desktop;

/// <summary>
/// With the frame-time overlay on, the times of the last frames of a run, whole and split by part, summed up in the
/// debug log when the run ends: what the window managed while the level was busiest, and what it spent it on.
/// </summary>
public sealed class FrameTimeLog
{
    public const int Kept = 1200;

    private readonly FrameTimes[] kept = new FrameTimes[Kept];
    private readonly double[] sorted = new double[Kept];
    private int count;
    private int next;

    public void Add(in FrameTimes times)
    {
        kept[next] = times;
        next = (next + 1) % Kept;
        if (count < Kept) count++;
    }

    /// <summary>
    /// "last 1200 frames: mean 16.70 ms (59.9 FPS), 99th percentile 18.20 ms (54.9 FPS); game step 0.40 ms, 3D 2.10 ms,
    /// UI 0.30 ms, presenting 13.80 ms, the rest 0.10 ms; CPU 30.00 ms a frame over all threads".
    /// </summary>
    public string Summary()
    {
        if (count == 0) return "no frames timed";
        FrameTimes sum = default;
        for (int i = 0; i < count; i++)
        {
            ref readonly var t = ref kept[i];
            sorted[i] = t.frame;
            sum.frame += t.frame; sum.step += t.step; sum.scene += t.scene; sum.ui += t.ui; sum.present += t.present; sum.cpu += t.cpu;
        }
        Array.Sort(sorted, 0, count);
        double p99 = sorted[Math.Clamp((int)Math.Ceiling(0.99 * count) - 1, 0, count - 1)];
        double mean = sum.frame / count, step = sum.step / count, scene = sum.scene / count, ui = sum.ui / count, present = sum.present / count;
        return string.Create(CultureInfo.InvariantCulture,
            $"last {count} frames: mean {mean:0.00} ms ({1000 / mean:0.0} FPS), 99th percentile {p99:0.00} ms ({1000 / p99:0.0} FPS); game step {step:0.00} ms, 3D {scene:0.00} ms, UI {ui:0.00} ms, presenting {present:0.00} ms, the rest {mean - step - scene - ui - present:0.00} ms; CPU {sum.cpu / count:0.00} ms a frame over all threads");
    }
}
