using System.Numerics;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The hero's two particle effects: a grey puff when it falls, a golden sparkle ring when it changes type.</summary>
internal static class HeroEffects
{
    public static ParticleEffect Death(Transform heroRoot) =>
        EffectKit.Burst(heroRoot, "DeathEffect", new Vector3(0f, 0.6f, 0f), 24, 2.2f, new Color(0.85f, 0.82f, 0.8f, 0.9f),
            new Color(0.5f, 0.48f, 0.5f, 0f), 0.35f, endSize: 0.05f, spread: 80f, durationSeconds: 0.6f, lifetimeSeconds: 0.9f,
            gravity: -0.5f);

    public static ParticleEffect Swap(Transform heroRoot) =>
        EffectKit.Burst(heroRoot, "SwapEffect", new Vector3(0f, 0.2f, 0f), 36, 3f, new Color(1f, 0.92f, 0.4f),
            new Color(1f, 0.6f, 0.2f, 0f), 0.18f, spread: 35f, durationSeconds: 0.5f, lifetimeSeconds: 0.8f);
}
