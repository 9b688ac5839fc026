using System.Numerics;
using Coinkeep.Game.Economy;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// Steers the hero toward a point as a player's thumb would: straight at it, around the trees and rocks in the way, and
/// wide of the cage guards' reach; when the hero stops making headway (a thief or a wall in the way) it sidesteps for a
/// moment, to alternate sides.
/// </summary>
public sealed class Walker
{
    private const float CheckSeconds = 0.4f;
    private const float DetourSeconds = 0.6f;
    private const float SourceClearance = 1.6f;
    private const float LookAhead = 3f;

    private readonly LevelView view;
    private Vector2 checkedAt;
    private float sinceCheck;
    private float detourLeft;
    private int detourSide = 1;

    public Walker(LevelView view)
    {
        this.view = view;
        checkedAt = view.hero;
    }

    /// <summary>The direction to push toward <paramref name="target"/>, or null once the hero is within <paramref name="arrive"/> of it.</summary>
    public Vector2? Toward(Vector2 target, float arrive, float dt, ResourseSource? goal = null)
    {
        var at = view.hero;
        var to = target - at;
        float distance = to.Length();
        if (distance < arrive)
        {
            sinceCheck = 0f;
            checkedAt = at;
            return null;
        }
        var direction = to / distance;

        sinceCheck += dt;
        if (sinceCheck >= CheckSeconds)
        {
            float expected = view.heroSpeed * sinceCheck;
            if (Vector2.Distance(at, checkedAt) < 0.3f * expected && detourLeft <= 0f)
            {
                detourLeft = DetourSeconds;
                detourSide = -detourSide;
            }
            checkedAt = at;
            sinceCheck = 0f;
        }
        if (detourLeft > 0f)
        {
            detourLeft -= dt;
            return Rotate(direction, 80f * detourSide);
        }
        return Avoid(at, direction, distance, target, goal);
    }

    private Vector2 Avoid(Vector2 at, Vector2 direction, float distance, Vector2 target, ResourseSource? goal)
    {
        var steer = direction;
        foreach (var source in view.sources)
        {
            if (source == goal || !source.gameObject.activeInHierarchy) continue;
            steer += Push(at, direction, distance, LevelView.Flat(source.transform.position), SourceClearance);
        }
        foreach (var guard in view.cageGuards)
        {
            if (guard.isDeath || !guard.gameObject.activeInHierarchy) continue;
            var g = LevelView.Flat(guard.transform.position);
            float keep = guard.distanceAttack + 1.5f;
            // A target inside a guard's reach is the player's own choice; only passing by is avoided.
            if (Vector2.Distance(g, target) < keep) continue;
            steer += Push(at, direction, distance, g, keep);
        }
        float length = steer.Length();
        return length > 1e-4f ? steer / length : direction;
    }

    /// <summary>A sideways push away from an obstacle that lies ahead within the clearance of the straight line.</summary>
    private static Vector2 Push(Vector2 at, Vector2 direction, float distance, Vector2 obstacle, float clearance)
    {
        var d = obstacle - at;
        float along = Vector2.Dot(d, direction);
        if (along <= 0f || along > MathF.Min(distance, LookAhead + clearance)) return Vector2.Zero;
        float side = direction.X * d.Y - direction.Y * d.X;
        float lateral = MathF.Abs(side);
        if (lateral >= clearance) return Vector2.Zero;
        // Away from the obstacle's side: to the right of the way when it lies on the left, and the other way round.
        var away = side > 0f ? new Vector2(direction.Y, -direction.X) : new Vector2(-direction.Y, direction.X);
        return away * (1.5f * (clearance - lateral) / clearance);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
