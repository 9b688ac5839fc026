using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.LevelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>Scatters scenery over a level: trees and rocks around the outside of the wall, a few bushes along its inside,
/// and tufts and props on open ground, always clear of the road, the spots, the sources and the base. The same level
/// always gets the same scenery: it draws on a generator of its own, never on the game's random numbers.</summary>
internal static class LevelScenery
{
    private const float OutsideStep = 5.5f;
    private const int Tufts = 14;
    private const int Features = 5;

    public static void Build(Transform root, LevelDesign d, LevelPalette p)
    {
        var rng = new RandomSource(1000 + d.number * 7919);
        var scenery = Node(root, "Scenery", Vector3.Zero).transform;
        var keepOut = KeepOut(d);
        Outside(scenery, d, p, rng);
        InsideEdge(scenery, d, p, rng, keepOut);
        OpenGround(scenery, d, p, rng, keepOut);
        Patches(scenery, d, p, rng);
    }

    /// <summary>Broad flat patches of a second ground shade, so open ground does not read as one flat colour.</summary>
    private static void Patches(Transform parent, LevelDesign d, LevelPalette p, RandomSource rng)
    {
        var patches = Node(parent, "Patches", Vector3.Zero);
        var lo = d.groundMin + new Vector2(4f);
        var hi = d.groundMax - new Vector2(4f);
        var shade = Color.Lerp(p.grass, p.tuft, 0.55f);
        int placed = 0;
        for (int tries = 0; tries < 80 && placed < 14; tries++)
        {
            var at = new Vector2(Mathx.Lerp(lo.X, hi.X, rng.value), Mathx.Lerp(lo.Y, hi.Y, rng.value));
            float size = 3f + rng.value * 4f;
            if (PathMath.DistanceToPath(at, d.way) < size * 0.5f + 2f) continue;
            Add(patches, ShapeKind.Cylinder, At(at, 0.005f), new Vector3(size, 0.01f, size * (0.6f + rng.value * 0.5f)), shade);
            placed++;
        }
    }

    /// <summary>Points with the clear radius scenery must leave around them.</summary>
    private static List<(Vector2 at, float radius)> KeepOut(LevelDesign d)
    {
        var list = new List<(Vector2, float)>
        {
            (d.basePosition, 4.5f), (d.heroSpawn, 3f), (d.way[0], 6.5f), (d.way[^1], 4f), (d.finishCentre, 3f),
        };
        foreach (var pile in d.piles) list.Add((pile, 2.2f));
        foreach (var spot in d.guardSpots) list.Add((spot, 2.8f));
        foreach (var spot in d.incomeSpots) list.Add((spot.position, 4.5f));
        foreach (var group in d.sources)
            foreach (var source in group.positions) list.Add((source, 3f));
        if (d.cage != null)
        {
            list.Add((d.cage.position, 4f));
            foreach (var guard in d.cage.guards) list.Add((guard, 2.5f));
        }
        // The vault house behind the piles.
        var mid = Vector2.Zero;
        foreach (var pile in d.piles) mid += pile;
        mid /= d.piles.Length;
        list.Add((mid + Vector2.Normalize(mid - d.basePosition) * 3f, 4f));
        return list;
    }

    private static bool IsClear(Vector2 at, LevelDesign d, List<(Vector2 at, float radius)> keepOut, float pathClearance)
    {
        if (PathMath.DistanceToPath(at, d.way) < pathClearance) return false;
        foreach (var (point, radius) in keepOut)
            if (Vector2.Distance(at, point) < radius) return false;
        return true;
    }

