/*
 * Builds the vertex lists of basic solids on the CPU, a new MeshData per call, leaving the upload
 * to the caller. Round shapes step through sides and rings, placing vertices at half the unit
 * directions that Ring and OnSphere return. All triangles end in MeshData.AddTriangle, which swaps
 * two corners when the winding disagrees with the normals. Corner order within a triangle is
 * therefore free here, but a reversed normal would turn its face inside out.
 */
using System.Numerics;

namespace Coinkeep.Desktop;

/// <summary>
/// Our own low-poly unit primitives, centred on the origin and one unit across (so that a shape's size
/// is its scale). Few triangles each: instanced draws of hundreds stay cheap on a software rasteriser.
/// </summary>
public static class MeshShapes
{
    public const int RoundSides = 10;

    public static MeshData Box()
    {
        var m = new MeshData();
        const float h = 0.5f;
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var n = Axis(axis) * sign;
                // u and v are the next two axes in cyclic order, so u cross v points along +axis.
                // On the negative faces that opposes n, and AddTriangle turns both triangles over.
                var u = Axis((axis + 1) % 3) * h;
                var v = Axis((axis + 2) % 3) * h;
                var c = n * h;
                m.AddQuad(c - u - v, c + u - v, c + u + v, c - u + v, n);
            }
        }
        return m;
    }

    public static MeshData Plane()
    {
        var m = new MeshData();
        var up = Vector3.UnitY;
        m.AddQuad(new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f), up);
        return m;
    }

    public static MeshData Sphere(int sides = RoundSides, int rings = 6)
    {
        var m = new MeshData();
        for (int r = 0; r < rings; r++)
        {
            float t0 = MathF.PI * r / rings, t1 = MathF.PI * (r + 1) / rings;
            for (int s = 0; s < sides; s++)
            {
                float p0 = MathF.Tau * s / sides, p1 = MathF.Tau * (s + 1) / sides;
                // Points on the unit sphere are their own normals; only the positions are halved.
                var a = OnSphere(t0, p0); var b = OnSphere(t0, p1);
                var c = OnSphere(t1, p1); var d = OnSphere(t1, p0);
                // At the first ring a and b are both the top pole, and at the last c and d meet at
                // the bottom one, so one triangle of the two has no area and is left out. The
                // defaults give 10 * (6 * 2 - 2) = 100 triangles.
                if (r > 0) m.AddTriangle(a * 0.5f, b * 0.5f, c * 0.5f, a, b, c);
                if (r < rings - 1) m.AddTriangle(a * 0.5f, c * 0.5f, d * 0.5f, a, c, d);
            }
        }
        return m;
    }

    public static MeshData Cylinder(int sides = RoundSides)
    {
        var m = new MeshData();
        var top = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.5f, 0);
        for (int s = 0; s < sides; s++)
        {
            var d0 = Ring(s, sides); var d1 = Ring(s + 1, sides);
            var a = d0 * 0.5f + bottom; var b = d1 * 0.5f + bottom;
            var c = d1 * 0.5f + top; var d = d0 * 0.5f + top;
            // Side corners carry outward ring normals for smooth shading, while the caps repeat
            // the same positions with flat normals to keep the rim sharp.
            m.AddTriangle(a, b, c, d0, d1, d1);
            m.AddTriangle(a, c, d, d0, d1, d0);
            m.AddFlatTriangle(top, d, c, Vector3.UnitY);
            m.AddFlatTriangle(bottom, b, a, -Vector3.UnitY);
        }
        return m;
    }

    public static MeshData Cone(int sides = RoundSides)
    {
        var m = new MeshData();
        var apex = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.5f, 0);
        for (int s = 0; s < sides; s++)
        {
            var d0 = Ring(s, sides); var d1 = Ring(s + 1, sides);
            var a = d0 * 0.5f + bottom; var b = d1 * 0.5f + bottom;
            // Side normal of a cone of radius 0.5 and height 1: tilted up by atan(0.5).
            var n0 = Vector3.Normalize(d0 + new Vector3(0, 0.5f, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, 0.5f, 0));
            // The apex has no single normal, so each side uses the average of its two base normals
            // there.
            var nm = Vector3.Normalize(n0 + n1);
            m.AddTriangle(a, b, apex, n0, n1, nm);
            m.AddFlatTriangle(bottom, b, a, -Vector3.UnitY);
        }
        return m;
    }

    /// <summary>A capsule one unit across and <paramref name="height"/> units tall (at least 1).</summary>
    public static MeshData Capsule(float height, int sides = RoundSides, int capRings = 3)
    {
        var m = new MeshData();
        // Half the straight section: height 3 gives 1, so the caps reach 1 + 0.5 = 1.5 each way.
        // Below height 1 it stays 0 and the shape is a plain sphere.
        float half = MathF.Max(0f, height - 1f) * 0.5f;
        int rings = capRings * 2;
        for (int r = 0; r < rings; r++)
        {
            // The upper cap's rings sit half a straight section up, the lower cap's half down;
            // the band between the two middle rings is the straight side.
            float t0 = MathF.PI * r / rings, t1 = MathF.PI * (r + 1) / rings;
            float y0 = r < capRings ? half : -half;
            // The <= keeps the equator on the upper cap: with capRings 3, ring 2 ends at +half and
            // ring 3 starts from the same circle at -half.
            float y1 = r + 1 <= capRings ? half : -half;
            for (int s = 0; s < sides; s++)
            {
                float p0 = MathF.Tau * s / sides, p1 = MathF.Tau * (s + 1) / sides;
                var na = OnSphere(t0, p0); var nb = OnSphere(t0, p1);
                var nc = OnSphere(t1, p1); var nd = OnSphere(t1, p0);
                var a = na * 0.5f + new Vector3(0, y0, 0); var b = nb * 0.5f + new Vector3(0, y0, 0);
                var c = nc * 0.5f + new Vector3(0, y1, 0); var d = nd * 0.5f + new Vector3(0, y1, 0);
                if (r > 0) m.AddTriangle(a, b, c, na, nb, nc);
                if (r < rings - 1) m.AddTriangle(a, c, d, na, nc, nd);
                if (r == capRings - 1)
                {
                    // Straight side between the equators of the two caps.
                    var e = nd * 0.5f + new Vector3(0, -half, 0); var f = nc * 0.5f + new Vector3(0, -half, 0);
                    // With no straight section the two equators coincide, and these triangles
                    // would have no area.
                    if (half > 0) { m.AddTriangle(d, c, f, nd, nc, nc); m.AddTriangle(d, f, e, nd, nc, nd); }
                }
            }
        }
        return m;
    }

    private static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;

    private static Vector3 Ring(int s, int sides)
    {
        // s may equal sides, which comes back round to angle 0 and closes the ring.
        float a = MathF.Tau * s / sides;
        return new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
    }

    /// <summary>
    /// theta runs down from +Y (0 is the top pole, pi / 2 the equator); phi turns about Y.
    /// </summary>
    private static Vector3 OnSphere(float theta, float phi) =>
        new(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
}
