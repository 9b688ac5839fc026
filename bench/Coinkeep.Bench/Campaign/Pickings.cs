using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// What there is to gather in the level and which of it is worth the walk: sources to chop, mill stacks to empty and
/// loot lying about, away from the cage guards' reach.
/// </summary>
public sealed class Pickings
{
    private const int MillPilesWorthTheWalk = 5;
    /// <summary>Wood loot is fetched from this far.</summary>
    private const float LootWalk = 25f;
    /// <summary>Coins and stone, which buy nothing in a level, only from this near unless the hero is idle.</summary>
    private const float LootStep = 8f;
    private const float ScanSeconds = 0.5f;

    private readonly LevelView view;
    private readonly List<SimpleResourse> drops = new();
    private float scanIn;

    public Pickings(LevelView view) => this.view = view;

    public void Tick(float dt) => scanIn -= dt;

    /// <summary>The source of <paramref name="type"/> to chop next among those that <paramref name="fits"/> allows.</summary>
    public ResourseSource? BestSource(ResourceType type, Func<Vector2, bool> fits)
    {
        ResourseSource? best = null;
        float bestScore = float.MaxValue;
        var hero = view.hero;
        foreach (var s in view.sources)
        {
            if (s.type != type || !s.isCanCut || !s.gameObject.activeInHierarchy || !s.gameObject.CompareTag(Tags.ResourseSource)) continue;
            var at = LevelView.Flat(s.transform.position);
            if (NearCageGuard(at) || !fits(at)) continue;
            // Nearer the hero first, and of two alike the one nearer the base, where the hero must come back to.
            float score = Vector2.Distance(hero, at) + 0.5f * Vector2.Distance(at, view.post);
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    /// <summary>The nearest tree standing ready to chop; the post when there is none.</summary>
    public Vector2 NearestWood()
    {
        var best = view.post;
        float bestDistance = float.MaxValue;
        foreach (var s in view.sources)
        {
            if (s.type != ResourceType.Wood || !s.isCanCut || !s.gameObject.activeInHierarchy) continue;
            var at = LevelView.Flat(s.transform.position);
            float d = Vector2.Distance(view.hero, at);
            if (d < bestDistance) { bestDistance = d; best = at; }
        }
        return best;
    }

    /// <summary>
    /// The nearest pick-up worth its walk: a wood mill's stack once it holds a few piles, wood loot within a fair walk;
    /// coins and stone only when they lie next to the hero, or when the hero has nothing better to do.
    /// </summary>
    public bool PickUp(bool idle, out Vector2 at)
    {
        at = default;
        float best = float.MaxValue;
        var hero = view.hero;
        foreach (var m in view.mills)
        {
            if (!m.built || m.waitingPiles == 0) continue;
            float d = Vector2.Distance(hero, m.stackCentre);
            bool worth = m.builder.type == ResourceType.Wood ? m.waitingPiles >= MillPilesWorthTheWalk : idle || d < LootStep;
            if (worth && d < best) { best = d; at = m.stackCentre; }
        }
        foreach (var drop in Drops())
        {
            if (!Waiting(drop) || InMillStack(drop)) continue;
            var p = LevelView.Flat(drop.transform.position);
            if (NearCageGuard(p)) continue;
            float d = Vector2.Distance(hero, p);
            if (d > (drop.type == ResourceType.Wood || idle ? LootWalk : LootStep)) continue;
            if (d < best) { best = d; at = p; }
        }
        return best < float.MaxValue;
    }

    /// <summary>Nothing waits to be picked up at <paramref name="at"/> any more.</summary>
    public bool NothingToCollectAt(Vector2 at)
    {
        foreach (var m in view.mills)
            if (m.built && Vector2.Distance(m.stackCentre, at) < 0.1f) return m.waitingPiles == 0;
        foreach (var drop in Drops())
            if (Waiting(drop) && Vector2.Distance(LevelView.Flat(drop.transform.position), at) < 3f) return false;
        return true;
    }

    public bool NearCageGuard(Vector2 at)
    {
        foreach (var g in view.cageGuards)
            if (!g.isDeath && Vector2.Distance(LevelView.Flat(g.transform.position), at) < g.distanceAttack + 1.5f) return true;
        return false;
    }

    /// <summary>The drops lying about, looked for twice a second: the search goes through every object of the level.</summary>
    private List<SimpleResourse> Drops()
    {
        if (scanIn <= 0f)
        {
            view.WaitingDrops(drops);
            scanIn = ScanSeconds;
        }
        return drops;
    }

    private static bool Waiting(SimpleResourse drop) => drop.isActive && !drop.isMove && drop.gameObject.activeInHierarchy;

    private bool InMillStack(SimpleResourse drop)
    {
        foreach (var m in view.mills)
            foreach (var part in m.mill.stack)
                if (part.resourse == drop) return true;
        return false;
    }
}
