namespace Coinkeep.Platform;

/// <summary>Simulates every particle effect once a frame, with a random source of its own so effects never change the game's rolls.</summary>
public sealed class EffectsSystem
{
    private readonly World world;
    private readonly List<ParticleEffect> effectList = new();
    // The effects playing or with particles still out: an idle effect has nothing to simulate or draw, and a level with
    // thousands of thieves holds thousands of idle ones.
    private readonly List<ParticleEffect> running = new();
    private int prepared;
    private bool anyDestroyed;

    /// <summary>The effects' own random numbers; the world's sequence stays the game's alone.</summary>
    public readonly RandomSource random = new(0x5eed);

    public EffectsSystem(World world) => this.world = world;

    public IReadOnlyList<ParticleEffect> particleEffects => effectList;

    /// <summary>The effects playing or with particles still alive, in the order they started: the ones a frame simulates and draws.</summary>
    public IReadOnlyList<ParticleEffect> runningEffects => running;

    internal void Register(ParticleEffect e)
    {
        effectList.Add(e);
        // Room for every effect to run at once, made as effects are made rather than when many play in one frame.
        running.EnsureCapacity(effectList.Count);
    }

    /// <summary>An effect started playing: it runs until it is idle again.</summary>
    internal void Wake(ParticleEffect e)
    {
        if (e.running) return;
        e.running = true;
        running.Add(e);
    }

    /// <summary>Behaviours were destroyed: the list of all effects drops its destroyed ones at the next update.</summary>
    internal void OnBehavioursDestroyed() => anyDestroyed = true;

    /// <summary>Gives the effects registered since the last call their buffers, now that their settings are wired.</summary>
    internal void PrepareNew()
    {
        for (; prepared < effectList.Count; prepared++)
        {
            var e = effectList[prepared];
            if (!e.destroyed) e.Prepare();
        }
    }

    internal void Update(float deltaTime)
    {
        int kept = 0;
        // Effects woken by a failing callback during the loop are appended and stepped too.
        for (int i = 0; i < running.Count; i++)
        {
            var e = running[i];
            if (!e.destroyed && e.isActiveAndEnabled)
            {
                try
                {
                    e.Simulate(deltaTime, random);
                    e.SettlePlaying();
                }
                catch (Exception ex) { world.ReportFailure(e, ex); }
            }
            if (e.destroyed || e.isIdle) e.running = false;
            else running[kept++] = e;
        }
        running.RemoveRange(kept, running.Count - kept);
        if (anyDestroyed)
        {
            anyDestroyed = false;
            PrepareNew();
            world.destroyWork += effectList.Count;
            effectList.RemoveAll(static e => e.destroyed);
            prepared = effectList.Count;
        }
    }
}
