using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// The screenshot tour in the main loop: the frames it pictures are drawn (and now and then another, to stay
/// responsive), each moment's picture is written into the tour's folder, and the run ends 0 when every moment was
/// pictured, 5 naming the moment it could not reach, 3 when a picture cannot be written.
/// </summary>
public sealed class TourPart : LoopPart
{
    private readonly TourFeed tour;
    private readonly string folder;
    private readonly World world;
    private readonly SteadyAllocations allocations;

    public TourPart(TourFeed tour, string folder, World world, SteadyAllocations allocations)
    {
        this.tour = tour;
        this.folder = folder;
        this.world = world;
        this.allocations = allocations;
    }

    public override bool wantsDraw => tour.drawThisFrame;

    public override int Presented(int frame, bool lastFrame)
    {
        // The tour's own script may allocate (a moment's play starting, a search for what to touch): its hands stand
        // in for a player's, so such a frame is not one to judge the window's own work by.
        if (tour.playAllocated) allocations.LeaveOutFrame();
        if (tour.pictureDue is not { } picture) return 0;
        allocations.LeaveOutFrame();
        return Screenshot.Write(Path.Combine(folder, picture), world) ? 0 : 3;
    }

    public override int RunEnded(int frames)
    {
        if (tour.failure != null)
        {
            world.log.Log($"tour: stopped at {tour.failure}");
            Console.Error.WriteLine($"coinkeep: --tour stopped at {tour.failure}");
            return 5;
        }
        world.log.Log($"tour: {tour.pictures} pictures written to {Path.GetFullPath(folder)}");
        return 0;
    }
}
