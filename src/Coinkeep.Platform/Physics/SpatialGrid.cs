using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// A uniform grid over the ground plane (x, z), hashed into a fixed table of buckets. Each collider
/// sits in every bucket its box covers, in the order it arrived there; a collider covering very many
/// cells (the ground, long walls) goes into one list that every query looks at. Bucket entries come
/// from one pool with room kept for as many cells as each registered collider's size can cover, made
/// when the collider registers, so moving colliders allocate nothing however they crowd a cell.
/// </summary>
internal sealed class SpatialGrid
{
    private const int BucketCount = 4096;
    private const int BucketMask = BucketCount - 1;
    private const int MaxCellsPerCollider = 64;
    private const float CellLimit = 1_000_000f;
    private const int None = -1;

    private readonly float inverseCellSize;
    private readonly int[] bucketHead = new int[BucketCount];
    private readonly int[] bucketTail = new int[BucketCount];
    private readonly List<Collider> large = new();
    private Entry[] entries = new Entry[64];
    private int freeEntry = None;
    private int usedEntries;
    private int reservedEntries;

    /// <summary>One collider in one bucket: linked with the bucket's other entries and with the collider's other cells.</summary>
    private struct Entry
    {
        public Collider? collider;
        public int bucket;
        public int next;
        public int previous;
        public int nextOfCollider;
    }

    public SpatialGrid(float cellSize)
    {
        inverseCellSize = 1f / cellSize;
        Array.Fill(bucketHead, None);
        Array.Fill(bucketTail, None);
    }

    public void Insert(Collider c, ref GridPlace p)
    {
        CellRange(c.shape.min, c.shape.max, out p.cellMinX, out p.cellMinZ, out p.cellMaxX, out p.cellMaxZ);
        p.placed = true;
        p.firstEntry = None;
        p.reservedEntries = 0;
        Reserve(c, ref p);
        AddToCells(c, ref p);
    }

    public void Remove(ref GridPlace p)
    {
        Unlink(ref p);
        reservedEntries -= p.reservedEntries;
        p = GridPlace.Nowhere;
    }

    /// <summary>Moves a collider whose shape changed; nothing to do while it stays within the same cells.</summary>
    public void Update(Collider c, ref GridPlace p)
    {
        CellRange(c.shape.min, c.shape.max, out int x0, out int z0, out int x1, out int z1);
        if (x0 == p.cellMinX && z0 == p.cellMinZ && x1 == p.cellMaxX && z1 == p.cellMaxZ) return;
        Unlink(ref p);
        p.cellMinX = x0; p.cellMinZ = z0; p.cellMaxX = x1; p.cellMaxZ = z1;
        Reserve(c, ref p);
        AddToCells(c, ref p);
    }

    /// <summary>
    /// Appends to <paramref name="output"/> each collider whose box touches min..max, once (marked with
    /// <paramref name="stamp"/>). Returns false, adding nothing, when the region covers more cells than
    /// <paramref name="linearLimit"/>, so the caller scans everything instead.
    /// </summary>
    public bool Query(Vector3 min, Vector3 max, int stamp, int linearLimit, List<Collider> output)
    {
        CellRange(min, max, out int x0, out int z0, out int x1, out int z1);
        long cells = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        if (cells > linearLimit) return false;
        for (int i = 0; i < large.Count; i++) Consider(large[i], min, max, stamp, output);
        var pool = entries;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                for (int e = bucketHead[Bucket(x, z)]; e != None; e = pool[e].next)
                    Consider(pool[e].collider!, min, max, stamp, output);
        return true;
    }

    private static void Consider(Collider c, Vector3 min, Vector3 max, int stamp, List<Collider> output)
    {
        if (c.queryStamp == stamp) return;
        c.queryStamp = stamp;
        ref readonly var s = ref c.shape;
        if (s.min.X > max.X || s.max.X < min.X || s.min.Y > max.Y || s.max.Y < min.Y || s.min.Z > max.Z || s.max.Z < min.Z) return;
        output.Add(c);
    }

