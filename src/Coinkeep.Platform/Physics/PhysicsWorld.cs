namespace Coinkeep.Platform;

/// <summary>Colliders, triggers and overlap queries of one world. (Stub: filled in by the physics work.)</summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    public PhysicsWorld(World world) => this.world = world;

    internal void FixedStep() { }

    internal void OnObjectDestroyed(GameObject go) { }
}
