using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Kits;

/// <summary>Particle effects of the scene builders: a bare effect under a parent, and one-off bursts.</summary>
internal static class EffectKit
{
    /// <summary>An effect with the platform's defaults on its own object under <paramref name="parent"/>.</summary>
    public static ParticleEffect Effect(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(parent.world, name, parent);
        go.transform.localPosition = localPosition;
        return go.AddComponent<ParticleEffect>();
    }

    /// <summary>A one-off burst: <paramref name="count"/> particles thrown out at once, fading from one colour to another.</summary>
    public static ParticleEffect Burst(Transform parent, string name, Vector3 localPosition, int count, float speed,
        Color start, Color end, float size, float endSize = 0.02f, float spread = 90f, float durationSeconds = 0.4f,
        float lifetimeSeconds = 0.6f, float gravity = 2f)
    {
        var fx = Effect(parent, name, localPosition);
        fx.loop = false;
        fx.burstCount = count;
        fx.rateOverTime = 0f;
        fx.durationSeconds = durationSeconds;
        fx.lifetimeSeconds = lifetimeSeconds;
        fx.startSpeed = speed;
        fx.spreadDegrees = spread;
        fx.startSize = size;
        fx.endSize = endSize;
        fx.startColor = start;
        fx.endColor = end;
        fx.gravity = gravity;
        return fx;
    }

    /// <summary>The puff of dust and sawdust that goes up when something is built (towers, mills, village buildings).</summary>
    public static ParticleEffect BuildDust(Transform parent, string name, int particles = 50) =>
        Burst(parent, name, new Vector3(0f, 0.3f, 0f), particles, 3.5f, new Color(0.95f, 0.88f, 0.7f, 0.95f),
            new Color(0.7f, 0.6f, 0.45f, 0f), 0.35f, endSize: 0.05f, spread: 70f, durationSeconds: 0.6f, lifetimeSeconds: 1f);
}
