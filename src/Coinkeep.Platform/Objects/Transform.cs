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

    // Marked when this transform or an ancestor changed and the world pose has not been worked out since. A marked
    // transform has only marked descendants, so marking stops at a subtree that is already marked.
    private bool worldDirty = true;
    private Vector3 worldPos;
    private Quaternion worldRot = Quaternion.Identity;
    private Vector3 worldScl = Vector3.One;
    private int worldVersion;

    /// <summary>The animator whose clips pose this transform; its pose is written here when first needed.</summary>
    internal Animator? poseSource;
    /// <summary>The pose of <see cref="poseSource"/> last written here.</summary>
    internal int poseStamp;

    /// <summary>Changes when this transform or an ancestor has changed since it was last read, so that readers can cache.</summary>
    public int version { get { Refresh(); return worldVersion; } }

    internal Transform(GameObject owner) => Attach(owner);

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root => parentTransform == null ? this : parentTransform.root;

    public Vector3 localPosition
    {
        get { SettlePose(); return localPos; }
        set { if (gameObject.isDestroyed) return; SettlePose(); SetLocalPosition(value); }
    }

    public Quaternion localRotation
    {
        get { SettlePose(); return localRot; }
        set { if (gameObject.isDestroyed) return; SettlePose(); SetLocalRotation(Quaternion.Normalize(value)); }
    }

    public Vector3 localScale
    {
        get { SettlePose(); return localScl; }
        set
        {
            if (gameObject.isDestroyed) return;
            SettlePose();
            if (Mathx.SameBits(localScl, value)) return;
            localScl = value;
            Changed();
        }
    }

    public Vector3 localEulerAngles
    {
        get => Mathx.EulerAngles(localRotation);
        set => localRotation = Mathx.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return worldPos; }
        set
        {
            if (gameObject.isDestroyed) return;
            SettlePose();
            SetLocalPosition(parentTransform == null ? value : parentTransform.InverseTransformPoint(value));
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set
        {
            if (gameObject.isDestroyed) return;
            SettlePose();
            SetLocalRotation(parentTransform == null
                ? Quaternion.Normalize(value)
                : Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * value));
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
        position = worldPosition;
        rotation = worldRotation;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (gameObject.isDestroyed || newParent == parentTransform || newParent == this) return;
        Vector3 wp = position;
        Quaternion wr = rotation;
        world.ui.layout.OnParentChanging(parentTransform);
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        if (newParent != null && !newParent.gameObject.isDestroyed) gameObject.MoveToScene(newParent.gameObject.scene);
        if (worldPositionStays)
        {
            localPos = newParent == null ? wp : newParent.InverseTransformPoint(wp);
            localRot = newParent == null ? wr : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * wr);
        }
        Changed();
        gameObject.OnParentChanged();
        world.ui.layout.OnParentChanged(this);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return worldPos + Vector3.Transform(local * worldScl, worldRot);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        Vector3 p = Vector3.Transform(world - worldPos, Quaternion.Inverse(worldRot));
        return new Vector3(Div(p.X, worldScl.X), Div(p.Y, worldScl.Y), Div(p.Z, worldScl.Z));
    }

    public void Rotate(Vector3 eulerDegrees) => localRotation = localRotation * Mathx.Euler(eulerDegrees);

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
        foreach (var c in children)
        {
            if (c.gameObject.name == childName) return c;
            var deeper = c.Find(childName);
            if (deeper != null) return deeper;
        }
        return null;
    }

    internal List<Transform> childList => children;

    internal void DetachFromParentForDestroy() => parentTransform?.children.Remove(this);

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    // A write of the value already held changes nothing, so it marks nothing; the bits are compared, so that a
    // negative zero still replaces a positive one.
    private void SetLocalPosition(Vector3 value)
    {
        if (Mathx.SameBits(localPos, value)) return;
        localPos = value;
        Changed();
    }

    private void SetLocalRotation(Quaternion value)
    {
        if (Mathx.SameBits(localRot, value)) return;
        localRot = value;
        Changed();
    }

    private void Changed()
    {
        // A write over an animated pose: the animator writes its pose again at its next evaluation, as it always did.
        if (poseSource is { writingPose: false } source) source.poseOverwritten = true;
        MarkDirty();
    }

    /// <summary>The animator has set a new pose for this transform: it and everything under it are worked out again when read.</summary>
    internal void MarkPoseChanged() => MarkDirty();

    // An animated transform whose animator has set a pose since it was last written takes that pose first.
    private void SettlePose()
    {
        var source = poseSource;
        if (source != null && source.poseStamp != poseStamp) source.WritePose(this);
    }

    private void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        SettlePose();
        if (parentTransform == null)
        {
            worldPos = localPos; worldRot = localRot; worldScl = localScl;
        }
        else
        {
            parentTransform.Refresh();
            worldScl = parentTransform.worldScl * localScl;
            worldRot = Quaternion.Normalize(parentTransform.worldRot * localRot);
            worldPos = parentTransform.worldPos + Vector3.Transform(localPos * parentTransform.worldScl, parentTransform.worldRot);
        }
        worldDirty = false;
        worldVersion++;
    }
}
