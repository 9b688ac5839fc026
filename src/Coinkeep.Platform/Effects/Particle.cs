using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>One live particle as the renderer draws it: where it is, how big, and its colour now.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float size;
    public Color color;
    public float ageSeconds;
    public float lifetimeSeconds;
}
