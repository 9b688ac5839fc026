using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>A ball-shaped collider; the largest axis of the object's world scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;

    /// <summary>Offset from the object's pivot, in the object's local space.</summary>
    public Vector3 center { get => centerValue; set { centerValue = value; MarkShapeDirty(); } }
    public float radius { get => radiusValue; set { radiusValue = value; MarkShapeDirty(); } }

    internal override WorldShape BuildShape(Transform t) =>
        WorldShape.Sphere(t.TransformPoint(centerValue), radiusValue * MaxAbs(t.lossyScale));
}
