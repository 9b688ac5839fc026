using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes;

/// <summary>Particle looks shared by several builders.</summary>
internal static class EffectKit
{
    /// <summary>The puff of dust and sawdust that goes up when something is built (towers, mills, village buildings).</summary>
    public static ParticleEffect BuildDust(Transform parent, string name, int particles = 50)
    {
        var go = new GameObject(parent.world, name, parent);
        go.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        var fx = go.AddComponent<ParticleEffect>();
        fx.burstCount = particles;
        fx.rateOverTime = 0f;
        fx.loop = false;
        fx.durationSeconds = 0.6f;
        fx.lifetimeSeconds = 1f;
        fx.startSpeed = 3.5f;
        fx.spreadDegrees = 70f;
        fx.startSize = 0.35f;
        fx.endSize = 0.05f;
        fx.startColor = new Color(0.95f, 0.88f, 0.7f, 0.95f);
        fx.endColor = new Color(0.7f, 0.6f, 0.45f, 0f);
        fx.gravity = 2f;
        return fx;
    }
}
