using Coinkeep.Game.Settings;

namespace Coinkeep.Desktop;

/// <summary>
/// The first start's choice of the 3D resolution: a second of frames drawn in turns at 100 % and 50 %, each 3D pass
/// timed to its last pixel, tells what the scene costs at each size (a part that does not depend on the pixels, the
/// vertices and the draw calls, and one that grows with them); the largest resolution whose pass fits the budget is
/// kept. The budget is a third of a 60 FPS frame, <see cref="BudgetMs"/>: the first start's scene is among the lightest,
/// and a crowded level costs it twice over. Where the part that does not shrink is near that already, fewer pixels
/// cannot bring the pass under it, and the budget is that part and half again: the pixels may cost a third of the pass.
/// </summary>
public sealed class RenderScalePick
{
    public const double BudgetMs = 5.5;
    public const int SettleFrames = 30;
    public const int RunFrames = 20;
    public const int Runs = 4;
    private const int Low = GameSettings.MinRenderScalePercent;

    private readonly double[] full = new double[RunFrames * Runs / 2];
    private readonly double[] low = new double[RunFrames * Runs / 2];
    private int frame;
    private int fullCount;
    private int lowCount;

    /// <summary>The resolution chosen, once the frames are in; 0 until then.</summary>
    public int chosen { get; private set; }
    public double fullMs { get; private set; }
    public double lowMs { get; private set; }

    public bool done => chosen > 0;
    /// <summary>Whether this frame's pass is one to time.</summary>
    public bool timing => !done && frame >= SettleFrames;

    /// <summary>The resolution to draw this frame at.</summary>
    public int PercentThisFrame() =>
        frame < SettleFrames ? GameSettings.MaxRenderScalePercent
        : ((frame - SettleFrames) / RunFrames) % 2 == 0 ? GameSettings.MaxRenderScalePercent : Low;

    /// <summary>Takes the time of this frame's pass (0 when it was not timed) and moves to the next frame.</summary>
    public void Add(double passMs)
    {
        if (done) return;
        if (timing)
        {
            if (PercentThisFrame() == Low) low[lowCount++] = passMs;
            else full[fullCount++] = passMs;
        }
        frame++;
        if (fullCount == full.Length && lowCount == low.Length)
        {
            fullMs = Median(full);
            lowMs = Median(low);
            chosen = Choose(fullMs, lowMs);
        }
    }

    /// <summary>
    /// The largest resolution, in steps, whose pass is predicted within the budget from the pass at 100 % and at 50 %:
    /// cost = fixed + per-pixel × scale², the two parts solved from the two times.
    /// </summary>
    public static int Choose(double fullMs, double lowMs)
    {
        double lowShare = Low / 100.0 * (Low / 100.0);
        double perPixel = Math.Max(0, (fullMs - lowMs) / (1 - lowShare));
        double fixedMs = Math.Max(0, fullMs - perPixel);
        double budgetMs = Math.Max(BudgetMs, 1.5 * fixedMs);
        for (int p = GameSettings.MaxRenderScalePercent; p > Low; p -= GameSettings.RenderScaleStepPercent)
        {
            double s = p / 100.0;
            if (fixedMs + perPixel * s * s <= budgetMs) return p;
        }
        return Low;
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        int n = values.Length;
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }
}
