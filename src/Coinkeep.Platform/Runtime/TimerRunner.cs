namespace Coinkeep.Platform;

/// <summary>A call repeated on game time: first after a delay, then every period, until its owner is destroyed.</summary>
public sealed class RepeatingTimer
{
    internal Behaviour owner = null!;
    internal Action callback = null!;
    internal double nextDue;
    internal double period;
    internal bool cancelled;

    /// <summary>Stops the calls for good.</summary>
    public void Cancel() => cancelled = true;
}

/// <summary>Advances the repeating timers; they keep firing while their object is hidden.</summary>
internal sealed class TimerRunner
{
    private readonly World world;
    private readonly List<RepeatingTimer> timers = new();

    public TimerRunner(World world) => this.world = world;

    public RepeatingTimer Start(Behaviour owner, Action callback, float delay, float period)
    {
        var t = new RepeatingTimer { owner = owner, callback = callback, nextDue = world.time.timeAsDouble + delay, period = Math.Max(period, 1e-4) };
        timers.Add(t);
        return t;
    }

    public void CancelAll(Behaviour owner)
    {
        for (int i = 0; i < timers.Count; i++) if (timers[i].owner == owner) timers[i].cancelled = true;
    }

    /// <summary>Cancels the timers of destroyed behaviours; returns the timers looked at.</summary>
    public int CancelDestroyedOwners()
    {
        for (int i = 0; i < timers.Count; i++) if (timers[i].owner.destroyed) timers[i].cancelled = true;
        return timers.Count;
    }

    public void Advance()
    {
        double clock = world.time.timeAsDouble;
        bool any = false;
        int n = timers.Count;
        for (int i = 0; i < n; i++)
        {
            var t = timers[i];
            if (t.cancelled || t.owner.destroyed) { t.cancelled = true; any = true; continue; }
            if (clock + 1e-6f < t.nextDue) continue;
            // Scheduled from the previous due time so the rhythm never drifts; at most one call a frame.
            while (t.nextDue <= clock + 1e-6f) t.nextDue += t.period;
            try { t.callback(); }
            catch (Exception e) { world.ReportFailure(t.owner, e); }
        }
        if (any) timers.RemoveAll(static t => t.cancelled);
    }
}
