namespace Coinkeep.Platform;

/// <summary>Simulates every particle effect once a frame, with a random source of its own so effects never change the game's rolls.</summary>
public sealed class EffectsSystem
{
    private readonly World world;
    private readonly List<ParticleEffect> effectList = new();
    private int prepared;

    /// <summary>The effects' own random numbers; the world's sequence stays the game's alone.</summary>
    public readonly RandomSource random = new(0x5eed);

    public EffectsSystem(World world) => this.world = world;

    public IReadOnlyList<ParticleEffect> particleEffects => effectList;

    internal void Register(ParticleEffect e) => effectList.Add(e);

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
        bool anyDestroyed = false;
        for (int i = 0; i < effectList.Count; i++)
        {
            var e = effectList[i];
            if (e.destroyed) { anyDestroyed = true; continue; }
            if (!e.isActiveAndEnabled) continue;
            try
            {
                e.Simulate(deltaTime, random);
                e.SettlePlaying();
            }
            catch (Exception ex) { world.ReportFailure(e, ex); }
        }
        if (anyDestroyed)
        {
            PrepareNew();
            effectList.RemoveAll(static e => e.destroyed);
            prepared = effectList.Count;
        }
    }
}
