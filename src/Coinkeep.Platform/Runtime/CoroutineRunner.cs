/*
 * Runs iterator routines on behalf of behaviours, one step per Advance call. Start runs a routine
 * to its first yield at once and parks it in added; Advance steps those in running, then moves the
 * parked ones over. Stopping only sets finished, and Advance later drops the entry.
 */
using System.Collections;

namespace Coinkeep.Platform;

/// <summary>A running routine of a component; each yield waits one frame.</summary>
public sealed class Coroutine
{
    internal Behaviour owner = null!;
    internal IEnumerator routine = null!;
    internal bool finished;
}

/// <summary>Steps every running coroutine once a frame after the per-frame steps.</summary>
internal sealed class CoroutineRunner
{
    private readonly World world;
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> added = new();

    public CoroutineRunner(World world) => this.world = world;

    /// <summary>
    /// Includes coroutines marked finished that Advance has not yet removed.
    /// </summary>
    public int count => running.Count + added.Count;

    /// <summary>
    /// Null means a destroyed or inactive owner; a routine that ends or throws before its first
    /// yield comes back finished and unlisted.
    /// </summary>
    public Coroutine? Start(Behaviour owner, IEnumerator routine)
    {
        if (owner.destroyed || !owner.gameObject.activeInHierarchy) return null;
        var c = new Coroutine { owner = owner, routine = routine };
        if (!MoveNext(c)) return c;
        added.Add(c);
        return c;
    }

    public void StopAll(Behaviour owner)
    {
        // Marking rather than removing keeps Advance's index valid when a routine calls this while
        // being stepped.
        for (int i = 0; i < running.Count; i++) if (running[i].owner == owner) running[i].finished = true;
        for (int i = 0; i < added.Count; i++) if (added[i].owner == owner) added[i].finished = true;
    }

    /// <summary>Stops the coroutines of destroyed behaviours; returns the coroutines looked at.</summary>
    public int StopDestroyedOwners()
    {
        for (int i = 0; i < running.Count; i++) if (running[i].owner.destroyed) running[i].finished = true;
        for (int i = 0; i < added.Count; i++) if (added[i].owner.destroyed) added[i].finished = true;
        return count;
    }

    public void Advance()
    {
        bool any = false;
        for (int i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (c.finished) { any = true; continue; }
            // A disabled owner ends its coroutine for good; enabling it again resumes nothing.
            if (c.owner.destroyed || !c.owner.isActiveAndEnabled) { c.finished = true; any = true; continue; }
            if (!MoveNext(c)) any = true;
        }
        if (any) running.RemoveAll(static c => c.finished);
        // Routines started this frame take their next step next frame.
        if (added.Count > 0)
        {
            for (int i = 0; i < added.Count; i++) if (!added[i].finished) running.Add(added[i]);
            added.Clear();
        }
    }

    /// <summary>
    /// False means the routine ended or threw. The yielded value is never read, so yielding a
    /// number also waits one frame.
    /// </summary>
    private bool MoveNext(Coroutine c)
    {
        try
        {
            if (c.routine.MoveNext()) return true;
        }
        catch (Exception e)
        {
            world.ReportFailure(c.owner, e);
        }
        c.finished = true;
        return false;
    }
}
