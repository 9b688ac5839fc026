/*
 * Runs one benchmark chosen by command-line flags: campaign, battle load and transitions each
 * replace the default run, checked in that order. The default run steps a single stress world
 * through untimed warm-up frames, then times each further frame while counting trigger events and
 * allocated bytes. It prints those figures before running the village, battle and battle-load
 * scenes.
 */
using System.Diagnostics;

namespace Coinkeep.Bench;

/// <summary>Measures the cost of a frame of a busy headless world and what it allocates; with <c>--campaign</c>, plays the levels with the campaign bot.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--campaign")) return Campaign.CampaignCommand.Run(args);
        bool quick = args.Contains("--quick");
        if (args.Contains("--battle-load")) return BattleLoadOptions.Run(args);
        if (args.Contains("--transitions")) return TransitionsBench.Run();
        StressWorld.noTweens = args.Contains("--no-tweens");
        StressWorld.noQueries = args.Contains("--no-queries");
        StressWorld.noMovers = args.Contains("--no-movers");
        int warmup = quick ? 600 : 3000;
        int frames = quick ? 3000 : 20000;

        using var stress = new StressWorld();
        for (int i = 0; i < warmup; i++) stress.Step();

        // Allocated before the byte count starts, so the array is not charged to the frames.
        var samples = new long[frames];
        var sw = new Stopwatch();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int eventsBefore = stress.triggerEvents;
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            stress.Step();
            samples[i] = sw.ElapsedTicks;
        }
        // Read before the sorting, averaging and printing, whose allocations would otherwise
        // count; allocations on other threads are not included.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(samples);
        // Stopwatch ticks vary by machine: at a frequency of 10,000,000, one tick is 100 ns.
        double tickNs = 1e9 / Stopwatch.Frequency;
        double mean = samples.Average() * tickNs;
        // Needs the sorted samples: 3000 frames give index 2970.
        double p99 = samples[(int)(frames * 0.99)] * tickNs;

        Console.WriteLine($"scene: stress ({StressWorld.Movers} moving colliders, {StressWorld.LiveTweens} live tweens, {StressWorld.QueriesPerFrame} overlap queries a frame, {StressWorld.Zones} trigger zones)");
        Console.WriteLine($"frames: {frames} after {warmup} warm-up");
        Console.WriteLine($"trigger-events-per-frame: {(stress.triggerEvents - eventsBefore) / (double)frames:F1}");
        Console.WriteLine($"frame-ns-mean: {mean:F0}");
        Console.WriteLine($"frame-ns-p99: {p99:F0}");
        // Integer division drops the fraction, so under one byte a frame prints 0.
        Console.WriteLine($"alloc-bytes-per-frame: {bytes / frames}");
        VillageScene.Run(quick);
        BattleScene.Run(quick);
        BattleLoadScene.Run(BattleLoadOptions.QuickCurve);
        return 0;
    }
}
