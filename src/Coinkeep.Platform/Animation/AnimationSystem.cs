namespace Coinkeep.Platform;

/// <summary>Evaluates every animator once a frame; animation events call game methods here. (Stub.)</summary>
public sealed class AnimationSystem
{
    private readonly World world;

    public AnimationSystem(World world) => this.world = world;

    internal void Update(float deltaTime) { }
}
