/*
 * Reduces narrow-phase tests to a core (a point, an upright segment or a solid box) plus a radius,
 * so that most overlap cases become one distance query. Overlap and OverlapWithCore both end in
 * SegmentDistanceSquared, which the character controller also calls directly for its push-out;
 * only two boxes need the separate axis test. Rays take another path, where each helper may only
 * lower a shared best distance. Nothing is stored between calls, but the shapes passed in must
 * already be synced with their transforms.
 */
using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>Distance, overlap and ray tests between world shapes. Touching counts as overlapping.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// Serves several scales: slack on squared distances, the squared length under which a segment
    /// counts as a point (about 0.001 units), and the limit under which a ray component counts as
    /// parallel.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// Whichever shape is round supplies the segment and radius, and the other is measured against
    /// it; a box in a with a round b therefore swaps the roles.
    /// </summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        // Cheap rejection first. It has no slack, so shapes whose world boxes are apart never
        // reach the tolerant tests below.
        if (!AabbOverlap(a, b)) return false;
        switch (a.kind)
        {
            case ColliderShapeKind.Sphere:
                return OverlapWithCore(b, a.center, a.center, a.radius);
            case ColliderShapeKind.Capsule:
                return OverlapWithCore(b, a.segA, a.segB, a.radius);
            default:
                if (b.kind == ColliderShapeKind.Box) return BoxBox(a, b);
                return OverlapWithCore(a, b.kind == ColliderShapeKind.Sphere ? b.center : b.segA, b.kind == ColliderShapeKind.Sphere ? b.center : b.segB, b.radius);
        }
    }

    public static bool AabbOverlap(in WorldShape a, in WorldShape b) =>
        a.min.X <= b.max.X && a.max.X >= b.min.X && a.min.Y <= b.max.Y && a.max.Y >= b.min.Y &&
        a.min.Z <= b.max.Z && a.max.Z >= b.min.Z;

    /// <summary>Does a shape touch the segment p..q grown by radius r (a sphere when p = q)?</summary>
    public static bool OverlapWithCore(in WorldShape s, Vector3 p, Vector3 q, float r)
    {
        float d2 = SegmentDistanceSquared(s, p, q, out _, out _);
        // A box is its own core and adds no radius. A sphere of radius 0.5 probed with r = 1 gives
        // a reach of 1.5, so it overlaps up to a squared distance of 2.25.
        float reach = r + (s.kind == ColliderShapeKind.Box ? 0f : s.radius);
        return d2 <= reach * reach + Epsilon;
    }

    /// <summary>Squared distance between the segment p..q and the shape's core (sphere centre, capsule segment, solid box).</summary>
    public static float SegmentDistanceSquared(in WorldShape s, Vector3 p, Vector3 q, out Vector3 onSegment, out Vector3 onShape)
    {
        switch (s.kind)
        {
            case ColliderShapeKind.Sphere:
                onShape = s.center;
                onSegment = ClosestOnSegment(s.center, p, q);
                break;
            case ColliderShapeKind.Capsule:
                SegmentSegment(p, q, s.segA, s.segB, out onSegment, out onShape);
                break;
            default:
                // Zero here means that the segment reaches into the solid box; callers then get no
                // direction from the two points, because they coincide.
                return SegmentBox(s, p, q, out onSegment, out onShape);
        }
        return Vector3.DistanceSquared(onSegment, onShape);
    }

    public static Vector3 ClosestOnSegment(Vector3 x, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float len2 = ab.LengthSquared();
        // Spheres arrive here as a segment with a = b, so this return also keeps the division
        // below from dividing by zero.
        if (len2 < Epsilon) return a;
        float t = Math.Clamp(Vector3.Dot(x - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of two segments.</summary>
    public static void SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        // With r = p1 - p2, the values a, e, f and the later b and c are the coefficients of the
        // squared distance between the two lines as a function of s and t.
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Epsilon && e < Epsilon) { c1 = p1; c2 = p2; return; }
        if (a < Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                // Equals a * e times the squared sine of the angle between the segments, which is
                // why the limit below is scaled by a * e.
                float denom = a * e - b * b;
                // Parallel only when the angle between them is next to nothing: a short segment (a capsule that is
                // nearly all sphere) makes the product small too, and taking its ends as parallel would put the
                // closest point at the other segment's start.
                s = denom > Epsilon * a * e ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                // The best t for the chosen s. If it falls outside 0..1 it is clamped and s is
                // solved again for that end, since the old s belonged to the unclamped t. For
                // (0,0,0)-(2,0,0) and (3,1,0)-(3,3,0), s = 1 and t = -0.5; t becomes 0, s stays 1,
                // and the closest points are (2,0,0) and (3,1,0).
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        Vector3 l = Vector3.Clamp(box.ToBoxLocal(p), -box.halfExtents, box.halfExtents);
        return box.FromBoxLocal(l);
    }

    /// <summary>
    /// Closest points of a segment and a solid box. The squared distance from a moving point to a convex
    /// set is convex along the segment, so a golden-section search over the segment parameter finds it.
    /// </summary>
    public static float SegmentBox(in WorldShape box, Vector3 p, Vector3 q, out Vector3 onSegment, out Vector3 onBox)
    {
        Vector3 lp = box.ToBoxLocal(p), lq = box.ToBoxLocal(q), e = box.halfExtents;
        float lo = 0f, hi = 1f;
        if (Vector3.DistanceSquared(lp, lq) > Epsilon)
        {
            // The golden ratio's inverse: G * G = 1 - G, so after each cut one old probe lands
            // where a new one is needed and only one distance is computed per pass. The width
            // falls below 1e-6 after about 29 passes, before the cap of 40.
            const float G = 0.618034f;
            float x1 = hi - G * (hi - lo), x2 = lo + G * (hi - lo);
            float f1 = BoxDist2(Vector3.Lerp(lp, lq, x1), e), f2 = BoxDist2(Vector3.Lerp(lp, lq, x2), e);
            for (int i = 0; i < 40 && hi - lo > 1e-6f; i++)
            {
                // Convexity puts a minimum in lo..x2 when f1 is not larger, so the part beyond x2
                // can be dropped; the other branch mirrors this.
                if (f1 <= f2) { hi = x2; x2 = x1; f2 = f1; x1 = hi - G * (hi - lo); f1 = BoxDist2(Vector3.Lerp(lp, lq, x1), e); }
                else { lo = x1; x1 = x2; f1 = f2; x2 = lo + G * (hi - lo); f2 = BoxDist2(Vector3.Lerp(lp, lq, x2), e); }
            }
        }
        float t = (lo + hi) * 0.5f;
        // The ends are the usual minimum for a segment lying beside a box; compare them explicitly.
        if (BoxDist2(lp, e) <= BoxDist2(Vector3.Lerp(lp, lq, t), e)) t = 0f;
        // Strictly less, so on a tie the start or the searched point is kept, for instance when
        // the whole segment lies inside the box.
        if (BoxDist2(lq, e) < BoxDist2(Vector3.Lerp(lp, lq, t), e)) t = 1f;
        Vector3 ls = Vector3.Lerp(lp, lq, t);
        Vector3 lb = Vector3.Clamp(ls, -e, e);
        onSegment = box.FromBoxLocal(ls);
        onBox = box.FromBoxLocal(lb);
        return Vector3.DistanceSquared(ls, lb);
    }

    private static float BoxDist2(Vector3 l, Vector3 e) => Vector3.DistanceSquared(l, Vector3.Clamp(l, -e, e));

    /// <summary>Separating-axis test of two oriented boxes (face axes of both, then the nine edge crosses).</summary>
    public static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<float> ea = stackalloc float[3] { a.halfExtents.X, a.halfExtents.Y, a.halfExtents.Z };
        Span<float> eb = stackalloc float[3] { b.halfExtents.X, b.halfExtents.Y, b.halfExtents.Z };
        Span<float> rot = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        Span<Vector3> ax = stackalloc Vector3[3] { a.axisX, a.axisY, a.axisZ };
        Span<Vector3> bx = stackalloc Vector3[3] { b.axisX, b.axisY, b.axisZ };
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                rot[i * 3 + j] = Vector3.Dot(ax[i], bx[j]);
                // Parallel edges have a cross product near zero, where rounding alone could look
                // like a gap; the added Epsilon widens the boxes' reach so such an axis does not
                // separate them.
                abs[i * 3 + j] = MathF.Abs(rot[i * 3 + j]) + Epsilon;
            }
        Vector3 d = b.center - a.center;
        // The centre offset in a's frame, so that all fifteen tests can work from t and rot
        // without going back to world space.
        Span<float> t = stackalloc float[3] { Vector3.Dot(d, ax[0]), Vector3.Dot(d, ax[1]), Vector3.Dot(d, ax[2]) };

        for (int i = 0; i < 3; i++)
        {
            // Half the width of b seen along a's axis i. For unit cubes with b turned 45 degrees
            // about Y, rb on a's X is about 0.707, so they separate there beyond about 1.207.
            float rb = eb[0] * abs[i * 3] + eb[1] * abs[i * 3 + 1] + eb[2] * abs[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ea[0] * abs[j] + ea[1] * abs[3 + j] + ea[2] * abs[6 + j];
            float proj = t[0] * rot[j] + t[1] * rot[3 + j] + t[2] * rot[6 + j];
            if (MathF.Abs(proj) > ra + eb[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ea[i1] * abs[i2 * 3 + j] + ea[i2] * abs[i1 * 3 + j];
                float rb = eb[j1] * abs[i * 3 + j2] + eb[j2] * abs[i * 3 + j1];
                // The offset projected on the cross product of a's edge i and b's edge j. That
                // axis is not normalised, but ra and rb carry the same scale, so the comparison
                // holds.
                float proj = t[i2] * rot[i1 * 3 + j] - t[i1] * rot[i2 * 3 + j];
                if (MathF.Abs(proj) > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>The point of a shape nearest to <paramref name="p"/>; p itself when inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.kind == ColliderShapeKind.Box) return ClosestOnBox(s, p);
        Vector3 core = s.kind == ColliderShapeKind.Sphere ? s.center : ClosestOnSegment(p, s.segA, s.segB);
        Vector3 d = p - core;
        float len = d.Length();
        // A point on the core has len = 0 and returns by the first branch, so d / len is not
        // reached for it when the radius is zero or more.
        return len <= s.radius ? p : core + d / len * s.radius;
    }

    /// <summary>Distance along the ray to the shape's surface (0 when the origin is inside); false when missed.</summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance)
    {
        distance = float.PositiveInfinity;
        switch (s.kind)
        {
            case ColliderShapeKind.Sphere:
                RaySphere(origin, dir, s.center, s.radius, ref distance);
                break;
            case ColliderShapeKind.Capsule:
                // A capsule is the union of two end spheres and the upright wall between them; the
                // nearest entry among the three is kept in distance.
                RaySphere(origin, dir, s.segA, s.radius, ref distance);
                RaySphere(origin, dir, s.segB, s.radius, ref distance);
                RayUprightCylinder(origin, dir, s, ref distance);
                break;
            default:
                RayBox(s, origin, dir, ref distance);
                break;
        }
        return distance <= maxDistance;
    }

    private static void RaySphere(Vector3 o, Vector3 dir, Vector3 c, float r, ref float best)
    {
        Vector3 m = o - c;
        float b = Vector3.Dot(m, dir), cc = m.LengthSquared() - r * r;
        // An origin inside or on the sphere counts as a hit at 0. Past this line the origin is
        // outside, so b > 0 means the sphere lies behind the ray.
        if (cc <= 0f) { best = 0f; return; }
        if (b > 0f) return;
        float disc = b * b - cc;
        if (disc < 0f) return;
        // The nearer root, valid for a unit dir because the quadratic's leading factor is taken as
        // 1. From the origin along +X to a sphere at x = 5 with radius 1: b = -5, cc = 24, disc =
        // 1, t = 4.
        float t = -b - MathF.Sqrt(disc);
        if (t < best) best = MathF.Max(t, 0f);
    }

    private static void RayUprightCylinder(Vector3 o, Vector3 dir, in WorldShape s, ref float best)
    {
        float dx = o.X - s.center.X, dz = o.Z - s.center.Z;
        float a = dir.X * dir.X + dir.Z * dir.Z;
        float c = dx * dx + dz * dz - s.radius * s.radius;
        float yLo = s.segA.Y, yHi = s.segB.Y;
        if (c <= 0f && o.Y >= yLo && o.Y <= yHi) { best = 0f; return; }
        // A vertical ray cannot cross the wall, and dividing by a would blow up; the end spheres
        // cover that case.
        if (a < Epsilon) return;
        float b = dx * dir.X + dz * dir.Z;
        float disc = b * b - a * c;
        if (disc < 0f) return;
        float t = (-b - MathF.Sqrt(disc)) / a;
        // Covers rays heading away and origins above or below the wall but within its radius; the
        // latter can only enter through an end sphere.
        if (t < 0f) return;
        float y = o.Y + dir.Y * t;
        if (y >= yLo && y <= yHi && t < best) best = t;
    }

    private static void RayBox(in WorldShape s, Vector3 o, Vector3 dir, ref float best)
    {
        Vector3 lo = s.ToBoxLocal(o);
        Vector3 ld = new(Vector3.Dot(dir, s.axisX), Vector3.Dot(dir, s.axisY), Vector3.Dot(dir, s.axisZ));
        // Starting at 0 makes an origin inside the box report 0, and rejects a box behind the ray
        // because its tMax is negative.
        float tMin = 0f, tMax = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            float p = lo[i], d = ld[i], e = s.halfExtents[i];
            if (MathF.Abs(d) < Epsilon)
            {
                // Parallel to this pair of faces: the ray misses if it runs outside them,
                // otherwise they set no limit.
                if (p < -e || p > e) return;
                continue;
            }
            float t1 = (-e - p) / d, t2 = (e - p) / d;
            // A negative d meets the far face first, so the order is restored before the intervals
            // are intersected. With e = 1, p = 5 and d = -1, the values 6 and 4 become 4 and 6.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return;
        }
        if (tMin < best) best = tMin;
    }
}
