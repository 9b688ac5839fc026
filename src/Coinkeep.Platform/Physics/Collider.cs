using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// A shape that blocks character controllers or, as a trigger, reports what enters and leaves it.
/// It takes part in physics while it is enabled and its object is active in the hierarchy; the
/// world scale of its object scales the shape.
/// </summary>
public abstract class Collider : Component
{
    private bool enabledFlag = true;

    /// <summary>A trigger reports overlaps and never blocks a character controller.</summary>
    public bool isTrigger;

    // Bookkeeping of the physics world.
    internal Transform? cachedTransform;
    internal int id = -1;
    internal bool registered;
    /// <summary>Counts the collider's times in physics; a trigger pair remembers the one it was found in.</summary>
    internal int registration;
    internal WorldShape shape;
    internal int shapeVersion;
    internal bool shapeDirty = true;
    internal Component? body;
    internal int bodyEpoch = -1;
    internal int queryStamp;
    /// <summary>Where the collider sits in the grid of all colliders, and in the grid of triggers while it is one.</summary>
    internal GridPlace place = GridPlace.Nowhere;
    internal GridPlace triggerPlace = GridPlace.Nowhere;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (cachedTransform == null) return;
            if (value && gameObject.activeInHierarchy) world.physics.Register(this);
            else world.physics.Unregister(this);
        }
    }

    /// <summary>The world-space box around the shape, as it stands now.</summary>
    public Bounds bounds
    {
        get
        {
            RefreshShape();
            return shape.bounds;
        }
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        RefreshShape();
        return ShapeMath.ClosestPoint(shape, point);
    }

    /// <summary>The shape in world space for the object's current transform.</summary>
    internal abstract WorldShape BuildShape(Transform t);

    /// <summary>Call after changing a dimension so the next query sees it.</summary>
    protected void MarkShapeDirty() => shapeDirty = true;

    internal void RefreshShape()
    {
        var t = cachedTransform;
        if (t == null) return;
        if (!shapeDirty && t.version == shapeVersion) return;
        shape = BuildShape(t);
        shapeVersion = t.version;
        shapeDirty = false;
    }

    internal bool IsShapeStale => shapeDirty || cachedTransform!.version != shapeVersion;

    internal override void OnAttached()
    {
        cachedTransform = transform;
        id = world.physics.NextColliderId();
    }

    internal override void OnActiveChanged(bool active)
    {
        if (active && enabledFlag) world.physics.Register(this);
        else world.physics.Unregister(this);
    }

    internal override void OnDestroyed() => world.physics.Unregister(this);

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
