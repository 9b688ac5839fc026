using System.Globalization;

namespace Coinkeep.Desktop;

/// <summary>
/// What the window's thread allocates on the heap in steady frames, with the window's own work (input, sound, layout,
/// drawing) counted apart from the game's step. A frame is steady from <see cref="WarmFrames"/> frames after start-up
/// or a scene change on, when the game's step allocated nothing in it (so it made no object: a new thief or label may
/// make the window's buffers grow with it) and no garbage collection ran (a collection shifts the thread's count by
/// itself). The window's own work should allocate nothing in any steady frame. A part of the main loop.
/// </summary>
public sealed class SteadyAllocations : LoopPart
{
    public const int WarmFrames = 60;

    private int warmLeft = WarmFrames;
    private int collectionsAtStart;
    private long frameStart;
    private long stepStart;
    private long frameStepBytes;
    private bool leftOut;
    private bool drawn;
    /// <summary>A step allocated in a frame that drew nothing, since the last frame that drew.</summary>
    private bool stepSinceDrawn;

    public int steadyFrames { get; private set; }
    public long windowBytes { get; private set; }
    public int windowFrames { get; private set; }
    /// <summary>Frames after the warm-up in which the game's step allocated, left out of the steady ones.</summary>
    public int stepFrames { get; private set; }

    private static long allocated => GC.GetAllocatedBytesForCurrentThread();

    public override void FrameStarting(int frame)
    {
        collectionsAtStart = GC.CollectionCount(0);
        frameStepBytes = 0;
        leftOut = false;
        drawn = true;
        frameStart = allocated;
    }

    /// <summary>This frame does a one-off job that allocates (a screenshot): it is not counted.</summary>
    public void LeaveOutFrame() => leftOut = true;

    public override void WorldStepStarting() => stepStart = allocated;

    public override void WorldStepEnded() => frameStepBytes += allocated - stepStart;

    /// <summary>
    /// This frame drew nothing (the tour draws only now and then): what its step made is drawn first in the next frame
    /// that draws, whose buffers may grow with it, so that frame is not a steady one either.
    /// </summary>
    public void NotDrawn() => drawn = false;

    /// <summary>A scene was loaded or left this frame: what follows is warm-up again.</summary>
    public override void SceneChanged() => warmLeft = WarmFrames;

    public override void FrameEnded()
    {
        long frameBytes = allocated - frameStart;
        bool catchingUp = drawn && stepSinceDrawn;
        if (drawn) stepSinceDrawn = false;
        else if (frameStepBytes != 0) stepSinceDrawn = true;
        if (warmLeft > 0)
        {
            warmLeft--;
            return;
        }
        if (leftOut || GC.CollectionCount(0) != collectionsAtStart) return;
        if (frameStepBytes != 0 || catchingUp)
        {
            stepFrames++;
            return;
        }
        steadyFrames++;
        if (frameBytes != 0)
        {
            windowBytes += frameBytes;
            windowFrames++;
        }
    }

    /// <summary>"in 1137 steady frames the window's own work allocated 0 bytes (in 0 frames); the game's step allocated in 3 more".</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"in {steadyFrames} steady frames the window's own work allocated {windowBytes} bytes (in {windowFrames} frames); the game's step allocated in {stepFrames} more");
}
