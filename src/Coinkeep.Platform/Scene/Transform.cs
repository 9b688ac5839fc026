/*
 * Keeps a scene object's local pose and its parent and child links, and works out the world pose
 * from them on demand. Setters write only local values and then call MarkDirty, which passes down
 * through the descendants. Reading a world value calls Refresh, which brings the ancestors up to
 * date first and caches the result. World setters go the other way, turning the given value into
 * the parent's space before storing it.
 */
using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform : Component
{
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private Transform? parentTransform;
    private readonly List<Transform> children = new();

    /// <summary>
    /// Starts true so that the first read computes the world values. A clean transform has clean
    /// ancestors, because Refresh cleans upwards and MarkDirty dirties downwards.
    /// </summary>
    private bool worldDirty = true;
    private Vector3 worldPos;
    private Quaternion worldRot = Quaternion.Identity;
    private Vector3 worldScl = Vector3.One;

    /// <summary>Bumped on every change of this transform or an ancestor, so that readers can cache.</summary>
    public int version { get; private set; }

    internal Transform(GameObject owner) => Attach(owner);

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root => parentTransform == null ? this : parentTransform.root;

    public Vector3 localPosition
    {
        get => localPos;
        // Writes to a destroyed object are dropped without error and leave version unchanged;
        // reads still work.
        set { if (gameObject.isDestroyed) return; localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { if (gameObject.isDestroyed) return; localRot = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { if (gameObject.isDestroyed) return; localScl = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => Mathx.EulerAngles(localRot);
        set => localRotation = Mathx.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return worldPos; }
        set
        {
            if (gameObject.isDestroyed) return;
            localPos = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set
        {
            if (gameObject.isDestroyed) return;
            // Refresh computes parent * local, so multiplying by the parent's inverse on the left
            // cancels the parent's share.
            localRot = parentTransform == null
                ? Quaternion.Normalize(value)
                : Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * value);
            MarkDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get => Mathx.EulerAngles(rotation);
        set => rotation = Mathx.Euler(value);
    }

    /// <summary>World scale as the product of the local scales up the chain (no skew).</summary>
    public Vector3 lossyScale { get { Refresh(); return worldScl; } }

    public Vector3 forward
    {
        get => Vector3.Transform(Mathx.Forward, rotation);
        set => rotation = Mathx.LookRotation(value);
    }

    public Vector3 right => Vector3.Transform(Mathx.Right, rotation);
    public Vector3 up => Vector3.Transform(Mathx.Up, rotation);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        // Each setter marks the subtree dirty, so version rises by two here.
        position = worldPosition;
        rotation = worldRotation;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (gameObject.isDestroyed || newParent == parentTransform || newParent == this) return;
        // The world pose must be read before the link changes, since Refresh would then use the
        // new parent.
        Vector3 wp = position;
        Quaternion wr = rotation;
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        // Detaching to no parent leaves the object in its current scene.
        if (newParent != null && !newParent.gameObject.isDestroyed) gameObject.MoveToScene(newParent.gameObject.scene);
        // Only position and rotation are held; localScl is untouched, so lossyScale can change
        // with the parent. When false, the local values stay and the object moves with its new
        // parent.
        if (worldPositionStays)
        {
            localPos = newParent == null ? wp : newParent.InverseTransformPoint(wp);
            localRot = newParent == null ? wr : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * wr);
        }
        MarkDirty();
        // Comes last, when the links, scene and local pose are already updated.
        gameObject.OnParentChanged();
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return worldPos + Vector3.Transform(local * worldScl, worldRot);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes TransformPoint in reverse order: move, rotate, then scale. With no rotation,
        // worldPos.X 10 and worldScl.X 2, world X 16 gives local X 3.
        Refresh();
        Vector3 p = Vector3.Transform(world - worldPos, Quaternion.Inverse(worldRot));
        return new Vector3(Div(p.X, worldScl.X), Div(p.Y, worldScl.Y), Div(p.Z, worldScl.Z));
    }

    /// <summary>
    /// Multiplying on the right turns the object about its own axes, not the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRot * Mathx.Euler(eulerDegrees);

    public void LookAt(Vector3 worldTarget) => rotation = Mathx.LookRotation(worldTarget - position);
    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return Matrix4x4.CreateScale(worldScl) * Matrix4x4.CreateFromQuaternion(worldRot) * Matrix4x4.CreateTranslation(worldPos);
        }
    }

    /// <summary>Finds a descendant by name, depth first; null when none.</summary>
    public Transform? Find(string childName)
    {
        // A match deep under the first child wins over a second child with the same name.
        foreach (var c in children)
        {
            if (c.gameObject.name == childName) return c;
            var deeper = c.Find(childName);
            if (deeper != null) return deeper;
        }
        return null;
    }

    internal List<Transform> childList => children;

    /// <summary>
    /// parentTransform stays set; only the parent's list forgets this object, so MarkDirty on the
    /// parent no longer reaches it.
    /// </summary>
    internal void DetachFromParentForDestroy() => parentTransform?.children.Remove(this);

    /// <summary>
    /// An axis with zero scale yields 0 instead of infinity or NaN, which would spread into
    /// localPos.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    private void MarkDirty()
    {
        version++;
        // Children are visited even when this is already dirty, because their version must count
        // every change: two moves with no read between raise a child's version by two.
        if (worldDirty) { PropagateVersion(); return; }
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void PropagateVersion()
    {
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        if (parentTransform == null)
        {
            worldPos = localPos; worldRot = localRot; worldScl = localScl;
        }
        else
        {
            // The parent's cached fields are read directly below, so they must be current first.
            parentTransform.Refresh();
            worldScl = parentTransform.worldScl * localScl;
            worldRot = Quaternion.Normalize(parentTransform.worldRot * localRot);
            worldPos = parentTransform.worldPos + Vector3.Transform(localPos * parentTransform.worldScl, parentTransform.worldRot);
        }
        worldDirty = false;
    }
}