    /// <summary>A belt of trees and rocks just outside the wall, thick enough that the camera never sees bare ground at the edge.</summary>
    private static void Outside(Transform parent, LevelDesign d, LevelPalette p, RandomSource rng)
    {
        var lo = d.groundMin;
        var hi = d.groundMax;
        Span<Vector2> corners = stackalloc Vector2[] { lo, new(hi.X, lo.Y), hi, new(lo.X, hi.Y) };
        var centre = (lo + hi) * 0.5f;
        for (int c = 0; c < 4; c++)
        {
            var a = corners[c];
            var b = corners[(c + 1) % 4];
            float len = Vector2.Distance(a, b);
            var dir = (b - a) / len;
            var outward = new Vector2(dir.Y, -dir.X);
            if (Vector2.Dot(outward, a - centre) < 0f) outward = -outward;
            for (float s = 1f; s < len; s += OutsideStep)
            {
                var edge = a + dir * (s + rng.value * 1.5f);
                // The road's ends may reach the edge; leave them open.
                if (Vector2.Distance(edge, d.way[0]) < 7f || Vector2.Distance(edge, d.way[^1]) < 5f) continue;
                var at = edge + outward * (1.6f + rng.value * 3.5f);
                int roll = rng.Range(0, 10);
                if (roll < 6) LevelProps.Tree(parent, At(at), 1.1f + rng.value * 0.7f, p, rng);
                else if (roll < 8) LevelProps.Rock(parent, At(at), 1.2f + rng.value * 0.8f, p, rng);
                else LevelProps.Bush(parent, At(at), 1.2f, p, rng);
                // A second, farther row here and there gives the belt depth.
                if (rng.Range(0, 4) == 0)
                    LevelProps.Tree(parent, At(at + outward * (3.5f + rng.value * 2f) + dir * 1.5f), 1.1f + rng.value * 0.5f, p, rng);
            }
        }
    }

    /// <summary>Bushes and stones along the inside of the wall, where they stand in nobody's way.</summary>
    private static void InsideEdge(Transform parent, LevelDesign d, LevelPalette p, RandomSource rng, List<(Vector2 at, float radius)> keepOut)
    {
        var lo = d.groundMin + new Vector2(1.3f);
        var hi = d.groundMax - new Vector2(1.3f);
        int count = (int)((hi.X - lo.X + hi.Y - lo.Y) * 2f / 16f);
        for (int i = 0; i < count; i++)
        {
            Vector2 at = rng.Range(0, 4) switch
            {
                0 => new(Mathx.Lerp(lo.X, hi.X, rng.value), lo.Y),
                1 => new(Mathx.Lerp(lo.X, hi.X, rng.value), hi.Y),
                2 => new(lo.X, Mathx.Lerp(lo.Y, hi.Y, rng.value)),
                _ => new(hi.X, Mathx.Lerp(lo.Y, hi.Y, rng.value)),
            };
            if (!IsClear(at, d, keepOut, 3f)) continue;
            if (rng.Range(0, 2) == 0) LevelProps.Bush(parent, At(at), 0.8f + rng.value * 0.4f, p, rng);
            else LevelProps.Rock(parent, At(at), 0.6f + rng.value * 0.5f, p, rng);
        }
    }

    /// <summary>Tufts and flowers over the open ground, and a few props of the level's family.</summary>
    private static void OpenGround(Transform parent, LevelDesign d, LevelPalette p, RandomSource rng, List<(Vector2 at, float radius)> keepOut)
    {
        var lo = d.groundMin + new Vector2(2f);
        var hi = d.groundMax - new Vector2(2f);
        int tufts = 0, features = 0;
        for (int tries = 0; tries < 200 && (tufts < Tufts || features < Features); tries++)
        {
            var at = new Vector2(Mathx.Lerp(lo.X, hi.X, rng.value), Mathx.Lerp(lo.Y, hi.Y, rng.value));
            if (features < Features)
            {
                if (!IsClear(at, d, keepOut, 4f)) continue;
                LevelProps.Feature(parent, At(at), p, rng);
                keepOut.Add((at, 3f));
                features++;
            }
            else
            {
                if (!IsClear(at, d, keepOut, 2.2f)) continue;
                LevelProps.Tuft(parent, At(at), p, rng);
                tufts++;
            }
        }
    }
}
