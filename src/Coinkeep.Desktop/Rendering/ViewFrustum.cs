using System.Numerics;

namespace Coinkeep.Desktop;

/// <summary>
/// The six planes of the camera's view volume in render space, for leaving out shapes that cannot reach the screen:
/// a bounding sphere wholly outside one plane is not drawn.
/// </summary>
public sealed class ViewFrustum
{
    private readonly Vector4[] planes = new Vector4[6];

    /// <summary>Takes the planes from world-to-clip (row vectors, OpenGL's depth range), pointing inwards, normalised.</summary>
    public void Set(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Normalised(w + x);
        planes[1] = Normalised(w - x);
        planes[2] = Normalised(w + y);
        planes[3] = Normalised(w - y);
        planes[4] = Normalised(w + z);
        planes[5] = Normalised(w - z);
    }

    /// <summary>False only when the sphere lies wholly outside the view volume.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        for (int i = 0; i < planes.Length; i++)
        {
            var p = planes[i];
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W < -radius) return false;
        }
        return true;
    }

    /// <summary>False only when the box from <paramref name="min"/> to <paramref name="max"/> lies wholly outside one plane.</summary>
    public bool SeesBox(Vector3 min, Vector3 max)
    {
        for (int i = 0; i < planes.Length; i++)
        {
            var p = planes[i];
            // The box's corner farthest along the plane's inward normal.
            float x = p.X >= 0f ? max.X : min.X, y = p.Y >= 0f ? max.Y : min.Y, z = p.Z >= 0f ? max.Z : min.Z;
            if (p.X * x + p.Y * y + p.Z * z + p.W < 0f) return false;
        }
        return true;
    }

    private static Vector4 Normalised(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
