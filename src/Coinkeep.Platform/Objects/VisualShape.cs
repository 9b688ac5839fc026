using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>The primitive a <see cref="VisualShape"/> draws, centred on its offset.</summary>
public enum ShapeKind
{
    /// <summary>A box of size (x, y, z).</summary>
    Box,
    /// <summary>An ellipsoid whose diameters are the size.</summary>
    Sphere,
    /// <summary>An upright cylinder: diameter size.x by size.z, height size.y.</summary>
    Cylinder,
    /// <summary>An upright cone, base down: base diameter size.x by size.z, height size.y.</summary>
    Cone,
    /// <summary>An upright capsule: diameter size.x, total height size.y (caps included).</summary>
    Capsule,
    /// <summary>A flat rectangle facing up: size.x by size.z.</summary>
    Plane,
}

/// <summary>
/// What an object looks like: one coloured primitive in the object's local space. Scene data adds
/// these to build looks; the renderer draws every active one and never changes them. A colour whose alpha is below 1
/// is drawn see-through, over what stands behind it.
/// </summary>
public sealed class VisualShape : Component
{
    public ShapeKind kind = ShapeKind.Box;
    public Color color = Color.White;
    /// <summary>Size in local units before the transform's scale (see <see cref="ShapeKind"/>).</summary>
    public Vector3 size = Vector3.One;
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 offset;
    /// <summary>Scenery that never moves: the renderer bakes it into one merged mesh.</summary>
    public bool isStatic;
    /// <summary>Draws a soft round shadow on the ground under the shape.</summary>
    public bool castsShadow;
    /// <summary>Radius of the ground shadow in world units; 0 derives it from the shape's footprint.</summary>
    public float shadowRadius;
    /// <summary>Stays in sight behind other shapes: where something stands between it and the camera, its silhouette
    /// shows through (the hero).</summary>
    public bool showsThroughScenery;

    internal int registryIndex = -1;

    internal override void OnAttached() => VisualShapeRegistry.Of(world).OnShapeMade();

    internal override void OnActiveChanged(bool active)
    {
        var registry = VisualShapeRegistry.Of(world);
        if (active) registry.Add(this);
        else registry.Remove(this);
    }

    internal override void OnDestroyed() => VisualShapeRegistry.Of(world).OnShapeDestroyed(this);
}

/// <summary>The active visual shapes of one world, kept for the renderer.</summary>
internal sealed class VisualShapeRegistry
{
    private readonly List<VisualShape> shapes = new();

    /// <summary>Every active shape, in no particular order.</summary>
    public List<VisualShape> active => shapes;

    /// <summary>
    /// Shapes made and not destroyed, shown or not: lists sized for them never grow when shapes are shown, only when
    /// shapes are made (so a frame that makes no object allocates nothing for them).
    /// </summary>
    public int existing { get; private set; }

    /// <summary>Bumped whenever a static shape joins or leaves, so merged scenery knows to rebuild.</summary>
    public int staticVersion { get; private set; }

    public static VisualShapeRegistry Of(World world)
    {
        var r = world.GetSlot<VisualShapeRegistry>();
        if (r == null)
        {
            r = new VisualShapeRegistry();
            world.SetSlot(r);
        }
        return r;
    }

    public void OnShapeMade()
    {
        existing++;
        shapes.EnsureCapacity(existing);
    }

    public void OnShapeDestroyed(VisualShape s)
    {
        Remove(s);
        existing--;
    }

    public void Add(VisualShape s)
    {
        if (s.registryIndex >= 0) return;
        s.registryIndex = shapes.Count;
        shapes.Add(s);
        if (s.isStatic) staticVersion++;
    }

    public void Remove(VisualShape s)
    {
        int i = s.registryIndex;
        if (i < 0) return;
        // Swap with the last one so that removal costs the same however many shapes there are.
        int last = shapes.Count - 1;
        var moved = shapes[last];
        shapes[i] = moved;
        moved.registryIndex = i;
        shapes.RemoveAt(last);
        s.registryIndex = -1;
        if (s.isStatic) staticVersion++;
    }
}
