using Coinkeep.Platform;
using Raylib_cs;

namespace Coinkeep.Desktop;

/// <summary>
/// The unit mesh of every shape kind, as managed data (for merging) and as a GPU mesh (for instancing).
/// Capsules come in a few height-to-width ratios so that their caps stay round when stretched.
/// </summary>
public sealed class ShapeMeshes : IDisposable
{
    public const int CapsuleRatios = 13;     // 1.0, 1.25, ... 4.0
    public const float CapsuleRatioStep = 0.25f;
    private const int FixedKinds = 5;        // every kind but the capsule

    /// <summary>Mesh slots: the five fixed kinds, then the capsule ratios.</summary>
    public const int SlotCount = FixedKinds + CapsuleRatios;

    private readonly MeshData[] data = BuildData();
    private readonly Mesh[] gpu = new Mesh[SlotCount];

    public ShapeMeshes()
    {
        for (int i = 0; i < SlotCount; i++) gpu[i] = data[i].Upload();
    }

    /// <summary>The unit meshes of every slot as managed data, made without the GPU.</summary>
    public static MeshData[] BuildData()
    {
        var data = new MeshData[SlotCount];
        data[Slot(ShapeKind.Box)] = MeshShapes.Box();
        data[Slot(ShapeKind.Sphere)] = MeshShapes.Sphere();
        data[Slot(ShapeKind.Cylinder)] = MeshShapes.Cylinder();
        data[Slot(ShapeKind.Cone)] = MeshShapes.Cone();
        data[Slot(ShapeKind.Plane)] = MeshShapes.Plane();
        for (int i = 0; i < CapsuleRatios; i++) data[FixedKinds + i] = MeshShapes.Capsule(1f + i * CapsuleRatioStep);
        return data;
    }

    public MeshData Data(int slot) => data[slot];

    /// <summary>The managed unit meshes by slot.</summary>
    public MeshData[] units => data;
    public Mesh Gpu(int slot) => gpu[slot];

    private static int Slot(ShapeKind k) => k switch
    {
        ShapeKind.Box => 0,
        ShapeKind.Sphere => 1,
        ShapeKind.Cylinder => 2,
        ShapeKind.Cone => 3,
        _ => 4,
    };

    /// <summary>The mesh slot of a shape and the height its unit mesh has (1 except for capsules).</summary>
    public static int SlotOf(ShapeKind kind, float width, float height, out float meshHeight)
    {
        meshHeight = 1f;
        if (kind != ShapeKind.Capsule) return Slot(kind);
        float ratio = width > 1e-5f ? height / width : 1f;
        int i = Math.Clamp((int)MathF.Round((ratio - 1f) / CapsuleRatioStep), 0, CapsuleRatios - 1);
        meshHeight = MeshHeight(FixedKinds + i);
        return FixedKinds + i;
    }

    /// <summary>How tall the unit mesh of a slot is: 1, or a capsule's ratio (its width stays 1).</summary>
    public static float MeshHeight(int slot) => slot < FixedKinds ? 1f : 1f + (slot - FixedKinds) * CapsuleRatioStep;

    public void Dispose()
    {
        for (int i = 0; i < SlotCount; i++) Raylib.UnloadMesh(gpu[i]);
    }
}
