using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// Colliders, triggers and queries of one world. Everything that lists colliders (overlap results,
/// trigger events) follows the order in which the colliders were created.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Side of one grid cell in world units; a level is some 80 units across.</summary>
    public const float CellSize = 4f;

    private readonly World world;
    private readonly List<Collider> registered = new();
    private readonly SpatialGrid grid = new(CellSize);
    // The triggers alone: a mover that is not a trigger can only pair with a trigger, so it looks here, and a crowd of
    // plain bodies (the thieves put away under a level) costs nothing to each other.
    private readonly SpatialGrid triggerGrid = new(CellSize);
    private readonly List<Collider> candidates = new();
    private readonly List<Collider> moverCandidates = new();
    private List<TriggerPair> previousPairs = new();
    private List<TriggerPair> currentPairs = new();
    private readonly List<TriggerPair> exits = new();
    private readonly List<TriggerPair> enters = new();
    private int nextId;
    private int stamp;
    private int bodyEpoch;
    // Colliders taken out stay in the list, marked, until the next sweep, so that taking many out costs one pass.
    private int leftInList;
    private bool pairsMayBeStale;

    public PhysicsWorld(World world) => this.world = world;

    /// <summary>Colliders taking part in physics now (enabled, on active objects).</summary>
    public int colliderCount => registered.Count - leftInList;

    // ---- queries ----------------------------------------------------------------------

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every enabled collider on an active object
    /// whose shape touches or lies inside the sphere, triggers and the caller's own colliders included,
    /// in the order the colliders were created. Returns the count.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results)
    {
        results.Clear();
        SyncAll();
        var probe = WorldShape.Sphere(center, radius);
        Gather(probe.min, probe.max, results);
        int kept = 0;
        for (int i = 0; i < results.Count; i++)
        {
            var c = results[i];
            if (ShapeMath.OverlapWithCore(c.shape, probe.center, probe.center, probe.radius)) results[kept++] = c;
        }
        results.RemoveRange(kept, results.Count - kept);
        SortById(results);
        return kept;
    }

    /// <summary>The first collider along the ray within <paramref name="maxDistance"/>; ties go to the earlier collider.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = true)
    {
        SyncAll();
        hit = default;
        hit.distance = float.PositiveInfinity;
        for (int i = 0; i < registered.Count; i++)
        {
            var c = registered[i];
            if (c.isTrigger && !hitTriggers) continue;
            if (!ShapeMath.Raycast(c.shape, ray.origin, ray.direction, maxDistance, out float d)) continue;
            if (d < hit.distance)
            {
                hit.collider = c;
                hit.distance = d;
            }
        }
        if (hit.collider == null) { hit.distance = 0f; return false; }
        hit.point = ray.GetPoint(hit.distance);
        return true;
    }

    // ---- the fixed step ----------------------------------------------------------------

    /// <summary>
    /// Runs after the components' fixed steps: finds the trigger pairs that touch now, where at least one
    /// side is a mover, and reports the pairs that stopped touching (leave) and then those that started
    /// (enter) to the components of both objects.
    /// </summary>
    internal void FixedStep()
    {
        SyncAll();
        DropStalePairs();
        currentPairs.Clear();
        for (int i = 0; i < registered.Count; i++)
        {
            var a = registered[i];
            if (a.body == null) continue;
            moverCandidates.Clear();
            Gather(a.isTrigger ? grid : triggerGrid, a.shape.min, a.shape.max, moverCandidates);
            for (int k = 0; k < moverCandidates.Count; k++)
            {
                var b = moverCandidates[k];
                if (ReferenceEquals(a, b) || !(a.isTrigger || b.isTrigger)) continue;
                if (b.body != null && b.id < a.id) continue; // found when b was the mover
                if (ReferenceEquals(a.body, b.body) || ReferenceEquals(a.gameObject, b.gameObject)) continue;
                if (ShapeMath.Overlap(a.shape, b.shape)) currentPairs.Add(new TriggerPair(a, b));
            }
        }
        SortPairs(currentPairs);
        Diff(previousPairs, currentPairs, exits, enters);
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        currentPairs.Clear();

        for (int i = 0; i < exits.Count; i++) Deliver(exits[i], false);
        for (int i = 0; i < enters.Count; i++) Deliver(enters[i], true);
        exits.Clear();
        enters.Clear();
    }

    // ---- registration ------------------------------------------------------------------

    internal int NextColliderId() => nextId++;

    internal void OnBodiesChanged() => bodyEpoch++;

    internal void Register(Collider c)
    {
        if (c.registered || c.gameObject.isDestroyed) return;
        c.registered = true;
        c.registration++;
        int at = IndexOf(c.id);
        // Still in the list from its last time in physics: it takes its place again.
        if (at >= 0) leftInList--;
        else registered.Insert(~at, c);
        c.shapeDirty = true;
        Refresh(c, true);
        grid.Insert(c, ref c.place);
        if (c.isTrigger) triggerGrid.Insert(c, ref c.triggerPlace);
        // Room for what the fixed step and the queries list, grown with the colliders rather than in a crowded frame.
        int n = registered.Count;
        candidates.EnsureCapacity(n);
        moverCandidates.EnsureCapacity(n);
        previousPairs.EnsureCapacity(2 * n);
        currentPairs.EnsureCapacity(2 * n);
        exits.EnsureCapacity(n);
        enters.EnsureCapacity(n);
        GrowKeptLists();
    }

    /// <summary>Takes a collider out of physics; its pairs are dropped without a leave event.</summary>
    internal void Unregister(Collider c)
    {
        if (!c.registered) return;
        c.registered = false;
        leftInList++;
        pairsMayBeStale = true;
        grid.Remove(ref c.place);
        if (c.triggerPlace.placed) triggerGrid.Remove(ref c.triggerPlace);
    }

    /// <summary>Takes the colliders that left physics out of the list, in one pass.</summary>
    private void SweepLeft()
    {
        if (leftInList == 0) return;
        world.destroyWork += registered.Count;
        registered.RemoveAll(static c => !c.registered);
        leftInList = 0;
    }

    /// <summary>Forgets the pairs of colliders that left physics since the last step (they get no leave event), and of
    /// those that left and came back, whose touching starts again.</summary>
    private void DropStalePairs()
    {
        if (!pairsMayBeStale) return;
        pairsMayBeStale = false;
        world.destroyWork += previousPairs.Count;
        int kept = 0;
        for (int i = 0; i < previousPairs.Count; i++)
        {
            var p = previousPairs[i];
            if (p.IsCurrent) previousPairs[kept++] = p;
        }
        previousPairs.RemoveRange(kept, previousPairs.Count - kept);
    }

    /// <summary>Brings every registered collider's shape and grid cells up to date with its transform.</summary>
    internal void SyncAll()
    {
        SweepLeft();
        for (int i = 0; i < registered.Count; i++)
        {
            var c = registered[i];
            bool moved = c.IsShapeStale || c.bodyEpoch != bodyEpoch;
            if (moved)
            {
                Refresh(c, false);
                grid.Update(c, ref c.place);
            }
            // A collider made a trigger or a plain body since joins or leaves the triggers' grid.
            if (c.isTrigger != c.triggerPlace.placed)
            {
                if (c.isTrigger) triggerGrid.Insert(c, ref c.triggerPlace);
                else triggerGrid.Remove(ref c.triggerPlace);
            }
            else if (moved && c.isTrigger) triggerGrid.Update(c, ref c.triggerPlace);
        }
    }

    /// <summary>The registered colliders whose boxes touch min..max, in no particular order (shapes must be synced).</summary>
    internal void Gather(Vector3 min, Vector3 max, List<Collider> output) => Gather(grid, min, max, output);

    private void Gather(SpatialGrid from, Vector3 min, Vector3 max, List<Collider> output)
    {
        // A list that may have to grow is given room for twice the colliders there are, so that neither a crowd larger
        // than any before nor the thieves still to come make it grow again in the middle of a fight.
        if (output.Capacity < registered.Count) output.EnsureCapacity(2 * registered.Count);
        int s = ++stamp;
        if (from.Query(min, max, s, Math.Max(registered.Count, 16), output)) return;
        for (int i = 0; i < registered.Count; i++)
        {
            var c = registered[i];
            if (!c.registered || (from == triggerGrid && !c.isTrigger)) continue;
            var sh = c.shape;
            if (sh.min.X > max.X || sh.max.X < min.X || sh.min.Y > max.Y || sh.max.Y < min.Y || sh.min.Z > max.Z || sh.max.Z < min.Z) continue;
            output.Add(c);
        }
    }

    private void Refresh(Collider c, bool force)
    {
        if (force) c.shapeDirty = true;
        c.RefreshShape();
        if (c.bodyEpoch != bodyEpoch)
        {
            c.body = c is CharacterController ? c : c.GetComponentInParent<Rigidbody>();
            c.bodyEpoch = bodyEpoch;
        }
    }

    private int IndexOf(int id)
    {
        int lo = 0, hi = registered.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int v = registered[mid].id;
            if (v == id) return mid;
            if (v < id) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }

    // Insertion: the pairs come out of the movers' loop almost in order (the movers go by id), and the sort makes
    // nothing, where the library's sort makes its helper the first time it meets two pairs.
    private static void SortPairs(List<TriggerPair> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var p = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].CompareTo(p) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = p;
        }
    }

    private static void SortById(List<Collider> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].id > c.id)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    private static void Diff(List<TriggerPair> before, List<TriggerPair> now, List<TriggerPair> gone, List<TriggerPair> started)
    {
        int i = 0, j = 0;
        while (i < before.Count || j < now.Count)
        {
            int cmp = i >= before.Count ? 1 : j >= now.Count ? -1 : before[i].CompareTo(now[j]);
            if (cmp < 0) gone.Add(before[i++]);
            else if (cmp > 0) started.Add(now[j++]);
            else { i++; j++; }
        }
    }

    // ---- delivery ----------------------------------------------------------------------

    private void Deliver(in TriggerPair pair, bool enter)
    {
        DeliverTo(pair.a, pair.b, enter);
        DeliverTo(pair.b, pair.a, enter);
    }

    /// <summary>Tells the components of <paramref name="self"/>'s object, and of its body's object when that is another one.</summary>
    private void DeliverTo(Collider self, Collider other, bool enter)
    {
        var go = self.gameObject;
        DeliverToObject(go, other, enter);
        if (self.body != null && !ReferenceEquals(self.body.gameObject, go)) DeliverToObject(self.body.gameObject, other, enter);
    }

    private void DeliverToObject(GameObject go, Collider other, bool enter)
    {
        for (int i = 0; i < go.componentCount; i++)
        {
            if (go.GetComponentAt(i) is not Behaviour b) continue;
            if ((b.steps & BehaviourSteps.Triggers) == 0 || !b.started || !b.isActiveAndEnabled) continue;
            try
            {
                if (enter) b.OnTriggerEnter(other);
                else b.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                world.ReportFailure(b, e);
            }
        }
    }
}
