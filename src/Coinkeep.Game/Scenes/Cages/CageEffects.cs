/*
 * Creates a child object carrying a one-shot particle effect and returns that effect, with the
 * caller choosing its place, count, speed, colours, size and gravity while the timing and spread
 * are fixed here.
 */
using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Cages;

/// <summary>Short one-off bursts of the cages, their guards and the training dummy.</summary>
internal static class CageEffects
{
    public static ParticleEffect Burst(Transform parent, string name, Vector3 localPosition, int count, float speed,
        Color start, Color end, float size, float gravity = 2f)
    {
        var go = new GameObject(parent.world, name, parent);
        go.transform.localPosition = localPosition;
        var fx = go.AddComponent<ParticleEffect>();
        fx.loop = false;
        fx.burstCount = count;
        // With no steady rate, particles come from the burst alone.
        fx.rateOverTime = 0f;
        fx.durationSeconds = 0.4f;
        fx.lifetimeSeconds = 0.7f;
        fx.startSpeed = speed;
        fx.spreadDegrees = 90f;
        fx.startSize = size;
        fx.endSize = 0.02f;
        fx.startColor = start;
        fx.endColor = end;
        fx.gravity = gravity;
        return fx;
    }
}
