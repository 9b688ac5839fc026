/*
 * Builds two one-shot particle bursts as child objects of the hero's root. Death and Swap each
 * take a bare effect from Effect, set its numbers and hand it back without a call to play it.
 */
using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Hero;

/// <summary>The hero's two particle effects: a grey puff when it falls, a golden sparkle ring when it changes type.</summary>
internal static class HeroEffects
{
    public static ParticleEffect Death(Transform heroRoot)
    {
        var fx = Effect(heroRoot, "DeathEffect", new Vector3(0f, 0.6f, 0f));
        fx.burstCount = 24;
        // With no steady rate and no loop, the burst of 24 is the only source of particles.
        fx.rateOverTime = 0f;
        fx.loop = false;
        fx.durationSeconds = 0.6f;
        // Outlasts the 0.6 s duration, so hiding the object when that ends would cut the fade
        // short.
        fx.lifetimeSeconds = 0.9f;
        fx.startSpeed = 2.2f;
        fx.spreadDegrees = 80f;
        fx.startSize = 0.35f;
        fx.endSize = 0.05f;
        fx.startColor = new Color(0.85f, 0.82f, 0.8f, 0.9f);
        fx.endColor = new Color(0.5f, 0.48f, 0.5f, 0f);
        fx.gravity = -0.5f;
        return fx;
    }

    public static ParticleEffect Swap(Transform heroRoot)
    {
        var fx = Effect(heroRoot, "SwapEffect", new Vector3(0f, 0.2f, 0f));
        fx.burstCount = 36;
        fx.rateOverTime = 0f;
        fx.loop = false;
        fx.durationSeconds = 0.5f;
        fx.lifetimeSeconds = 0.8f;
        fx.startSpeed = 3f;
        fx.spreadDegrees = 35f;
        fx.startSize = 0.18f;
        fx.endSize = 0.02f;
        fx.startColor = new Color(1f, 0.92f, 0.4f);
        // Zero alpha lets the sparks fade out instead of popping away.
        fx.endColor = new Color(1f, 0.6f, 0.2f, 0f);
        // Opposite in sign to the puff's -0.5, so the sparks are pulled the other way.
        fx.gravity = 2f;
        return fx;
    }

    private static ParticleEffect Effect(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(parent.world, name, parent);
        // Local to the parent, so the effect follows the hero.
        go.transform.localPosition = localPosition;
        return go.AddComponent<ParticleEffect>();
    }
}
