using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// How the bot plays a level, as a sensible player would. Thieves first: when the next one would reach the base before
/// the hero could be back at the defence post, or one is carrying coins away, the hero goes back to the post, or runs
/// after a carrier the post does not cover. Otherwise it buys the next step of its tower plan once the wood pays for it,
/// picks up mill piles and loot, and chops: wood while the plan wants wood, coin rocks after. It takes on an errand only
/// when there is time to do some of it and be back; it presses skip wave once its plan is bought and the road is clear.
/// </summary>
public sealed class CampaignPolicy
{
    /// <summary>Seconds of slack the hero keeps between being back at the post and the next thief reaching the base.</summary>
    private const float Margin = 2f;
    /// <summary>A carrier closer than this to the post is shot from the post.</summary>
    private const float PostReach = 6f;
    private const float MinChopSeconds = 3f;
    private const float MillPilesWorthTheWalk = 5;
    private const float ChopReach = 1.5f;
    private const float LootWalk = 25f;
    private const float LootStep = 8f;

    private static readonly bool Debug = Environment.GetEnvironmentVariable("CAMPAIGN_DEBUG") == "1";

    private enum Errand { None, Buy, Collect, Chop }

    private readonly LevelView view;
    private readonly InputDriver hands;
    private readonly LevelWatch watch;
    private readonly Walker walker;
    private readonly ThreatReader threat;
    private readonly PlanBuyer buyer;
    private readonly List<SimpleResourse> drops = new();
    private float dropScanSeconds;

    private Errand errand;
    private float errandSeconds;
    private ResourseSource? source;
    private Vector2 collectAt;
    /// <summary>The hero is out buying: it goes on to the next purchase when that is on its way.</summary>
    private bool shopping;

    public CampaignPolicy(LevelView view, InputDriver hands, LevelWatch watch, TowerPlan plan)
    {
        this.view = view;
        this.hands = hands;
        this.watch = watch;
        walker = new Walker(view);
        threat = new ThreatReader(view);
        buyer = new PlanBuyer(view, hands, watch, walker, plan);
    }

    /// <summary>What the hero is doing this frame, for the report's time split.</summary>
    public string activity { get; private set; } = "idle";

    public PlanBuyer plan => buyer;

    public void Frame(float dt)
    {
        dropScanSeconds -= dt;
        threat.Read(dt);
        buyer.SkipDone();
        float back = Travel(view.hero, view.post);
        bool carriers = threat.carriers.Count > 0 && (threat.CarrierToCatch(PostReach, HeroDps(), out _) != null || CarrierNearPost());
        bool danger = carriers || threat.secondsToBase < back + Margin;
        if (danger)
        {
            // A spot beside the post is bought on the way: the hero shoots from there too.
            if (!carriers && errand == Errand.Buy && buyer.affordable && Vector2.Distance(buyer.place, view.post) < PostReach - 1f)
            {
                Run(dt);
                return;
            }
            Defend(dt);
            return;
        }
        if (errand == Errand.None || !Run(dt))
        {
            Choose();
            if (errand == Errand.None || !Run(dt)) Idle(dt);
        }
        TrySkipWave();
    }

    private void Defend(float dt)
    {
        Finish();
        shopping = false;
        var chased = threat.CarrierToCatch(PostReach, HeroDps(), out var meetAt);
        if (chased != null && !(threat.secondsToBase < Margin && Vector2.Distance(view.hero, view.post) < 1f))
        {
            activity = "chase";
            GoAndStand(meetAt, 0.5f, dt);
            return;
        }
        activity = "defend";
        GoAndStand(view.post, 0.6f, dt);
    }

    private bool CarrierNearPost()
    {
        foreach (var c in threat.carriers)
            if (Vector2.Distance(LevelView.Flat(c.transform.position), view.post) < PostReach) return true;
        return false;
    }

    /// <summary>The hero's arrow damage a second, crits aside: one arrow per shooting clip at the attack speed.</summary>
    private float HeroDps()
    {
        var hero = view.game.player;
        return hero.playerAttack.normalDamage * hero.statsContainer.GetValue(StatType.SpeedAttack) / 0.8f;
    }

    /// <summary>Carries on with the errand; false when it is finished.</summary>
    private bool Run(float dt)
    {
        errandSeconds += dt;
        switch (errand)
        {
            case Errand.Buy:
                activity = "buy";
                if (!buyer.affordable) return Finish();
                return buyer.Work(dt) || Finish();
            case Errand.Collect:
                activity = "collect";
                if (GoAndStand(collectAt, 1f, dt) && (errandSeconds > 6f || NothingToCollectAt(collectAt))) return Finish();
                return errandSeconds < 20f || Finish();
            case Errand.Chop:
                activity = "chop";
                if (source == null || !source.isCanCut || !source.gameObject.activeInHierarchy) return Finish();
                GoAndStand(LevelView.Flat(source.transform.position), ChopReach, dt, source);
                if (Debug && (int)(errandSeconds / dt) % 15 == 0)
                    Console.WriteLine($"DBG t={view.game.world.time.time:0.0} hero={view.hero} src={LevelView.Flat(source.transform.position)} d={Vector2.Distance(view.hero, LevelView.Flat(source.transform.position)):0.00} hp={source.hpCurrent:0} striking={view.game.player.finderResourse.currentResourseSource == source} wood={view.wood}");
                return true;
            default:
                return false;
        }
    }

    private bool Finish()
    {
        if (errand == Errand.Buy) buyer.Restart();
        errand = Errand.None;
        source = null;
        return false;
    }

