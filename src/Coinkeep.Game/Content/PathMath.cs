using System.Numerics;

namespace Coinkeep.Game.Content;

/// <summary>Measures against a path given as its way points on the ground.</summary>
public static class PathMath
{
    /// <summary>Distance from <paramref name="p"/> to the polyline through <paramref name="way"/>.</summary>
    public static float DistanceToPath(Vector2 p, Vector2[] way)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < way.Length; i++)
        {
            var a = way[i];
            var ab = way[i + 1] - a;
            float len2 = ab.LengthSquared();
            float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
