using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>Plays the hero's death and type-swap particle effects.</summary>
public sealed class FxPlayer : Behaviour
{
    public ParticleEffect deathEffect = null!;
    public ParticleEffect swapEffect = null!;

    public void OnDeath() => deathEffect.Play();

    public void OnSwap() => swapEffect.Play();
}
