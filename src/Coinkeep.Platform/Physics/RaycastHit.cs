using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>What a raycast hit first: the collider, the distance along the ray and the point.</summary>
public struct RaycastHit
{
    public Collider? collider;
    public float distance;
    public Vector3 point;

    public readonly Transform? transform => collider?.transform;
}
