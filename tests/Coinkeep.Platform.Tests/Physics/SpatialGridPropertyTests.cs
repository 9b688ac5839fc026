using System.Numerics;
using CsCheck;

namespace Coinkeep.Platform.Tests.Physics;

/// <summary>
/// The physics world's spatial grid against brute force: through any sequence of boxes made, moved, turned, resized,
/// hidden, shown and destroyed, a region's candidates are exactly the active colliders whose boxes touch it, each once.
/// </summary>
public sealed class SpatialGridPropertyTests
{
    private enum Change { Make, Move, Resize, Hide, Show, Destroy, Query }

    private readonly record struct Step(Change change, int which, Vector3 point, Vector3 size, float yawDegrees);

    // Boxes from a hair to forty units across (ten cells, so some go on the list of boxes too big for the grid), over
    // a level and past its edges; regions from a point to the whole level (the linear scan).
    private static readonly Gen<Vector3> Point = Gen.Select(Gen.Float[-90f, 90f], Gen.Float[-4f, 4f], Gen.Float[-90f, 90f], (x, y, z) => new Vector3(x, y, z));
    private static readonly Gen<Vector3> Size = Gen.Select(Gen.Float[0.01f, 40f], Gen.Float[0.01f, 8f], Gen.Float[0.01f, 40f], (x, y, z) => new Vector3(x, y, z));
    private static readonly Gen<Step> Steps = Gen.Select(Gen.Int[0, 6], Gen.Int[0, 1000], Point, Size, Gen.Float[0f, 360f],
        (change, which, point, size, yaw) => new Step((Change)change, which, point, size, yaw));

    [Fact]
    public void Gather_FindsExactlyTheActiveBoxesTouchingARegion_AfterAnyChanges()
    {
        Steps.Array[1, 80].Sample(steps =>
        {
            using var world = new World();
            var made = new List<BoxCollider>();
            var found = new List<Collider>();
            foreach (var step in steps)
            {
                var box = made.Count > 0 ? made[step.which % made.Count] : null;
                switch (step.change)
                {
                    case Change.Make:
                        var go = new GameObject(world, "box " + made.Count);
                        go.transform.position = step.point;
                        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, step.yawDegrees * MathF.PI / 180f);
                        var c = go.AddComponent<BoxCollider>();
                        c.size = step.size;
                        made.Add(c);
                        break;
                    // Half the moves and resizes are small, so that a box often keeps some of its cells and gains or
                    // loses others.
                    case Change.Move when box != null && step.which % 2 == 0: box.transform.position += step.point * 0.03f; break;
                    case Change.Move when box != null:
                        box.transform.position = step.point;
                        box.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, step.yawDegrees * MathF.PI / 180f);
                        break;
                    case Change.Resize when box != null && step.which % 2 == 0: box.size *= 0.7f + step.yawDegrees / 360f * 0.7f; break;
                    case Change.Resize when box != null: box.size = step.size; break;
                    case Change.Hide when box != null: box.gameObject.SetActive(false); break;
                    case Change.Show when box != null: box.gameObject.SetActive(true); break;
                    case Change.Destroy when box != null:
                        box.gameObject.Destroy();
                        made.Remove(box);
                        break;
                    case Change.Query:
                        // Mostly a small region at or beside a box's edge (where a cell left out shows), now and then a
                        // large one, which the world scans without the grid.
                        var (min, max) = box == null || step.which % 5 == 0
                            ? (Vector3.Min(step.point, step.point + step.size * 4f), Vector3.Max(step.point, step.point + step.size * 4f))
                            : Beside(box.BuildShape(box.transform), step.point, step.size * 0.05f);
                        world.physics.SyncAll();
                        found.Clear();
                        world.physics.Gather(min, max, found);
                        var expected = made.Where(b => b.gameObject.activeInHierarchy && Touches(b.BuildShape(b.transform), min, max)).Select(b => b.name).Order();
                        Assert.Equal(expected, found.Select(f => f.name).Order());
                        break;
                }
            }
        }, threads: 1, iter: 500);
    }

    /// <summary>A region <paramref name="halfSize"/> about a point from a little outside one corner of the shape's box to a little outside the other.</summary>
    private static (Vector3 min, Vector3 max) Beside(WorldShape s, Vector3 point, Vector3 halfSize)
    {
        var t = point / 90f * 0.7f + new Vector3(0.5f); // -0.2..1.2 on each axis
        var at = s.min + (s.max - s.min) * t;
        return (at - halfSize, at + halfSize);
    }

    private static bool Touches(WorldShape s, Vector3 min, Vector3 max) =>
        s.min.X <= max.X && s.max.X >= min.X && s.min.Y <= max.Y && s.max.Y >= min.Y && s.min.Z <= max.Z && s.max.Z >= min.Z;
}
