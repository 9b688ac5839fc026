using System.Numerics;
using Coinkeep.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// Static shapes baked into one vertex-coloured mesh, drawn in a single call. Rebuilt only when a
/// static shape joins, leaves or moves.
/// </summary>
public sealed class StaticScenery : IDisposable
{
    private readonly ShapeMeshes meshes;
    private readonly MeshData merged = new();
    private readonly List<VisualShape> pending = new();
    private Mesh mesh;
    private bool hasMesh;
    private long builtKey = long.MinValue;
    private long key;

    public StaticScenery(ShapeMeshes meshes) => this.meshes = meshes;

    public int vertexCount => hasMesh ? mesh.VertexCount : 0;

    public void BeginFrame(int registryVersion)
    {
        pending.Clear();
        key = registryVersion * 1_000_003L;
    }

    public void Add(VisualShape s)
    {
        pending.Add(s);
        key = key * 31 + s.transform.version + s.registryIndex;
    }

    /// <summary>Rebuilds the merged mesh when the static set changed since the last build.</summary>
    public void EndFrame()
    {
        if (key == builtKey) return;
        builtKey = key;
        Rebuild();
    }

    private void Rebuild()
    {
        if (hasMesh) UnloadMesh(mesh);
        hasMesh = false;
        merged.Clear();
        for (int i = 0; i < pending.Count; i++) Append(pending[i]);
        if (merged.vertexCount == 0) return;
        mesh = merged.Upload();
        hasMesh = true;
    }

    private void Append(VisualShape s)
    {
        var m = ShapeTransforms.RenderMatrix(s, out int slot);
        var src = meshes.Data(slot);
        Matrix4x4.Invert(m, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        bool flip = m.GetDeterminant() < 0;
        uint rgba = Pack(s.color);
        for (int i = 0; i < src.vertexCount; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int j = flip && k > 0 ? i + 3 - k : i + k; // a mirrored transform turns triangles over
                merged.positions.Add(Vector3.Transform(src.positions[j], m));
                merged.normals.Add(Vector3.Normalize(Vector3.TransformNormal(src.normals[j], normalMatrix)));
                merged.colors.Add(rgba);
            }
        }
    }

    private static uint Pack(Platform.Color c)
    {
        static uint B(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return B(c.r) | (B(c.g) << 8) | (B(c.b) << 16) | (B(c.a) << 24);
    }

    public void Draw(Material material)
    {
        if (hasMesh) DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (hasMesh) UnloadMesh(mesh);
        hasMesh = false;
    }
}
