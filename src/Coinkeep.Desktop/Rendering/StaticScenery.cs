using System.Numerics;
using Coinkeep.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// Static shapes baked into vertex-coloured meshes, one for each square of the ground they stand on, so that a
/// frame draws only the squares the camera can see: in software GL every vertex drawn costs the frame, seen or not.
/// Rebuilt only when a static shape joins, leaves or moves.
/// </summary>
public sealed class StaticScenery : IDisposable
{
    /// <summary>Side of a ground square in world units: a few screens of squares in view, each a few hundred shapes at most.</summary>
    public const float SquareSize = 12f;

    private readonly ShapeMeshes meshes;
    private readonly List<VisualShape> pending = new();
    private readonly List<SceneryPiece> pieces = new();
    private long builtKey = long.MinValue;
    private long key;

    public StaticScenery(ShapeMeshes meshes) => this.meshes = meshes;

    public int vertexCount { get; private set; }
    public int piecesDrawn { get; private set; }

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

    /// <summary>Rebuilds the meshes when the static set changed since the last build.</summary>
    public void EndFrame()
    {
        if (key == builtKey) return;
        builtKey = key;
        Rebuild();
    }

    private void Rebuild()
    {
        DisposePieces();
        Bake(pending, meshes.units, pieces);
        vertexCount = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            pieces[i].Upload();
            vertexCount += pieces[i].vertexCount;
        }
    }

    /// <summary>
    /// Merges <paramref name="shapes"/> into <paramref name="into"/>, a piece for each ground square, on the CPU alone:
    /// the pieces are uploaded afterwards. Pieces keep the order in which their first shape came, and each piece the
    /// order of its shapes, so that shapes drawn over one another keep drawing in the order the scene lists them.
    /// </summary>
    public static void Bake(List<VisualShape> shapes, MeshData[] units, List<SceneryPiece> into)
    {
        var pieceOfSquare = new Dictionary<(int, int), SceneryPiece>();
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            var m = ShapeTransforms.RenderMatrix(s, out int slot);
            var square = ((int)MathF.Floor(m.Translation.X / SquareSize), (int)MathF.Floor(m.Translation.Z / SquareSize));
            if (!pieceOfSquare.TryGetValue(square, out var piece))
            {
                piece = new SceneryPiece();
                pieceOfSquare.Add(square, piece);
                into.Add(piece);
            }
            piece.Append(m, units[slot], s.color);
        }
    }

    /// <summary>Draws the pieces that reach into <paramref name="frustum"/>.</summary>
    public void Draw(Material material, ViewFrustum frustum)
    {
        int drawn = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            if (p.vertexCount == 0 || !frustum.SeesBox(p.min, p.max)) continue;
            DrawMesh(p.mesh, material, Matrix4x4.Identity);
            drawn++;
        }
        piecesDrawn = drawn;
    }

    private void DisposePieces()
    {
        for (int i = 0; i < pieces.Count; i++) pieces[i].Dispose();
        pieces.Clear();
        vertexCount = 0;
    }

    public void Dispose() => DisposePieces();
}
