using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Thieves;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// Reads the road as a player reads it: which thieves the towers will not stop before the base (their health bars
/// against the towers still ahead of them, shared among the thieves those towers are busy with), how long until the
/// first of them reaches the base, and which thieves are carrying coins out that the towers will not stop either.
/// </summary>
public sealed class ThreatReader
{
    /// <summary>A thief counts as stopped when the towers ahead should deal this many times its health.</summary>
    private const float Overkill = 1.3f;
    private const float CoverageStep = 0.5f;
    private const float RecomputeSeconds = 0.5f;

    private sealed record Coverage(GuardTower tower, float dps, List<(float from, float to)> stretches);

    private readonly LevelView view;
    private readonly List<Coverage> coverage = new();
    private float recompute;
    public readonly List<EnemyThief> carriers = new();

    public ThreatReader(LevelView view) => this.view = view;

    /// <summary>Seconds until the first thief the towers will not stop reaches the base; infinite when there is none.</summary>
    public float secondsToBase { get; private set; }

    /// <summary>Thieves alive on the road.</summary>
    public int alive { get; private set; }

    public void Read(float dt)
    {
        recompute -= dt;
        if (recompute <= 0f)
        {
            Cover();
            recompute = RecomputeSeconds;
        }
        carriers.Clear();
        alive = 0;
        float soonest = float.PositiveInfinity;
        var thieves = view.thieves;
        for (int i = 0; i < thieves.Count; i++)
        {
            var t = thieves[i];
            if (!LevelView.IsAlive(t)) continue;
            alive++;
            float s = view.RoadDistance(t);
            bool carrying = t.sackCurrenSize > 0f;
            if (!carrying && s > view.baseDistance + 1f) continue;
            float end = carrying ? view.roadLength : view.baseDistance;
            if (Stopped(t, s, end)) continue;
            if (carrying)
            {
                carriers.Add(t);
                continue;
            }
            float eta = MathF.Max(0f, view.baseDistance - s) / MathF.Max(0.5f, t.speedRun);
            soonest = MathF.Min(soonest, eta);
        }
        secondsToBase = soonest;
    }

    /// <summary>
    /// The carrier to run after, and where to stand to meet it: the carrier the hero can reach soonest, at the first
    /// point ahead of it on the road where the hero is in place before it comes into reach and can shoot it down before
    /// the exit. None while a carrier is in reach of the post, or when no carrier can be caught.
    /// </summary>
    public EnemyThief? CarrierToCatch(float postReach, float heroDps, out Vector2 standAt)
    {
        standAt = default;
        EnemyThief? best = null;
        float bestSeconds = float.MaxValue;
        foreach (var c in carriers)
        {
            if (Vector2.Distance(LevelView.Flat(c.transform.position), view.post) < postReach) return null;
            if (!Meet(c, heroDps, out var at, out float seconds) || seconds >= bestSeconds) continue;
            bestSeconds = seconds;
            best = c;
            standAt = at;
        }
        return best;
    }

    private bool Meet(EnemyThief c, float heroDps, out Vector2 at, out float heroSeconds)
    {
        const float Reach = 5.5f;
        float s = view.RoadDistance(c);
        float v = MathF.Max(0.5f, c.currentSpeed > 0f ? c.currentSpeed : c.speedRun);
        float u = MathF.Max(1f, view.heroSpeed);
        var hero = view.hero;
        float killSeconds = c.currentHealth / MathF.Max(0.1f, heroDps - c.healthRegen) + 0.5f;
        // Already in reach: stand and shoot where it is.
        if (Vector2.Distance(hero, LevelView.Flat(c.transform.position)) < Reach)
        {
            at = hero;
            heroSeconds = 0f;
            return s + v * killSeconds < view.roadLength - 2f;
        }
        for (float ahead = s + Reach; ahead < view.roadLength - 2f - v * killSeconds; ahead += 1f)
        {
            var p = view.RoadPoint(ahead);
            float walk = Vector2.Distance(hero, p) / u + 0.3f;
            if (walk < (ahead - Reach - s) / v)
            {
                at = p;
                heroSeconds = walk;
                return true;
            }
        }
        at = default;
        heroSeconds = 0f;
        return false;
    }

    /// <summary>The towers ahead of the thief, up to <paramref name="end"/> on the road, should shoot it down.</summary>
    private bool Stopped(EnemyThief t, float s, float end)
    {
        float speed = MathF.Max(0.5f, t.speedRun);
        float damage = 0f;
        foreach (var c in coverage)
        {
            float inReach = 0f;
            foreach (var (from, to) in c.stretches) inReach += MathF.Max(0f, MathF.Min(to, end) - MathF.Max(from, s));
            if (inReach <= 0f) continue;
            damage += c.dps / Busy(c) * inReach / speed;
        }
        float seconds = (end - s) / speed;
        return damage > Overkill * (t.currentHealth + t.healthRegen * seconds);
    }

    /// <summary>How many living thieves are inside the tower's reach now: it shoots one at a time.</summary>
    private int Busy(Coverage c)
    {
        int n = 0;
        var thieves = view.thieves;
        for (int i = 0; i < thieves.Count; i++)
        {
            var t = thieves[i];
            if (!LevelView.IsAlive(t)) continue;
            float s = view.RoadDistance(t);
            foreach (var (from, to) in c.stretches)
                if (s >= from && s <= to) { n++; break; }
        }
        return Math.Max(1, n);
    }

    /// <summary>For each standing tower, the stretches of road in its reach and the damage it deals a second.</summary>
    private void Cover()
    {
        coverage.Clear();
        foreach (var spot in view.spots)
        {
            var tower = spot.standing;
            if (tower == null) continue;
            var from = LevelView.Flat(tower.archer.position);
            float height = tower.archer.position.Y;
            // The search measures from the archer to a thief's feet.
            float reach = MathF.Sqrt(MathF.Max(0f, tower.distanceAttack * tower.distanceAttack - height * height));
            var stretches = new List<(float, float)>();
            float start = -1f;
            for (float d = 0f; d <= view.roadLength; d += CoverageStep)
            {
                bool inside = Vector2.Distance(view.RoadPoint(d), from) < reach;
                if (inside && start < 0f) start = d;
                if (!inside && start >= 0f)
                {
                    stretches.Add((start, d));
                    start = -1f;
                }
            }
            if (start >= 0f) stretches.Add((start, view.roadLength));
            coverage.Add(new Coverage(tower, tower.damage * tower.speedAttack, stretches));
        }
    }
}
