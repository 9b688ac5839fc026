using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>A half line from an origin along a unit direction: camera picking and raycasts.</summary>
public readonly struct Ray
{
    public readonly Vector3 origin;
    /// <summary>Unit length (normalised by the constructor; zero when given zero).</summary>
    public readonly Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = Mathx.Normalize(direction);
    }

    public Vector3 GetPoint(float distance) => origin + direction * distance;

    public override string ToString() => $"Ray(origin {origin}, direction {direction})";
}
