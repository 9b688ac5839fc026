using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>A box-shaped collider, turned with its object's rotation and scaled by its world scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 centerValue;
    private Vector3 sizeValue = Vector3.One;

    /// <summary>Offset from the object's pivot, in the object's local space.</summary>
    public Vector3 center { get => centerValue; set { centerValue = value; MarkShapeDirty(); } }
    /// <summary>Full size along the object's local axes.</summary>
    public Vector3 size { get => sizeValue; set { sizeValue = value; MarkShapeDirty(); } }

    internal override WorldShape BuildShape(Transform t) =>
        WorldShape.Box(t.TransformPoint(centerValue), sizeValue * 0.5f * t.lossyScale, t.rotation);
}
