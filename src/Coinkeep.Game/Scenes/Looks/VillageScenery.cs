using System.Numerics;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>
/// Grass patches, tufts, bushes and a few rocks over the village's open ground, so the start area and the square read as
/// a lived-in meadow rather than one flat colour. No colliders; the same village always gets the same scatter from a
/// generator of its own, never from the game's random numbers.
/// </summary>
internal static class VillageScenery
{
    // Places the hero must reach or see: spawns, sources, the mill plot, the road, the gate.
    private static readonly (Vector2 at, float radius)[] KeepOut =
    {
        (new(0f, -40f), 4f), (new(0f, -8f), 4f), (new(-6f, -18f), 3.5f), (new(-15f, -28f), 3f), (new(-17f, -33f), 3f),
        (new(-13f, -37f), 3f), (new(-7f, -42f), 4f), (new(0f, 8f), 6f), (new(-12f, 5f), 4f), (new(12f, 5f), 4f),
        (new(-12f, -8f), 4f), (new(9f, -32f), 3.5f), (new(0f, -16.5f), 3f),
        // Hero hill: the bow master, the three houses with their figures, the coin mill, the paid spot, the hill path.
        (new(-10f, 26f), 5f), (new(-10f, 22f), 3f), (new(6f, 32f), 5f), (new(18f, 35f), 5f), (new(30f, 32f), 5f),
        (new(6f, 28.5f), 3f), (new(18f, 31.5f), 3f), (new(30f, 28.5f), 3f), (new(39f, 20f), 6f), (new(-8f, 12f), 3f),
        (new(-12f, 19f), 2f), (new(0f, 19f), 2f), (new(12f, 19f), 2f), (new(24f, 19f), 2f), (new(36f, 19f), 2f),
    };

    public static void Build(Transform parent, float x0, float z0, float x1, float z1, int seed)
    {
        var rng = new RandomSource(seed);
        var palette = LevelPalette.For(1);
        var root = new GameObject(parent.world, "Scenery", parent).transform;
        var shade = Color.Lerp(palette.grass, palette.tuft, 0.55f);
        for (int i = 0, placed = 0; i < 60 && placed < 10; i++)
        {
            var at = Pick(rng, x0, z0, x1, z1);
            if (!IsClear(at, 3f)) continue;
            float size = 3f + rng.value * 4f;
            LevelKit.Add(LevelKit.Node(root, "Patch", LevelKit.At(at)), ShapeKind.Cylinder, new Vector3(0f, 0.012f, 0f),
                new Vector3(size, 0.01f, size * (0.6f + rng.value * 0.5f)), shade);
            placed++;
        }
        for (int i = 0, placed = 0; i < 120 && placed < 26; i++)
        {
            var at = Pick(rng, x0, z0, x1, z1);
            if (!IsClear(at, 1.5f)) continue;
            LevelProps.Tuft(root, LevelKit.At(at), palette, rng);
            placed++;
        }
        for (int i = 0, placed = 0; i < 60 && placed < 8; i++)
        {
            // Bushes and rocks keep to the margins, where they frame the paths instead of blocking them.
            var at = Pick(rng, x0, z0, x1, z1);
            bool margin = at.X < x0 + 4f || at.X > x1 - 4f;
            if (!margin || !IsClear(at, 2.5f)) continue;
            if (placed % 2 == 0) LevelProps.Bush(root, LevelKit.At(at), 0.9f + rng.value * 0.4f, palette, rng);
            else LevelProps.Rock(root, LevelKit.At(at), 0.7f + rng.value * 0.5f, palette, rng);
            placed++;
        }
    }

    private static Vector2 Pick(RandomSource rng, float x0, float z0, float x1, float z1) =>
        new(Mathx.Lerp(x0, x1, rng.value), Mathx.Lerp(z0, z1, rng.value));

    private static bool IsClear(Vector2 at, float clearance)
    {
        // The village road runs north along x = 0.
        if (MathF.Abs(at.X) < 3f + clearance) return false;
        foreach (var (point, radius) in KeepOut)
            if (Vector2.Distance(at, point) < radius + clearance) return false;
        return true;
    }
}
