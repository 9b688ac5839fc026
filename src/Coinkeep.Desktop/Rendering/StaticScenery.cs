using System.Numerics;
using Coinkeep.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// Static shapes baked into vertex-coloured meshes, one for each square of the ground they stand on, so that a
/// frame draws only the squares the camera can see: in software GL every vertex drawn costs the frame, seen or not.
/// Rebuilt only when a static shape joins, leaves or moves; its lists have room for every shape that exists, so a
/// rebuild (a tree felled, a tower shown) allocates nothing on the managed heap.
/// </summary>
public sealed class StaticScenery : IDisposable
{
    /// <summary>Side of a ground square in world units: a few screens of squares in view, each a few hundred shapes at most.</summary>
    public const float SquareSize = 12f;

    private readonly ShapeMeshes meshes;
    private readonly List<VisualShape> pending = new();
    private readonly Dictionary<(int, int), int> pieceOfSquare = new();
    private SceneryPiece[] pieces = [];
    private int[] pieceOfPending = [];
    private int pieceCount;
    private int room;
    private long builtKey = long.MinValue;
    private long key;

    public StaticScenery(ShapeMeshes meshes) => this.meshes = meshes;

    public int vertexCount { get; private set; }
    public int piecesDrawn { get; private set; }

    /// <summary>Starts a frame's collection; <paramref name="existingShapes"/> counts every shape made and not destroyed.</summary>
    public void BeginFrame(int registryVersion, int existingShapes)
    {
        if (existingShapes > room) Reserve(existingShapes * 2);
        pending.Clear();
        key = registryVersion * 1_000_003L;
    }

    /// <summary>Room for <paramref name="shapes"/> static shapes, each in a square of its own at worst.</summary>
    private void Reserve(int shapes)
    {
        room = shapes;
        pending.EnsureCapacity(shapes);
        pieceOfSquare.EnsureCapacity(shapes);
        Array.Resize(ref pieces, shapes);
        Array.Resize(ref pieceOfPending, shapes);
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
        UnloadPieces();
        if (pending.Count > room) Reserve(pending.Count);
        pieceCount = Bake(pending, meshes.units, pieceOfSquare, pieces, pieceOfPending);
        vertexCount = 0;
        for (int p = 0; p < pieceCount; p++)
        {
            pieces[p].Upload();
            vertexCount += pieces[p].vertexCount;
        }
    }

    /// <summary>
    /// Merges <paramref name="shapes"/> into <paramref name="pieces"/>, a piece for each ground square, on the CPU alone
    /// (the pieces are uploaded afterwards, or let go with <see cref="SceneryPiece.Unload"/>); returns the pieces made.
    /// Pieces keep the order in which their first shape came, and each piece the order of its shapes, so that shapes
    /// drawn over one another keep drawing in the order the scene lists them. A first pass counts each piece's
    /// vertices, a second writes them. The arrays have room for a piece and an entry per shape.
    /// </summary>
    public static int Bake(List<VisualShape> shapes, MeshData[] units, Dictionary<(int, int), int> pieceOfSquare,
        SceneryPiece[] pieces, int[] pieceOfShape)
    {
        int count = 0;
        pieceOfSquare.Clear();
        for (int i = 0; i < shapes.Count; i++)
        {
            var m = ShapeTransforms.RenderMatrix(shapes[i], out int slot);
            var square = ((int)MathF.Floor(m.Translation.X / SquareSize), (int)MathF.Floor(m.Translation.Z / SquareSize));
            if (!pieceOfSquare.TryGetValue(square, out int piece))
            {
                piece = count++;
                pieceOfSquare.Add(square, piece);
                pieces[piece] = default;
            }
            pieceOfShape[i] = piece;
            pieces[piece].Count(units[slot].vertexCount);
        }
        for (int p = 0; p < count; p++) pieces[p].Begin();
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            var m = ShapeTransforms.RenderMatrix(s, out int slot);
            pieces[pieceOfShape[i]].Append(m, units[slot], s.color);
        }
        return count;
    }

    /// <summary>Draws the pieces that reach into <paramref name="frustum"/>.</summary>
    public void Draw(Material material, ViewFrustum frustum)
    {
        int drawn = 0;
        for (int i = 0; i < pieceCount; i++)
        {
            ref readonly var p = ref pieces[i];
            if (p.vertexCount == 0 || !frustum.SeesBox(p.min, p.max)) continue;
            DrawMesh(p.mesh, material, Matrix4x4.Identity);
            drawn++;
        }
        piecesDrawn = drawn;
    }

    private void UnloadPieces()
    {
        for (int i = 0; i < pieceCount; i++) pieces[i].Unload();
        pieceCount = 0;
        vertexCount = 0;
    }

    public void Dispose() => UnloadPieces();
}
