using System.Numerics;
using CsCheck;

namespace Coinkeep.Platform.Tests.Physics;

/// <summary>
/// The shape maths against plain models, on any spheres, upright capsules and turned boxes: the closest point is the
/// nearest of the shape's points, a segment's distance is the least over its points, overlap agrees with distance and
/// both ways round, and a ray stops on the surface with nothing of the shape before it.
/// </summary>
public sealed class ShapeMathPropertyTests
{
    private static readonly Gen<Vector3> Point = Gen.Select(Gen.Float[-6f, 6f], Gen.Float[-6f, 6f], Gen.Float[-6f, 6f], (x, y, z) => new Vector3(x, y, z));
    private static readonly Gen<Vector3> Unit = Gen.Select(Gen.Float[-1f, 1f], Gen.Float[-1f, 1f], Gen.Float[-1f, 1f], (x, y, z) => new Vector3(x, y, z));
    private static readonly Gen<Quaternion> Turn = Gen.Select(Unit, Gen.Float[0f, MathF.Tau],
        (axis, angle) => axis.LengthSquared() < 1e-4f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));

    private static readonly Gen<WorldShape> Shape = Gen.OneOf(
        Gen.Select(Point, Gen.Float[0.1f, 3f], (c, r) => WorldShape.Sphere(c, r)),
        Gen.Select(Point, Gen.Float[0.1f, 2f], Gen.Float[0.1f, 6f], (c, r, h) => WorldShape.Capsule(c, r, h)),
        Gen.Select(Point, Gen.Select(Gen.Float[0.05f, 3f], Gen.Float[0.05f, 3f], Gen.Float[0.05f, 3f], (x, y, z) => new Vector3(x, y, z)), Turn,
            (c, e, q) => WorldShape.Box(c, e, q)));

    /// <summary>A point of the shape (inside or on it) chosen by <paramref name="u"/>, each coordinate -1..1.</summary>
    private static Vector3 PointOf(in WorldShape s, Vector3 u)
    {
        if (s.kind == ColliderShapeKind.Box) return s.FromBoxLocal(u * s.halfExtents);
        var core = s.kind == ColliderShapeKind.Sphere ? s.center : Vector3.Lerp(s.segA, s.segB, (u.Y + 1f) * 0.5f);
        var d = new Vector3(u.X, u.Z, u.X * u.Z);
        return d.LengthSquared() < 1e-8f ? core : core + Vector3.Normalize(d) * s.radius * MathF.Abs(u.Z);
    }

    private static string Of(in WorldShape s) => s.kind switch
    {
        ColliderShapeKind.Box => $"box at {s.center}, half {s.halfExtents}, axes {s.axisX} {s.axisY} {s.axisZ}",
        ColliderShapeKind.Sphere => $"sphere at {s.center}, radius {s.radius}",
        _ => $"capsule {s.segA} to {s.segB}, radius {s.radius}",
    };

    private static bool Inside(in WorldShape s, Vector3 p, float slack)
    {
        if (s.kind == ColliderShapeKind.Box)
        {
            var l = Vector3.Abs(s.ToBoxLocal(p)) - s.halfExtents;
            return l.X <= slack && l.Y <= slack && l.Z <= slack;
        }
        var core = s.kind == ColliderShapeKind.Sphere ? s.center : ShapeMath.ClosestOnSegment(p, s.segA, s.segB);
        return Vector3.Distance(p, core) <= s.radius + slack;
    }

    [Fact]
    public void TheClosestPoint_IsOnTheShape_AndNoPointOfTheShapeIsNearer()
    {
        Gen.Select(Shape, Point, Unit.Array[20]).Sample((s, p, others) =>
        {
            var closest = ShapeMath.ClosestPoint(s, p);

            Assert.True(Inside(s, closest, 1e-3f), $"{closest} is not on the {Of(s)}");
            float d = Vector3.Distance(p, closest);
            foreach (var u in others) Assert.True(d <= Vector3.Distance(p, PointOf(s, u)) + 1e-3f, $"a point of the {Of(s)} is nearer to {p} than {d}");
        }, iter: 1000);
    }

    [Fact]
    public void ASegmentsDistance_IsTheLeastOverItsPoints()
    {
        Gen.Select(Shape, Point, Point).Sample((s, a, b) =>
        {
            float d2 = ShapeMath.SegmentDistanceSquared(s, a, b, out var onSegment, out var onShape);

            // Brute force: the distance from points along the segment to the shape's core (for a box the box itself).
            float least = float.MaxValue;
            const int Samples = 400;
            for (int i = 0; i <= Samples; i++)
            {
                var p = Vector3.Lerp(a, b, i / (float)Samples);
                var q = s.kind == ColliderShapeKind.Box ? ShapeMath.ClosestOnBox(s, p)
                    : s.kind == ColliderShapeKind.Sphere ? s.center : ShapeMath.ClosestOnSegment(p, s.segA, s.segB);
                least = MathF.Min(least, Vector3.Distance(p, q));
            }
            float d = MathF.Sqrt(d2);
            float step = Vector3.Distance(a, b) / Samples;
            // Segments within a thousandth of a radian of parallel are taken as parallel: off by that angle over the length.
            float slack = 1e-3f * (1f + Vector3.Distance(a, b));
            Assert.True(d <= least + slack, $"{Of(s)}: distance {d} is more than {least}, the least found along {a}..{b}");
            Assert.True(d >= least - step - slack, $"{Of(s)}: distance {d} is less than {least} by more than a sample's step along {a}..{b}");
            float between = Vector3.DistanceSquared(onSegment, onShape);
            Assert.True(MathF.Abs(d2 - between) <= 1e-4f * MathF.Max(1f, d2), $"{Of(s)}: the points found are {between} apart, squared, not {d2}");
        }, iter: 1000);
    }

    [Fact]
    public void ACapsuleThatIsNearlyAllSphere_IsAsFarFromASegmentAsItsCentre()
    {
        // Its core is a thousandth long: the two segments are far from parallel, though the product of their lengths is small.
        var capsule = WorldShape.Capsule(new Vector3(0f, 0f, 0.36372185f), 1f, 2.0011f);
        Vector3 a = new(-0.6f, 0f, -0.6666667f), b = new(0f, -1.2161193f, 0f);

        float d = MathF.Sqrt(ShapeMath.SegmentDistanceSquared(capsule, a, b, out _, out _));

        Assert.Equal(Vector3.Distance(capsule.center, ShapeMath.ClosestOnSegment(capsule.center, a, b)), d, 3);
    }

    [Fact]
    public void Overlap_IsTheSameBothWaysRound_AndForRoundShapesMatchesTheirDistance()
    {
        Gen.Select(Shape, Shape).Sample((a, b) =>
        {
            bool overlap = ShapeMath.Overlap(a, b);

            Assert.Equal(overlap, ShapeMath.Overlap(b, a));
            if (a.kind == ColliderShapeKind.Box) return;
            var (p, q) = a.kind == ColliderShapeKind.Sphere ? (a.center, a.center) : (a.segA, a.segB);
            float gap = MathF.Sqrt(ShapeMath.SegmentDistanceSquared(b, p, q, out _, out _)) - a.radius - (b.kind == ColliderShapeKind.Box ? 0f : b.radius);
            if (MathF.Abs(gap) > 1e-3f) Assert.Equal(gap < 0f, overlap);
        }, iter: 2000);
    }

    [Fact]
    public void ARay_StopsOnTheSurface_WithNothingOfTheShapeBeforeIt()
    {
        // Half the rays aim at a point of the shape, so that most of them hit it, and hit every part of it.
        Gen.Select(Shape, Point, Unit, Gen.Bool).Sample((s, origin, u, aimed) =>
        {
            var direction = aimed ? PointOf(s, u) - origin : u;
            if (direction.LengthSquared() < 1e-3f) return;
            var dir = Vector3.Normalize(direction);
            bool hit = ShapeMath.Raycast(s, origin, dir, 100f, out float distance);
            if (hit && distance == 0f)
            {
                Assert.True(Inside(s, origin, 1e-3f), $"the ray stops at once at {origin}, outside the {Of(s)}");
                return;
            }

            const int Samples = 400;
            float until = hit ? distance : 20f;
            for (int i = 0; i < Samples; i++)
            {
                var p = origin + dir * (until * i / Samples);
                Assert.False(Inside(s, p, -1e-3f), $"the ray from {origin} along {dir} passes through the {Of(s)} at {p} before {(hit ? distance : "missing it")}");
            }
            if (!hit) return;
            var at = origin + dir * distance;
            Assert.True(Inside(s, at, 1e-3f), $"the ray from {origin} along {dir} stops at {at}, off the {Of(s)}");
            Assert.False(Inside(s, at - dir * 1e-2f, -1e-3f), $"the ray from {origin} along {dir} stops at {at}, inside the {Of(s)}");
        }, iter: 2000);
    }
}