    /// <summary>Picks the next errand there is time for: the plan's next purchase, piles and loot, then chopping.</summary>
    private void Choose()
    {
        errandSeconds = 0f;
        var hero = view.hero;
        float free = threat.secondsToBase;
        if (buyer.affordable && WorthTheWalk() && Fits(buyer.place, 1.5f, free))
        {
            errand = Errand.Buy;
            shopping = true;
            return;
        }
        shopping = false;
        if (FindCollect(idle: false, out var at) && Fits(at, 0.5f, free))
        {
            errand = Errand.Collect;
            collectAt = at;
            return;
        }
        var wanted = buyer.complete ? ResourceType.Coins : ResourceType.Wood;
        source = BestSource(wanted, free) ?? (wanted == ResourceType.Wood ? null : BestSource(ResourceType.Wood, free));
        errand = source != null ? Errand.Chop : Errand.None;
        if (errand == Errand.None && FindCollect(idle: true, out at) && Fits(at, 0.5f, free))
        {
            errand = Errand.Collect;
            collectAt = at;
        }
    }

    /// <summary>
    /// A shopping walk is worth making when the first tower is still to come, when the wood pays for the rest of the
    /// plan, or when what it pays for is worth more than the wood the walk there and back would cost in chopping. Once
    /// out, the hero buys on while the next purchase is nearer than its trees.
    /// </summary>
    private bool WorthTheWalk()
    {
        float there = Travel(view.hero, buyer.place);
        if (shopping) return there <= Travel(view.hero, NearestSource()) + 1f;
        if (there < 2.5f || !AnyTower()) return true;
        float affordable = buyer.affordableWood;
        if (affordable >= buyer.remainingWood) return true;
        return affordable >= 2f * there * ChopRate();
    }

    private bool AnyTower()
    {
        foreach (var s in view.spots)
            if (s.standing != null) return true;
        return false;
    }

    private Vector2 NearestSource()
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

    /// <summary>Wood a second while chopping, as the hero has found it so far in this level.</summary>
    private float ChopRate()
    {
        float seconds = watch.activities.GetValueOrDefault("chop");
        return seconds > 20f ? MathF.Max(0.5f, watch.woodGathered / seconds) : 2f;
    }

    private void Idle(float dt)
    {
        activity = "idle";
        GoAndStand(view.post, 0.6f, dt);
    }

    /// <summary>Walks to <paramref name="target"/> and stands once there; true while standing there.</summary>
    private bool GoAndStand(Vector2 target, float arrive, float dt, ResourseSource? goal = null)
    {
        var direction = walker.Toward(target, arrive, dt, goal);
        if (direction is { } d)
        {
            hands.Walk(d);
            return false;
        }
        hands.Stand();
        return true;
    }

    /// <summary>There is time to walk to <paramref name="place"/>, work there a while and be back before the next thief.</summary>
    private bool Fits(Vector2 place, float workSeconds, float free) =>
        free > Travel(view.hero, place) + workSeconds + Travel(place, view.post) + Margin;

    private float Travel(Vector2 from, Vector2 to) => Vector2.Distance(from, to) / MathF.Max(1f, view.heroSpeed);

    private ResourseSource? BestSource(ResourceType type, float free)
    {
        ResourseSource? best = null;
        float bestScore = float.MaxValue;
        var hero = view.hero;
        foreach (var s in view.sources)
        {
            if (s.type != type || !s.isCanCut || !s.gameObject.activeInHierarchy || !s.gameObject.CompareTag(FinderResourse.SourceTag)) continue;
            var at = LevelView.Flat(s.transform.position);
            if (NearCageGuard(at) || !Fits(at, MinChopSeconds, free)) continue;
            // Nearer the hero first, and of two alike the one nearer the base, where the hero must come back to.
            float score = Travel(hero, at) + 0.5f * Travel(at, view.post);
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    private bool NearCageGuard(Vector2 at)
    {
        foreach (var g in view.cageGuards)
            if (!g.isDeath && Vector2.Distance(LevelView.Flat(g.transform.position), at) < g.distanceAttack + 1.5f) return true;
        return false;
    }

    /// <summary>
    /// The nearest pick-up worth its walk: a wood mill's stack once it holds a few piles, wood loot within a fair walk;
    /// coins and stone (nothing in the level buys with them) only when they lie next to the hero, or when the hero has
    /// nothing better to do.
    /// </summary>
    private bool FindCollect(bool idle, out Vector2 at)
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
        foreach (var drop in ScanDrops())
        {
            if (!Waiting(drop) || InMillStack(drop)) continue;
            var p = LevelView.Flat(drop.transform.position);
            if (NearCageGuard(p)) continue;
            float d = Vector2.Distance(hero, p);
            if (d > (drop.type == ResourceType.Wood ? LootWalk : idle ? LootWalk : LootStep)) continue;
            if (d < best) { best = d; at = p; }
        }
        return best < float.MaxValue;
    }

    /// <summary>The drops lying about, looked for twice a second: the search goes through every object of the level.</summary>
    private List<SimpleResourse> ScanDrops()
    {
        if (dropScanSeconds <= 0f)
        {
            view.WaitingDrops(drops);
            dropScanSeconds = 0.5f;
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

    private bool NothingToCollectAt(Vector2 at)
    {
        foreach (var m in view.mills)
            if (m.built && Vector2.Distance(m.stackCentre, at) < 0.1f) return m.waitingPiles == 0;
        foreach (var drop in ScanDrops())
            if (Waiting(drop) && Vector2.Distance(LevelView.Flat(drop.transform.position), at) < 3f) return false;
        return true;
    }

    private void TrySkipWave()
    {
        var ui = view.game.gameUI;
        if (!buyer.complete || threat.alive > 0 || view.spawner.lastWaveStarted) return;
        if (!ui.btnSkipWave.gameObject.activeInHierarchy || ui.blockPanel.gameObject.activeSelf || view.spawner.timer < 3f) return;
        hands.Tap(ui.btnSkipWave);
    }
}
