using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// One vertex-coloured mesh of static shapes baked in render space, with the box round its vertices that decides
/// whether the camera can see it.
/// </summary>
public sealed class SceneryPiece : IDisposable
{
    private readonly MeshData merged = new();
    private bool hasMesh;

    public Mesh mesh { get; private set; }
    public Vector3 min { get; private set; } = new(float.MaxValue);
    public Vector3 max { get; private set; } = new(float.MinValue);
    public int vertexCount => hasMesh ? mesh.VertexCount : 0;

    /// <summary>Adds a unit mesh placed by <paramref name="renderMatrix"/>, in <paramref name="color"/>.</summary>
    public void Append(in Matrix4x4 renderMatrix, MeshData unit, Platform.Color color)
    {
        var m = renderMatrix;
        Matrix4x4.Invert(m, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        bool flip = m.GetDeterminant() < 0;
        uint rgba = Pack(color);
        Vector3 lo = min, hi = max;
        for (int i = 0; i < unit.vertexCount; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int j = flip && k > 0 ? i + 3 - k : i + k; // a mirrored transform turns triangles over
                var p = Vector3.Transform(unit.positions[j], m);
                merged.positions.Add(p);
                merged.normals.Add(Vector3.Normalize(Vector3.TransformNormal(unit.normals[j], normalMatrix)));
                merged.colors.Add(rgba);
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
            }
        }
        min = lo;
        max = hi;
    }

    /// <summary>Sends the baked vertices to the GPU and lets go of the managed copy.</summary>
    public void Upload()
    {
        if (merged.vertexCount == 0) return;
        mesh = merged.Upload();
        hasMesh = true;
        merged.Clear();
    }

    private static uint Pack(Platform.Color c)
    {
        static uint B(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return B(c.r) | (B(c.g) << 8) | (B(c.b) << 16) | (B(c.a) << 24);
    }

    public void Dispose()
    {
        if (hasMesh) UnloadMesh(mesh);
        hasMesh = false;
    }
}