    /// <summary>
    /// Keeps room in the pool for the most cells a box of the collider's size can cover wherever it goes; grows only
    /// when a collider registers or its shape grows.
    /// </summary>
    private void Reserve(Collider c, ref GridPlace p)
    {
        long spanX = (long)(p.cellMaxX - p.cellMinX + 1), spanZ = (long)(p.cellMaxZ - p.cellMinZ + 1);
        if (spanX * spanZ > MaxCellsPerCollider) return;
        // A box w wide covers at most floor(w / cell) + 2 cells along an axis, wherever it stands.
        double mostX = Math.Floor((c.shape.max.X - c.shape.min.X) * inverseCellSize) + 2;
        double mostZ = Math.Floor((c.shape.max.Z - c.shape.min.Z) * inverseCellSize) + 2;
        int most = (int)Math.Min(Math.Max(mostX * mostZ, spanX * spanZ), MaxCellsPerCollider);
        if (most <= p.reservedEntries) return;
        reservedEntries += most - p.reservedEntries;
        p.reservedEntries = most;
        if (reservedEntries <= entries.Length) return;
        int grown = Math.Max(entries.Length * 2, reservedEntries);
        Array.Resize(ref entries, grown);
    }

    private void AddToCells(Collider c, ref GridPlace p)
    {
        long cells = (long)(p.cellMaxX - p.cellMinX + 1) * (p.cellMaxZ - p.cellMinZ + 1);
        if (cells > MaxCellsPerCollider)
        {
            large.Add(c);
            p.largeOne = c;
            return;
        }
        p.largeOne = null;
        for (int x = p.cellMinX; x <= p.cellMaxX; x++)
            for (int z = p.cellMinZ; z <= p.cellMaxZ; z++)
                Append(c, ref p, Bucket(x, z));
    }

    private void Append(Collider c, ref GridPlace p, int bucket)
    {
        int e;
        if (freeEntry != None)
        {
            e = freeEntry;
            freeEntry = entries[e].next;
        }
        else
        {
            if (usedEntries == entries.Length) Array.Resize(ref entries, entries.Length * 2);
            e = usedEntries++;
        }
        ref var entry = ref entries[e];
        entry.collider = c;
        entry.bucket = bucket;
        entry.next = None;
        entry.previous = bucketTail[bucket];
        entry.nextOfCollider = p.firstEntry;
        p.firstEntry = e;
        if (entry.previous == None) bucketHead[bucket] = e;
        else entries[entry.previous].next = e;
        bucketTail[bucket] = e;
    }

    private void Unlink(ref GridPlace p)
    {
        if (p.largeOne != null)
        {
            large.Remove(p.largeOne);
            p.largeOne = null;
            return;
        }
        for (int e = p.firstEntry; e != None;)
        {
            ref var entry = ref entries[e];
            int after = entry.nextOfCollider;
            if (entry.previous == None) bucketHead[entry.bucket] = entry.next;
            else entries[entry.previous].next = entry.next;
            if (entry.next == None) bucketTail[entry.bucket] = entry.previous;
            else entries[entry.next].previous = entry.previous;
            entry.collider = null;
            entry.next = freeEntry;
            freeEntry = e;
            e = after;
        }
        p.firstEntry = None;
    }

    private void CellRange(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Cell(min.X); z0 = Cell(min.Z);
        x1 = Cell(max.X); z1 = Cell(max.Z);
    }

    private int Cell(float v)
    {
        float c = MathF.Floor(v * inverseCellSize);
        if (!(c > -CellLimit)) c = -CellLimit; // also catches NaN
        if (c > CellLimit) c = CellLimit;
        return (int)c;
    }

    private static int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & BucketMask;
}

/// <summary>Where one collider sits in one grid: its cells, its chain of bucket entries and the room kept for it.</summary>
internal struct GridPlace
{
    public static readonly GridPlace Nowhere = new() { firstEntry = -1 };

    public bool placed;
    public int cellMinX, cellMinZ, cellMaxX, cellMaxZ;
    /// <summary>The collider itself when it covers too many cells and sits in the list every query reads.</summary>
    public Collider? largeOne;
    public int firstEntry;
    public int reservedEntries;
}
