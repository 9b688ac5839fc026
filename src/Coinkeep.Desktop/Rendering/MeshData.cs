using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Coinkeep.Desktop;

/// <summary>
/// Vertex data of a small mesh in the renderer's space (right-handed, y up), kept in managed memory
/// so that static scenery can be merged from it; uploaded once for instanced drawing.
/// Triangles are non-indexed and counter-clockwise seen from outside.
/// </summary>
public sealed class MeshData
{
    public readonly List<Vector3> positions = new();
    public readonly List<Vector3> normals = new();
    public readonly List<uint> colors = new(); // RGBA packed little-endian, empty when the mesh has none

    public int vertexCount => positions.Count;

    /// <summary>Adds a triangle, turning it so that its face points the way its normals do.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), na + nb + nc) < 0)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
        }
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(na); normals.Add(nb); normals.Add(nc);
    }

    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 n) => AddTriangle(a, b, c, n, n, n);

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n)
    {
        AddFlatTriangle(a, b, c, n);
        AddFlatTriangle(a, c, d, n);
    }

    /// <summary>Copies the data into a raylib mesh and uploads it to the GPU; raylib frees it on unload.</summary>
    public unsafe Mesh Upload()
    {
        int n = positions.Count;
        var mesh = new Mesh { VertexCount = n, TriangleCount = n / 3 };
        mesh.Vertices = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
        mesh.Normals = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
        for (int i = 0; i < n; i++)
        {
            var p = positions[i];
            var q = normals[i];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = q.X; mesh.Normals[i * 3 + 1] = q.Y; mesh.Normals[i * 3 + 2] = q.Z;
        }
        if (colors.Count == n)
        {
            mesh.Colors = (byte*)NativeMemory.Alloc((nuint)(n * 4));
            var dst = (uint*)mesh.Colors;
            for (int i = 0; i < n; i++) dst[i] = colors[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
    }
}
