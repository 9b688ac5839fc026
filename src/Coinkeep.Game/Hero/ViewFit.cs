using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>How far a camera of fixed angle must draw back for an area of the ground to fit on the screen, and where a
/// point of the world lands on a screen's edge when it lies outside it.</summary>
public static class ViewFit
{
    /// <summary>
    /// The smallest scale s at which a camera at <c>centre + lookAt + (offset - lookAt) * s</c>, turned by
    /// <paramref name="rotation"/>, sees every one of <paramref name="points"/> inside the screen less the given shares of
    /// its height at the top and bottom and of its width at each side.
    /// </summary>
    public static float ScaleToSee(Vector3 centre, Vector3 offset, Vector3 lookAt, Quaternion rotation, float fieldOfView,
        float aspect, ReadOnlySpan<Vector3> points, float topShare, float bottomShare, float sideShare)
    {
        float lo = 0.05f, hi = 1f;
        while (!Sees(hi, centre, offset, lookAt, rotation, fieldOfView, aspect, points, topShare, bottomShare, sideShare) && hi < 256f) hi *= 2f;
        for (int i = 0; i < 30; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Sees(mid, centre, offset, lookAt, rotation, fieldOfView, aspect, points, topShare, bottomShare, sideShare)) hi = mid;
            else lo = mid;
        }
        return hi;
    }

    private static bool Sees(float scale, Vector3 centre, Vector3 offset, Vector3 lookAt, Quaternion rotation, float fieldOfView,
        float aspect, ReadOnlySpan<Vector3> points, float topShare, float bottomShare, float sideShare)
    {
        var eye = centre + lookAt + (offset - lookAt) * scale;
        var inverse = Quaternion.Conjugate(Quaternion.Normalize(rotation));
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * Mathx.Deg2Rad);
        foreach (var p in points)
        {
            var v = Vector3.Transform(p - eye, inverse);
            if (v.Z <= 0.3f) return false;
            float x = v.X / (v.Z * tanHalf * aspect), y = v.Y / (v.Z * tanHalf);
            if (x < -1f + 2f * sideShare || x > 1f - 2f * sideShare || y < -1f + 2f * bottomShare || y > 1f - 2f * topShare) return false;
        }
        return true;
    }

    /// <summary>
    /// Where a marker for a point out of sight goes: the nearest point of <paramref name="area"/> (the screen less its
    /// edges and bands, pixels from the top-left, y down) to the point's projection, so a thief off to the right has
    /// its marker on the area's right edge at the thief's height. <paramref name="projected"/> is as
    /// <see cref="Camera.WorldToScreenPoint"/> gives it; a point behind the camera (z at or below 0) comes out mirrored
    /// through the screen's middle and is first turned back and sent far out. False when the point lies in the area,
    /// with <paramref name="edge"/> the point itself.
    /// </summary>
    /// <param name="toward">The unit direction, in pixels (y down), from the marker toward the point.</param>
    public static bool EdgePoint(Vector3 projected, Rect area, Vector2 screenMiddle, out Vector2 edge, out Vector2 toward)
    {
        var p = new Vector2(projected.X, projected.Y);
        bool behind = projected.Z <= 0f;
        if (behind)
        {
            var away = screenMiddle - p;
            if (away.LengthSquared() < 1e-6f) away = new Vector2(0f, 1f);
            p = screenMiddle + Vector2.Normalize(away) * (area.width + area.height) * 4f;
        }
        if (!behind && p.X >= area.xMin && p.X <= area.xMax && p.Y >= area.yMin && p.Y <= area.yMax)
        {
            edge = p;
            toward = Vector2.Zero;
            return false;
        }
        edge = new Vector2(Math.Clamp(p.X, area.xMin, area.xMax), Math.Clamp(p.Y, area.yMin, area.yMax));
        toward = Vector2.Normalize(p - edge);
        return true;
    }
}
