namespace Coinkeep.Platform;

/// <summary>Simulates every particle effect once a frame. (Stub.)</summary>
public sealed class EffectsSystem
{
    private readonly World world;

    public EffectsSystem(World world) => this.world = world;

    internal void Update(float deltaTime) { }
}
