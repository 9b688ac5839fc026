using System.Numerics;

namespace Coinkeep.Platform;

internal enum ColliderShapeKind : byte
{
    Sphere,
    Box,
    Capsule,
}

/// <summary>A collider's shape placed in the world: scale, offset and (for boxes) rotation already applied.</summary>
internal struct WorldShape
{
    public ColliderShapeKind kind;
    /// <summary>Sphere centre, box centre or capsule midpoint.</summary>
    public Vector3 center;
    /// <summary>Sphere or capsule radius.</summary>
    public float radius;
    /// <summary>Box half size along its own axes.</summary>
    public Vector3 halfExtents;
    public Vector3 axisX, axisY, axisZ;
    /// <summary>Capsule core segment, bottom to top (equal for a capsule that is all sphere).</summary>
    public Vector3 segA, segB;
    public Vector3 min, max;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        radius = MathF.Abs(radius);
        var r = new Vector3(radius);
        return new WorldShape { kind = ColliderShapeKind.Sphere, center = center, radius = radius, min = center - r, max = center + r };
    }

    public static WorldShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        halfExtents = Vector3.Abs(halfExtents);
        Vector3 ax = Vector3.Transform(Mathx.Right, rotation);
        Vector3 ay = Vector3.Transform(Mathx.Up, rotation);
        Vector3 az = Vector3.Transform(Mathx.Forward, rotation);
        Vector3 e = Vector3.Abs(ax) * halfExtents.X + Vector3.Abs(ay) * halfExtents.Y + Vector3.Abs(az) * halfExtents.Z;
        return new WorldShape
        {
            kind = ColliderShapeKind.Box, center = center, halfExtents = halfExtents,
            axisX = ax, axisY = ay, axisZ = az, min = center - e, max = center + e,
        };
    }

    /// <summary>An upright capsule: its axis is world vertical whatever the object's rotation.</summary>
    public static WorldShape Capsule(Vector3 center, float radius, float height)
    {
        radius = MathF.Abs(radius);
        float half = MathF.Max(MathF.Abs(height) * 0.5f - radius, 0f);
        var up = new Vector3(0, half, 0);
        var r = new Vector3(radius, radius + half, radius);
        return new WorldShape
        {
            kind = ColliderShapeKind.Capsule, center = center, radius = radius,
            segA = center - up, segB = center + up, min = center - r, max = center + r,
        };
    }

    public readonly Bounds bounds => Bounds.FromMinMax(min, max);

    /// <summary>A point in the box's own frame (box shapes only).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 p)
    {
        Vector3 d = p - center;
        return new Vector3(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));
    }

    public readonly Vector3 FromBoxLocal(Vector3 l) => center + axisX * l.X + axisY * l.Y + axisZ * l.Z;
}
