using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// One vertex-coloured mesh of static shapes baked in render space, with the box round its vertices that decides
/// whether the camera can see it. Its vertices are written straight into the native buffers the GPU mesh is made
/// from (raylib frees them when the mesh is unloaded), so baking allocates nothing on the managed heap.
/// </summary>
public unsafe struct SceneryPiece
{
    private Mesh built;
    private bool hasMesh;
    private float* positions, normals;
    private uint* colors;
    private int size, filled;

    public readonly Mesh mesh => built;
    public Vector3 min { readonly get; private set; }
    public Vector3 max { readonly get; private set; }
    public readonly int vertexCount => hasMesh ? built.VertexCount : 0;

    /// <summary>Counts a shape's vertices into the piece, before <see cref="Begin"/>.</summary>
    public void Count(int vertices) => size += vertices;

    /// <summary>Makes room for the vertices counted, to be filled by <see cref="Append"/>.</summary>
    public void Begin()
    {
        int vertices = size;
        filled = 0;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        positions = (float*)NativeMemory.Alloc((nuint)(vertices * 3 * sizeof(float)));
        normals = (float*)NativeMemory.Alloc((nuint)(vertices * 3 * sizeof(float)));
        colors = (uint*)NativeMemory.Alloc((nuint)(vertices * sizeof(uint)));
    }

    /// <summary>Adds a unit mesh placed by <paramref name="renderMatrix"/>, in <paramref name="color"/>.</summary>
    public void Append(in Matrix4x4 renderMatrix, MeshData unit, Platform.Color color)
    {
        var m = renderMatrix;
        Matrix4x4.Invert(m, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        bool flip = m.GetDeterminant() < 0;
        uint rgba = Pack(color);
        Vector3 lo = min, hi = max;
        for (int i = 0; i + 2 < unit.vertexCount && filled + 3 <= size; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int j = flip && k > 0 ? i + 3 - k : i + k; // a mirrored transform turns triangles over
                var p = Vector3.Transform(unit.positions[j], m);
                var n = Vector3.Normalize(Vector3.TransformNormal(unit.normals[j], normalMatrix));
                int at = filled++;
                positions[at * 3] = p.X; positions[at * 3 + 1] = p.Y; positions[at * 3 + 2] = p.Z;
                normals[at * 3] = n.X; normals[at * 3 + 1] = n.Y; normals[at * 3 + 2] = n.Z;
                colors[at] = rgba;
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
            }
        }
        min = lo;
        max = hi;
    }

    /// <summary>Sends the baked vertices to the GPU; the mesh owns the buffers from here on.</summary>
    public void Upload()
    {
        if (filled == 0)
        {
            FreeBuffers();
            return;
        }
        built = new Mesh { VertexCount = filled, TriangleCount = filled / 3, Vertices = positions, Normals = normals, Colors = (byte*)colors };
        positions = normals = null;
        colors = null;
        UploadMesh(ref built, false);
        hasMesh = true;
    }

    private void FreeBuffers()
    {
        NativeMemory.Free(positions);
        NativeMemory.Free(normals);
        NativeMemory.Free(colors);
        positions = normals = null;
        colors = null;
    }

    private static uint Pack(Platform.Color c)
    {
        static uint B(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return B(c.r) | (B(c.g) << 8) | (B(c.b) << 16) | (B(c.a) << 24);
    }

    /// <summary>Lets go of the GPU mesh and of any buffers not yet uploaded.</summary>
    public void Unload()
    {
        if (hasMesh) UnloadMesh(built);
        hasMesh = false;
        FreeBuffers();
    }
}
