using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Hero;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>The towers' two reach rings on the ground (now, and after an upgrade) with the component that places them, and
/// the pooled rings round the places the hero acts at.</summary>
public static class RangeRingBuilder
{
    /// <summary>
    /// Counted per ring, so one Build creates 2 x 56 = 112 segment objects.
    /// </summary>
    public const int Segments = 56;

    public static RangeRings Build(Transform parent)
    {
        var root = new GameObject(parent.world, "RangeRings", parent);
        var rings = root.AddComponent<RangeRings>();
        rings.ringNow = Ring(root.transform, "RingNow", 0.16f);
        rings.ringAfter = Ring(root.transform, "RingAfter", 0.1f);
        return rings;
    }

    /// <summary>The soft rings round the places the hero acts at by coming near: they lie just over the road and the
    /// towers' reach discs.</summary>
    public static ReachRings ReachRings(Transform parent, int count = 6)
    {
        var root = new GameObject(parent.world, "ReachRings", parent);
        var rings = root.AddComponent<ReachRings>();
        rings.rings = new RangeRing[count];
        for (int i = 0; i < count; i++)
        {
            var ring = Ring(root.transform, "ReachRing", 0.14f);
            ring.heightAboveGround = 0.09f;
            rings.rings[i] = ring;
        }
        return rings;
    }

    private static RangeRing Ring(Transform parent, string name, float width)
    {
        var go = new GameObject(parent.world, name, parent);
        var ring = go.AddComponent<RangeRing>();
        ring.widthUnits = width;
        ring.segments = new VisualShape[Segments];
        for (int i = 0; i < Segments; i++)
        {
            var seg = new GameObject(parent.world, "Segment", go.transform).AddComponent<VisualShape>();
            seg.kind = ShapeKind.Box;
            ring.segments[i] = seg;
        }
        // The ring starts hidden, with its segments array already full, until something activates
        // it.
        go.SetActive(false);
        return ring;
    }
}
