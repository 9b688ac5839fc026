using System.Numerics;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>Short one-off bursts of the cages, their guards and the training dummy.</summary>
internal static class CageEffects
{
    public static ParticleEffect Burst(Transform parent, string name, Vector3 localPosition, int count, float speed,
        Color start, Color end, float size, float gravity = 2f) =>
        EffectKit.Burst(parent, name, localPosition, count, speed, start, end, size, lifetimeSeconds: 0.7f, gravity: gravity);
}
