namespace Coinkeep.Desktop;

/// <summary><c>--screenshot FILE</c>: a PNG of the run's last frame; one that cannot be written ends the run with code 3.</summary>
public sealed class ScreenshotPart : LoopPart
{
    private readonly string path;
    private readonly Coinkeep.Platform.World world;
    private readonly SteadyAllocations allocations;

    public ScreenshotPart(string path, Coinkeep.Platform.World world, SteadyAllocations allocations)
    {
        this.path = path;
        this.world = world;
        this.allocations = allocations;
    }

    public override int Presented(int frame, bool lastFrame)
    {
        if (!lastFrame) return 0;
        // Writing a picture allocates (its path, the image): the frame is not a steady one.
        allocations.LeaveOutFrame();
        return Screenshot.Write(path, world) ? 0 : 3;
    }
}
