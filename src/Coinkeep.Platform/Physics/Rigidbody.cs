using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// Marks an object (and the colliders under it) as a mover, so its triggers and the triggers it touches
/// report enter and leave. Bodies are never simulated: there is no gravity and no velocity; a mover moves
/// by its transform. <see cref="isKinematic"/> is kept for the scene data and changes nothing.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool isKinematic;

    public Vector3 position => transform.position;

    internal override void OnAttached() => world.physics.OnBodiesChanged();

    internal override void OnDestroyed() => world.physics.OnBodiesChanged();
}
