using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>
/// Soft rings on the ground round the places the hero acts at by coming near (<see cref="IReachZone"/>): a ring shows
/// while the hero is within a few units of its place, pulses while he is almost in it, and turns a steady gold once he
/// is in, which is where its place reacts. A few pooled rings serve every place, nearest first.
/// </summary>
public sealed class ReachRings : Behaviour
{
    /// <summary>A ring shows while the hero's middle is less than this outside it.</summary>
    public const float ShowWithinUnits = 3f;
    /// <summary>Closer than this outside the ring, the hero is almost there and the ring pulses.</summary>
    public const float AlmostWithinUnits = 1.2f;
    public const float PulsesPerSecond = 1.6f;
    public const float FarAlpha = 0.3f, InsideAlpha = 0.85f;
    public static readonly Color Tint = new(1f, 0.96f, 0.78f);
    /// <summary>The colour of a ring the hero stands in: the place is answering him.</summary>
    public static readonly Color InsideTint = new(1f, 0.8f, 0.2f);

    public RangeRing[] rings = Array.Empty<RangeRing>();
    private Transform hero = null!;
    private readonly List<Behaviour> zones = new();
    private Behaviour?[] chosen = Array.Empty<Behaviour?>();
    private float[] gaps = Array.Empty<float>();
    private Behaviour?[] candidates = Array.Empty<Behaviour?>();
    private float[] candidateGaps = Array.Empty<float>();

    protected override void Awake()
    {
        Service<ReachRings>.Set(this);
        chosen = new Behaviour?[rings.Length];
        gaps = new float[rings.Length];
        candidates = new Behaviour?[rings.Length];
        candidateGaps = new float[rings.Length];
    }

    protected override void Start() => hero = Service<Player>.Get(false)!.transform;

    /// <summary>Lets the rings know of a place while it is in the scene (its object active).</summary>
    public static void Track<T>(T zone) where T : Behaviour, IReachZone
    {
        var rings = Service<ReachRings>.Get(false);
        if (rings != null && !rings.zones.Contains(zone)) rings.zones.Add(zone);
    }

    public static void Untrack<T>(T zone) where T : Behaviour, IReachZone => Service<ReachRings>.Get(false)?.zones.Remove(zone);

    /// <summary>The ring shown round <paramref name="zone"/> now, or null.</summary>
    public RangeRing? RingOf(IReachZone zone)
    {
        for (int i = 0; i < chosen.Length; i++)
            if (ReferenceEquals(chosen[i], zone) && rings[i].radius > 0f) return rings[i];
        return null;
    }

    protected override void Update()
    {
        Choose();
        float pulse = 0.5f + 0.5f * MathF.Sin(Time.time * PulsesPerSecond * 2f * MathF.PI);
        for (int i = 0; i < rings.Length; i++)
        {
            var zone = chosen[i] as IReachZone;
            if (zone == null)
            {
                rings[i].Hide();
                continue;
            }
            float gap = gaps[i];
            var colour = gap < 0f ? InsideTint.WithAlpha(InsideAlpha)
                : Tint.WithAlpha(gap < AlmostWithinUnits ? FarAlpha + (InsideAlpha - FarAlpha) * pulse
                    : FarAlpha * (1f - (gap - AlmostWithinUnits) / (ShowWithinUnits - AlmostWithinUnits) * 0.5f));
            rings[i].Show(zone.zoneCentre, zone.zoneRadius, colour);
        }
    }

    /// <summary>Picks the open places nearest the hero (by how far he is outside each ring), keeping a place on the ring
    /// it had, so that a ring is laid out again only when it takes a new place.</summary>
    private void Choose()
    {
        var at = hero.position;
        int n = chosen.Length;
        int count = 0;
        for (int z = zones.Count - 1; z >= 0; z--)
        {
            var b = zones[z];
            if (b.gameObject.isDestroyed) { zones.RemoveAt(z); continue; }
            var zone = (IReachZone)b;
            if (!b.isActiveAndEnabled || !zone.zoneOpen) continue;
            var c = zone.zoneCentre;
            float gap = new Vector2(at.X - c.X, at.Z - c.Z).Length() - zone.zoneRadius;
            if (gap >= ShowWithinUnits) continue;
            int k;
            if (count < n) k = count++;
            else if (gap < candidateGaps[n - 1]) k = n - 1;
            else continue;
            while (k > 0 && candidateGaps[k - 1] > gap)
            {
                candidates[k] = candidates[k - 1];
                candidateGaps[k] = candidateGaps[k - 1];
                k--;
            }
            candidates[k] = b;
            candidateGaps[k] = gap;
        }
        // Each ring keeps the place it showed while that place is still chosen; the rest go to free rings.
        for (int i = 0; i < n; i++)
        {
            var had = chosen[i];
            chosen[i] = null;
            for (int k = 0; k < count; k++)
            {
                if (!ReferenceEquals(candidates[k], had)) continue;
                chosen[i] = had;
                gaps[i] = candidateGaps[k];
                candidates[k] = null;
                break;
            }
        }
        for (int k = 0; k < count; k++)
        {
            if (candidates[k] == null) continue;
            for (int i = 0; i < n; i++)
            {
                if (chosen[i] != null) continue;
                chosen[i] = candidates[k];
                gaps[i] = candidateGaps[k];
                break;
            }
            candidates[k] = null;
        }
    }
}
