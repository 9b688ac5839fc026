using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// The hero's body: an upright capsule moved by <see cref="Move"/>, which slides along solid colliders
/// (walls, trees, units) and passes through triggers. There is no gravity and the height never changes:
/// obstacles whose top is within <see cref="stepOffset"/> of the feet (the ground, low kerbs) are walked
/// over at the same height. The controller counts as a mover for triggers.
/// </summary>
public sealed class CharacterController : Collider
{
    private const float Skin = 1e-4f;
    private const int MaxSubsteps = 64;
    private const int SolverPasses = 4;

    private Vector3 centerValue = Vector3.Zero;
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private readonly List<Collider> obstacles = new();

    /// <summary>Offset of the capsule's middle from the object's pivot, in local space.</summary>
    public Vector3 center { get => centerValue; set { centerValue = value; MarkShapeDirty(); } }
    public float radius { get => radiusValue; set { radiusValue = value; MarkShapeDirty(); } }
    /// <summary>Total height, both caps included.</summary>
    public float height { get => heightValue; set { heightValue = value; MarkShapeDirty(); } }
    /// <summary>Obstacles no higher than this above the feet do not block.</summary>
    public float stepOffset = 0.3f;
    /// <summary>Moves shorter than this do nothing.</summary>
    public float minMoveDistance = 0.001f;

    /// <summary>What the last move touched.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    internal override WorldShape BuildShape(Transform t) => CapsuleCollider.UprightCapsule(t, centerValue, radiusValue, heightValue);

    /// <summary>
    /// Moves the object by <paramref name="displacement"/> at once, sliding along solid colliders in the way.
    /// Does nothing while the object is inactive or the controller disabled.
    /// </summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        collisionFlags = CollisionFlags.None;
        if (!registered || displacement.Length() < minMoveDistance) return collisionFlags;

        var physics = world.physics;
        physics.SyncAll();
        WorldShape start = shape;
        float r = start.radius;
        Vector3 half = (start.segB - start.segA) * 0.5f;
        float lowestFeet = start.segA.Y - r + MathF.Min(displacement.Y, 0f);
        float highestTop = start.segB.Y + r + MathF.Max(displacement.Y, 0f);

        // Everything solid the capsule could touch anywhere along the move.
        Vector3 reach = new(r + 0.01f);
        Vector3 end = start.center + displacement;
        obstacles.Clear();
        physics.Gather(Vector3.Min(start.min, start.min + displacement) - reach, Vector3.Max(start.max, start.max + displacement) + reach, obstacles);
        int kept = 0;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (o.isTrigger || IsOwn(o)) continue;
            if (o.shape.max.Y <= lowestFeet + stepOffset + Skin || o.shape.min.Y >= highestTop) continue;
            obstacles[kept++] = o;
        }
        obstacles.RemoveRange(kept, obstacles.Count - kept);

        Vector3 pos = start.center;
        if (obstacles.Count == 0) pos = end;
        else
        {
            // Small steps (half a radius) so the capsule cannot jump over a thin wall.
            Vector3 remaining = displacement;
            float stepLength = MathF.Max(r * 0.5f, displacement.Length() / MaxSubsteps);
            for (int n = 0; n < MaxSubsteps + 1 && remaining.LengthSquared() > 1e-12f; n++)
            {
                Vector3 step = remaining;
                float len = step.Length();
                if (len > stepLength) step *= stepLength / len;
                pos += step;
                remaining -= step;
                for (int pass = 0; pass < SolverPasses; pass++)
                {
                    bool pushed = false;
                    for (int i = 0; i < obstacles.Count; i++)
                    {
                        if (!Penetration(obstacles[i].shape, pos - half, pos + half, r, out Vector3 normal, out float depth)) continue;
                        pos += normal * depth;
                        pushed = true;
                        collisionFlags |= CollisionFlags.Sides;
                        // Stop pressing into what was hit: the rest of the move slides along it.
                        float into = Vector3.Dot(remaining, normal);
                        if (into < 0f) remaining -= normal * into;
                    }
                    if (!pushed) break;
                }
            }
        }
        transform.position += pos - start.center;
        return collisionFlags;
    }

    /// <summary>The horizontal push that takes the capsule core a..b of radius r out of a shape.</summary>
    private static bool Penetration(in WorldShape s, Vector3 a, Vector3 b, float r, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = 0f;
        float reach = r + (s.kind == ColliderShapeKind.Box ? 0f : s.radius);
        float d2 = ShapeMath.SegmentDistanceSquared(s, a, b, out Vector3 onSeg, out Vector3 onShape);
        if (d2 >= reach * reach) return false;
        float dist = MathF.Sqrt(d2);
        if (dist > 1e-5f)
        {
            Vector3 away = onSeg - onShape;
            var flat = new Vector3(away.X, 0f, away.Z);
            float flatLen = flat.Length();
            if (flatLen < 1e-5f) return false; // straight above or below: the height is never changed
            normal = flat / flatLen;
            // Push far enough horizontally that the slanted gap reaches the full radius.
            float vertical = away.Y;
            float needed = MathF.Sqrt(MathF.Max(reach * reach - vertical * vertical, 0f));
            depth = needed - flatLen + Skin;
            return depth > Skin;
        }
        if (s.kind != ColliderShapeKind.Box)
        {
            // The cores touch (both stand on the same vertical line): push out the full reach.
            var flat = new Vector3((a.X + b.X) * 0.5f - s.center.X, 0f, (a.Z + b.Z) * 0.5f - s.center.Z);
            float len = flat.Length();
            normal = len > 1e-5f ? flat / len : Mathx.Right;
            depth = reach + Skin;
            return true;
        }
        // The core reaches inside the box: leave through the nearest side face.
        Vector3 l = s.ToBoxLocal(onSeg);
        float best = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = i == 0 ? s.axisX : i == 1 ? s.axisY : s.axisZ;
            var flat = new Vector3(axis.X, 0f, axis.Z);
            float h = flat.Length();
            if (h < 0.5f) continue;
            float side = l[i] >= 0f ? 1f : -1f;
            float pen = (s.halfExtents[i] - MathF.Abs(l[i])) / h;
            if (pen < best)
            {
                best = pen;
                normal = flat / h * side;
            }
        }
        if (float.IsPositiveInfinity(best)) return false;
        depth = best + r + Skin;
        return true;
    }

    private bool IsOwn(Collider o)
    {
        var mine = transform;
        for (var t = o.transform; t != null; t = t.parent)
            if (ReferenceEquals(t, mine)) return true;
        return false;
    }
}
