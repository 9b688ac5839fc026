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
    /// Where a marker for a point off the screen goes: from the screen's middle toward the point's projection (mirrored
    /// back through the middle when the point lies behind the camera), to where that line meets the screen's edge less
    /// <paramref name="margin"/> pixels. Pixels from the top-left, y down; <paramref name="projected"/> as
    /// <see cref="Camera.WorldToScreenPoint"/> gives it (z below 0 behind the camera). False when the point is on the
    /// screen (inside the margin), with <paramref name="edge"/> the point itself.
    /// </summary>
    /// <param name="direction">The unit direction from the screen's middle toward the point, in pixels (y down).</param>
    public static bool EdgePoint(Vector3 projected, float width, float height, float margin, out Vector2 edge, out Vector2 direction)
    {
        var middle = new Vector2(width * 0.5f, height * 0.5f);
        var p = new Vector2(projected.X, projected.Y);
        bool behind = projected.Z <= 0f;
        var d = p - middle;
        // Behind the camera the projection comes out mirrored through the middle.
        if (behind) d = -d;
        if (d.LengthSquared() < 1e-6f) d = new Vector2(0f, 1f);
        direction = Vector2.Normalize(d);
        float halfW = MathF.Max(1f, width * 0.5f - margin), halfH = MathF.Max(1f, height * 0.5f - margin);
        if (!behind && MathF.Abs(d.X) <= halfW && MathF.Abs(d.Y) <= halfH)
        {
            edge = p;
            return false;
        }
        float t = MathF.Min(d.X != 0f ? halfW / MathF.Abs(d.X) : float.MaxValue, d.Y != 0f ? halfH / MathF.Abs(d.Y) : float.MaxValue);
        edge = middle + d * t;
        return true;
    }
}
