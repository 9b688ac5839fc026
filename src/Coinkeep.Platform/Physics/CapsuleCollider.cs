using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// An upright capsule collider (units standing on the ground): its axis stays world vertical whatever the
/// object's rotation; the object's scale stretches the height by y and the radius by the larger of x and z.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;
    private float heightValue = 2f;

    /// <summary>Offset from the object's pivot, in the object's local space.</summary>
    public Vector3 center { get => centerValue; set { centerValue = value; MarkShapeDirty(); } }
    public float radius { get => radiusValue; set { radiusValue = value; MarkShapeDirty(); } }
    /// <summary>Total height, both caps included.</summary>
    public float height { get => heightValue; set { heightValue = value; MarkShapeDirty(); } }

    internal override WorldShape BuildShape(Transform t) => UprightCapsule(t, centerValue, radiusValue, heightValue);

    internal static WorldShape UprightCapsule(Transform t, Vector3 center, float radius, float height)
    {
        Vector3 s = Vector3.Abs(t.lossyScale);
        return WorldShape.Capsule(t.TransformPoint(center), radius * MathF.Max(s.X, s.Z), height * s.Y);
    }
}
