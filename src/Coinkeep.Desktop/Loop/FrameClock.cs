using System.Diagnostics;
using System.Globalization;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// The window's clock: how long each frame took on the wall clock (the time the next live step plays), where the time
/// went (the game's step, the 3D scene's and the UI's draw calls, presenting, the process's CPU), the recent frames for
/// the overlay, the longest frame after each scene change, and with <c>--fps</c> or <c>--bench</c> the last frames' summary, logged when the run ends.
/// </summary>
public sealed class FrameClock : LoopPart
{
    private readonly World world;
    private readonly SteadyAllocations allocations;
    private readonly FrameTimeLog? frameTimes;
    private readonly bool printTimes;
    private readonly bool fixedStep;
    private readonly SceneChangeFrames sceneFrames;
    private FrameTimes times;
    private long last = Stopwatch.GetTimestamp();
    private double lastCpu = Environment.CpuUsage.TotalTime.TotalMilliseconds;
    private long stepStart, sceneStart, uiStart, presentStart;

    /// <param name="keepTimes">Keep the last frames' times for the summary (<c>--fps</c>, <c>--bench</c>).</param>
    /// <param name="printTimes">Print the summary to standard output too (<c>--bench</c>).</param>
    /// <param name="fixedStep">Every live step plays 1/60 s whatever the frame took (<c>--fixed-step</c>), so a slow machine plays the same frames.</param>
    public FrameClock(World world, SteadyAllocations allocations, bool keepTimes, bool printTimes, bool fixedStep = false)
    {
        this.fixedStep = fixedStep;
        this.world = world;
        this.allocations = allocations;
        frameTimes = keepTimes ? new FrameTimeLog() : null;
        this.printTimes = printTimes;
        sceneFrames = new SceneChangeFrames(world.log);
    }

    /// <summary>The frame times the overlay shows.</summary>
    public readonly FrameStats stats = new();

    /// <summary>How long the last frame took, in seconds: the time a live step of the next frame plays.</summary>
    public float measuredSeconds { get; private set; } = 1f / GameWindow.FrameRate;

    /// <summary>
    /// A frame this long while the game was paused is time spent away (a hidden window's presents held back), and one
    /// this long at any time is the process held still (a dragged window, a debugger): neither is a frame the overlay's
    /// figures should show, so neither is counted there.
    /// </summary>
    public const double AwayMilliseconds = 100, StalledMilliseconds = 1000;

    private bool pausedAtStart;

    public override void FrameStarting(int frame)
    {
        times = new FrameTimes();
        pausedAtStart = world.paused;
    }

    public override void SceneChanged() => sceneFrames.SceneChanged();

    public override void StepsStarting() => stepStart = Stopwatch.GetTimestamp();

    public override void StepsEnded() => times.step = Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;

    public override void DrawStarting() => sceneStart = uiStart = presentStart = Stopwatch.GetTimestamp();

    public override void UiStarting() => uiStart = Stopwatch.GetTimestamp();

    public override void PresentStarting() => presentStart = Stopwatch.GetTimestamp();

    public override int Presented(int frame, bool lastFrame)
    {
        long frameEnd = Stopwatch.GetTimestamp();
        times.scene = Stopwatch.GetElapsedTime(sceneStart, uiStart).TotalMilliseconds;
        times.ui = Stopwatch.GetElapsedTime(uiStart, presentStart).TotalMilliseconds;
        times.present = Stopwatch.GetElapsedTime(presentStart, frameEnd).TotalMilliseconds;
        times.frame = Stopwatch.GetElapsedTime(last, frameEnd).TotalMilliseconds;
        last = frameEnd;
        return 0;
    }

    public override void FrameEnded()
    {
        double cpu = Environment.CpuUsage.TotalTime.TotalMilliseconds;
        times.cpu = cpu - lastCpu;
        lastCpu = cpu;
        measuredSeconds = fixedStep ? 1f / GameWindow.FrameRate : (float)(times.frame / 1000.0);
        if (CountsForOverlay(times.frame, pausedAtStart || world.paused)) stats.Add(times.frame);
        sceneFrames.Add(times.frame);
        frameTimes?.Add(times);
    }

    /// <summary>Whether a frame of <paramref name="milliseconds"/> is one the overlay shows (see <see cref="AwayMilliseconds"/>).</summary>
    public static bool CountsForOverlay(double milliseconds, bool paused) =>
        milliseconds < StalledMilliseconds && !(paused && milliseconds >= AwayMilliseconds);

    public override int RunEnded(int frames)
    {
        if (frameTimes != null)
        {
            world.log.Log(frameTimes.Summary());
            if (printTimes) Console.WriteLine(frameTimes.Summary());
        }
        world.log.Log(string.Create(CultureInfo.InvariantCulture, $"ran {frames} frames, mean frame {stats.recentMean:0.0} ms; {allocations.Summary()}"));
        return 0;
    }
}
