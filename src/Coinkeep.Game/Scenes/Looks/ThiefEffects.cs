/*
 * Sets up a thief's particle effects under a root transform and hands each back to the caller. The
 * one-off effects go through the private Burst helper, which only turns a height into a position
 * before calling EffectKit, while the looping mist sets its fields one by one. The scale argument
 * stretches heights and start sizes, but not counts or speeds.
 */
using System.Numerics;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The particle effects of a thief: the looping frost mist of a slow and the short bursts of hits and of a
/// death with coins.</summary>
internal static class ThiefEffects
{
    private static readonly Color Ice = new(0.6f, 0.85f, 1f, 0.85f);

    /// <summary>
    /// At 18 particles a second living 1.1 seconds each, about 20 are in the air at once. It loops,
    /// so it does not run out by itself as a burst does.
    /// </summary>
    public static ParticleEffect FrostMist(Transform root, float scale)
    {
        var fx = EffectKit.Effect(root, "FrostEffect", new Vector3(0f, 0.9f * scale, 0f));
        fx.loop = true;
        fx.rateOverTime = 18f;
        fx.durationSeconds = 1f;
        fx.lifetimeSeconds = 1.1f;
        fx.startSpeed = 0.5f;
        fx.spreadDegrees = 180f;
        fx.startSize = 0.3f * scale;
        // Not scaled, so the mist shrinks to the same small size on a boss as on a small thief.
        fx.endSize = 0.05f;
        fx.startColor = Ice;
        fx.endColor = new Color(0.8f, 0.95f, 1f, 0f);
        fx.gravity = -0.3f;
        return fx;
    }

    public static ParticleEffect FrostBurst(Transform root, float scale) =>
        Burst(root, "FrostEffectEx", 1.1f * scale, 20, 3f, new Color(0.7f, 0.9f, 1f), new Color(0.4f, 0.7f, 1f, 0f), 0.2f * scale);

    public static ParticleEffect SplashBurst(Transform root, float scale) =>
        Burst(root, "SplashEffect", 1f * scale, 26, 3.5f, new Color(1f, 0.62f, 0.2f), new Color(0.5f, 0.4f, 0.35f, 0f), 0.28f * scale);

    public static ParticleEffect SuperBurst(Transform root, float scale) =>
        Burst(root, "SuperSplashEx", 1.1f * scale, 30, 4.5f, new Color(1f, 0.95f, 0.5f), new Color(0.9f, 0.4f, 1f, 0f), 0.25f * scale);

    public static ParticleEffect CoinsBurst(Transform root, float scale)
    {
        var fx = Burst(root, "CoinsEffect", 1.2f * scale, 24, 4f, new Color(1f, 0.85f, 0.25f), new Color(1f, 0.7f, 0.1f, 0f), 0.18f * scale);
        // Set after Burst returns, to replace whatever spread and gravity the kit gave: a narrow
        // fountain of coins that drops back quickly.
        fx.spreadDegrees = 40f;
        fx.gravity = 6f;
        return fx;
    }

    private static ParticleEffect Burst(Transform root, string name, float height, int count, float speed, Color start, Color end, float size) =>
        EffectKit.Burst(root, name, new Vector3(0f, height, 0f), count, speed, start, end, size);
}
