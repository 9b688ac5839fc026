namespace Coinkeep.Platform;

/// <summary>Evaluates every animator once a frame; animation events call game methods here.</summary>
public sealed class AnimationSystem
{
    private readonly World world;
    private readonly List<Animator> animators = new();

    public AnimationSystem(World world) => this.world = world;

    internal void Register(Animator a) => animators.Add(a);

    internal void Update(float deltaTime)
    {
        bool anyDestroyed = false;
        // Animators made by an event this frame are appended and evaluated too.
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a.destroyed) { anyDestroyed = true; continue; }
            if (!a.awoken || !a.isActiveAndEnabled) continue;
            try { a.Evaluate(deltaTime); }
            catch (Exception e) { world.ReportFailure(a, e); }
        }
        if (anyDestroyed) animators.RemoveAll(static a => a.destroyed);
    }
}
