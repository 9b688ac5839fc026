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
/// these to build looks; the renderer draws every active one and never changes them.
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
    /// <summary>See-through: drawn after the solid shapes, blended by its colour's alpha (a ghost's look).</summary>
    public bool translucent;
    /// <summary>Draws a soft round shadow on the ground under the shape.</summary>
    public bool castsShadow;
    /// <summary>Radius of the ground shadow in world units; 0 derives it from the shape's footprint.</summary>
    public float shadowRadius;

    internal int registryIndex = -1;

    internal override void OnActiveChanged(bool active)
    {
        var registry = VisualShapeRegistry.Of(world);
        if (active) registry.Add(this);
        else registry.Remove(this);
    }

    internal override void OnDestroyed() => VisualShapeRegistry.Of(world).Remove(this);
}

/// <summary>The active visual shapes of one world, kept for the renderer.</summary>
internal sealed class VisualShapeRegistry
{
    private readonly List<VisualShape> shapes = new();

    /// <summary>Every active shape, in no particular order.</summary>
    public List<VisualShape> active => shapes;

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
