using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// A uniform grid over the ground plane (x, z), hashed into a fixed table of buckets. Each collider
/// sits in every bucket its box covers; a collider covering very many cells (the ground, long walls)
/// goes into one list that every query looks at. Buckets keep their capacity, so a steady frame of
/// moving colliders allocates nothing.
/// </summary>
internal sealed class SpatialGrid
{
    private const int BucketCount = 4096;
    private const int BucketMask = BucketCount - 1;
    private const int MaxCellsPerCollider = 64;
    private const float CellLimit = 1_000_000f;

    private readonly float inverseCellSize;
    private readonly List<Collider>?[] buckets = new List<Collider>?[BucketCount];
    private readonly List<Collider> large = new();

    public SpatialGrid(float cellSize) => inverseCellSize = 1f / cellSize;

    public void Insert(Collider c)
    {
        CellRange(c.shape.min, c.shape.max, out c.cellMinX, out c.cellMinZ, out c.cellMaxX, out c.cellMaxZ);
        AddToCells(c);
    }

    public void Remove(Collider c)
    {
        if (c.inLargeList)
        {
            large.Remove(c);
            c.inLargeList = false;
            return;
        }
        for (int x = c.cellMinX; x <= c.cellMaxX; x++)
            for (int z = c.cellMinZ; z <= c.cellMaxZ; z++)
                buckets[Bucket(x, z)]?.Remove(c);
    }

    /// <summary>Moves a collider whose shape changed; nothing to do while it stays within the same cells.</summary>
    public void Update(Collider c)
    {
        CellRange(c.shape.min, c.shape.max, out int x0, out int z0, out int x1, out int z1);
        if (x0 == c.cellMinX && z0 == c.cellMinZ && x1 == c.cellMaxX && z1 == c.cellMaxZ) return;
        Remove(c);
        c.cellMinX = x0; c.cellMinZ = z0; c.cellMaxX = x1; c.cellMaxZ = z1;
        AddToCells(c);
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
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var bucket = buckets[Bucket(x, z)];
                if (bucket == null) continue;
                for (int i = 0; i < bucket.Count; i++) Consider(bucket[i], min, max, stamp, output);
            }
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

    private void AddToCells(Collider c)
    {
        long cells = (long)(c.cellMaxX - c.cellMinX + 1) * (c.cellMaxZ - c.cellMinZ + 1);
        if (cells > MaxCellsPerCollider)
        {
            large.Add(c);
            c.inLargeList = true;
            return;
        }
        c.inLargeList = false;
        for (int x = c.cellMinX; x <= c.cellMaxX; x++)
            for (int z = c.cellMinZ; z <= c.cellMaxZ; z++)
                (buckets[Bucket(x, z)] ??= new List<Collider>(8)).Add(c);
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
