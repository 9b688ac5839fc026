/*
 * Checks transform poses and the vector and rotation helpers they are used with. Fixed cases have
 * answers that can be worked out by hand, while the long random test compares the cached world
 * pose with Composed, a plain recursive calculation that keeps nothing between calls. Near
 * compares positions within a tolerance because rotations leave rounding errors. The version test
 * uses exact equality, since there a single changed bit matters.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests.Objects;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildFollowsParentPositionRotationAndScale()
    {
        using var world = new World();
        var parent = new GameObject(world, "p");
        var child = new GameObject(world, "c", parent.transform);
        // The parent's scale makes this offset (0, 0, 2), the turn makes it (2, 0, 0), and adding
        // (1, 2, 3) gives (3, 2, 3).
        child.transform.localPosition = new Vector3(0, 0, 1);
        parent.transform.position = new Vector3(1, 2, 3);
        parent.transform.rotation = Mathx.Euler(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        // +z of a parent turned 90° about y points along +x
        Near(new Vector3(3, 2, 3), child.transform.position);
        Near(new Vector3(1, 0, 0), child.transform.forward);
        child.transform.position = new Vector3(1, 2, 5);
        // The way back: the world offset from the parent is (0, 0, 2), undoing the turn gives (-2,
        // 0, 0), and dividing by the scale of 2 gives (-1, 0, 0).
        Near(new Vector3(-1, 0, 0), child.transform.localPosition);
    }

    [Fact]
    public void SetParent_KeepsTheWorldPoseByDefault()
    {
        using var world = new World();
        var a = new GameObject(world, "a");
        a.transform.position = new Vector3(5, 0, 0);
        a.transform.rotation = Mathx.Euler(0, 45, 0);
        var b = new GameObject(world, "b");
        b.transform.position = new Vector3(1, 1, 1);
        // The new parent is both moved and turned, so the local pose must be recalculated for the
        // world position to stay.
        b.transform.SetParent(a.transform);
        Near(new Vector3(1, 1, 1), b.transform.position);
        b.transform.SetParent(null);
        Near(new Vector3(1, 1, 1), b.transform.position);
    }

    /// <summary>
    /// Writes, reads and re-parentings in a random order over a small tree: every world pose read equals the pose
    /// composed afresh from the local values, whatever was read or written before.
    /// </summary>
    [Fact]
    public void CachedWorldPose_MatchesTheComposedLocals_AfterAnyMixOfWritesReadsAndReparenting()
    {
        using var world = new World();
        var nodes = new List<Transform>();
        // Builds a binary tree: nodes 1 and 2 hang under 0, 3 and 4 under 1, 5 and 6 under 2, and
        // 7 under 3. That gives chains up to four deep.
        for (int i = 0; i < 8; i++)
            nodes.Add(new GameObject(world, $"n{i}", i == 0 ? null : nodes[(i - 1) / 2]).transform);
        // The fixed seed repeats the same sequence of steps on each run, so the step number in a
        // failure message can be reproduced.
        var rng = new Random(7);
        Vector3 RandomVector() => new(rng.Next(-5, 6), rng.Next(-5, 6), rng.Next(-5, 6));
        for (int step = 0; step < 3000; step++)
        {
            var t = nodes[rng.Next(nodes.Count)];
            switch (rng.Next(6))
            {
                case 0: t.localPosition = RandomVector(); break;
                case 1: t.localRotation = Mathx.Euler(RandomVector() * 20f); break;
                // Each factor stays between 0.5 and 1.5. A zero scale would leave no local
                // position able to produce a requested world position.
                case 2: t.localScale = Vector3.One + RandomVector() * 0.1f; break;
                case 3: t.position = RandomVector(); break;
                case 4:
                    var parent = nodes[rng.Next(nodes.Count)];
                    bool cycle = false;
                    // Walks from the chosen parent up to its root. Meeting the node itself means
                    // it would become its own ancestor, and walks up the tree would then never
                    // end.
                    for (var p = parent; p != null; p = p.parent) cycle |= p == t;
                    // The random second argument exercises re-parenting both with and without
                    // keeping the world pose.
                    if (!cycle) t.SetParent(parent, rng.Next(2) == 0);
                    break;
                default:
                    var (pos, rot) = Composed(t);
                    Near(pos, t.position, 1e-3f);
                    // The absolute value is needed because a quaternion and its negative are the
                    // same rotation. A dot product of 0.9999 allows a difference of about 1.6
                    // degrees.
                    Assert.True(MathF.Abs(Quaternion.Dot(rot, t.rotation)) > 0.9999f, $"step {step}: rotation of {t.name}");
                    break;
            }
        }
    }

    /// <summary>
    /// Works from local values alone, so a stale cache cannot leak into the expected pose. The
    /// scales of the ancestors are multiplied per axis, without regard to the rotations between
    /// them, and the node's own scale does not affect its own position.
    /// </summary>
    private static (Vector3 position, Quaternion rotation) Composed(Transform t)
    {
        if (t.parent == null) return (t.localPosition, t.localRotation);
        var (pp, pr) = Composed(t.parent);
        var scale = Vector3.One;
        for (var p = t.parent; p != null; p = p.parent) scale *= p.localScale;
        // In this product the right-hand rotation applies first: the local turn, then the
        // parent's.
        return (pp + Vector3.Transform(t.localPosition * scale, pr), Quaternion.Normalize(pr * t.localRotation));
    }

    [Fact]
    public void Version_ChangesWithTheTransformOrAnAncestor_AndNotForAWriteOfTheSameValue()
    {
        using var world = new World();
        var root = new GameObject(world, "root");
        var leaf = new GameObject(world, "leaf", new GameObject(world, "mid", root.transform).transform);
        int v = leaf.transform.version;
        Assert.Equal(v, leaf.transform.version);
        root.transform.position = new Vector3(1, 0, 0);
        root.transform.position = new Vector3(2, 0, 0);
        // Two writes with no read in between still show as a change in the leaf, two levels below
        // the node written.
        Assert.NotEqual(v, leaf.transform.version);
        v = leaf.transform.version;
        root.transform.position = new Vector3(2, 0, 0);
        // The leaf already has the identity rotation, so this write changes nothing either.
        leaf.transform.localRotation = Quaternion.Identity;
        Assert.Equal(v, leaf.transform.version);
        // A negative zero is a different value to the math after it (atan2 tells them apart).
        leaf.transform.localPosition = new Vector3(-0f, 0f, 0f);
        // In C# -0f == 0f is true, so a setter that compared with plain equality would drop this
        // write.
        Assert.NotEqual(v, leaf.transform.version);
        Assert.True(float.IsNegative(leaf.transform.localPosition.X));
    }

    [Theory]
    [InlineData(0, 90, 0, 0, 90, 0)]
    [InlineData(30, 45, 10, 30, 45, 10)]
    [InlineData(-30, 0, 0, 330, 0, 0)]
    [InlineData(100, 0, 0, 80, 180, 180)] // read back from a fixed decomposition
    [InlineData(90, 30, 0, 90, 30, 0)]
    public void EulerAngles_ReadBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        var e = Mathx.EulerAngles(Mathx.Euler(x, y, z));
        // Compares plain degrees, so 359.99 would not pass for 0. The expected values are one
        // exact form, not just any angles with the same rotation.
        Near(new Vector3(ex, ey, ez), e, 0.05f);
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 0.7071068f, 0, 0.7071068f)]
    [InlineData(0, 0, 1, 0, 0, 0, 1)]
    [InlineData(0, 0, 0, 0, 0, 0, 1)] // a zero direction faces world forward
    public void LookRotation_FacesTheDirection(float dx, float dy, float dz, float qx, float qy, float qz, float qw)
    {
        var q = Mathx.LookRotation(new Vector3(dx, dy, dz));
        // Compared component by component, so the sign of the quaternion counts too. For +x the
        // result is a turn of 90 degrees about y, with sin 45° = cos 45° = 0.7071.
        Assert.Equal(qx, q.X, 4); Assert.Equal(qy, q.Y, 4); Assert.Equal(qz, q.Z, 4); Assert.Equal(qw, q.W, 4);
    }

    [Fact]
    public void VectorHelpers_MatchTheGameConvention()
    {
        Assert.Equal(90f, Mathx.Angle(Mathx.Forward, Mathx.Right), 3);
        Assert.Equal(0f, Mathx.Angle(Vector3.Zero, Mathx.Right));
        // A step of 5 is longer than the distance of 1, so the move ends exactly on the target
        // instead of passing it.
        Assert.Equal(new Vector3(0, 0, 1), Mathx.MoveTowards(Vector3.Zero, new Vector3(0, 0, 1), 5f));
        Near(new Vector3(0, 0, 0.5f), Mathx.MoveTowards(Vector3.Zero, new Vector3(0, 0, 1), 0.5f));
        // turning by more than the angle snaps to the target's direction, keeping the length
        Near(new Vector3(2, 0, 0), Mathx.RotateTowards(new Vector3(0, 0, 2), new Vector3(1, 0, 0), 4f, 0f));
        // The limit of 4 is in radians and exceeds even a half turn (3.14). Opposite directions
        // are the special case, since they do not determine an axis to turn about.
        Near(new Vector3(-1, 0, 0), Mathx.RotateTowards(new Vector3(0, 0, 1), new Vector3(-1, 0, 0), 4f, 0f));
    }
}
