namespace Coinkeep.Platform;

/// <summary>Advances every live tween and delayed call once a frame. (Stub: filled in by the tween work.)</summary>
public sealed class TweenRunner
{
    private readonly World world;

    public TweenRunner(World world) => this.world = world;

    internal void Advance(float deltaTime, float unscaledDeltaTime) { }

    internal void OnObjectDestroyed(GameObject go) { }
}
