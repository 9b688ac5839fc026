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
    private const float ChopReach = 1.5f;

    private enum Errand { None, Buy, Collect, Chop }

    private readonly LevelView view;
    private readonly InputDriver hands;
    private readonly LevelWatch watch;
    private readonly Walker walker;
    private readonly ThreatReader threat;
    private readonly PlanBuyer buyer;
    private readonly Pickings field;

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
        field = new Pickings(view);
    }

    /// <summary>What the hero is doing this frame, for the report's time split.</summary>
    public string activity { get; private set; } = "idle";

    public PlanBuyer plan => buyer;

    public void Frame(float dt)
    {
        field.Tick(dt);
        threat.Read(dt);
        buyer.SkipDone();
        float back = Travel(view.hero, view.post);
        bool carriers = threat.carriers.Count > 0 && (threat.CarrierToCatch(PostReach, HeroDps(), out _) != null || CarrierNearPost());
        bool danger = carriers || threat.secondsToBase < back + Margin;
        if (danger)
        {
            // A spot beside the post is bought on the way: the hero shoots from there too.
            if (!carriers && (errand == Errand.Buy || BuyBesidePost()) && buyer.affordable && NearPost(buyer.place))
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

    private bool NearPost(Vector2 at) => Vector2.Distance(at, view.post) < PostReach - 1f;

    /// <summary>Held at the post, the hero takes the next purchase, or a later one, that stands beside it.</summary>
    private bool BuyBesidePost()
    {
        if (Vector2.Distance(view.hero, view.post) > 1f) return false;
        if (!(buyer.affordable && NearPost(buyer.place)) && !buyer.FocusOnStepAtHand(NearPost)) return false;
        errand = Errand.Buy;
        errandSeconds = 0f;
        return true;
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
                if (GoAndStand(collectAt, 1f, dt) && (errandSeconds > 6f || field.NothingToCollectAt(collectAt))) return Finish();
                return errandSeconds < 20f || Finish();
            case Errand.Chop:
                activity = "chop";
                if (source == null || !source.isCanCut || !source.gameObject.activeInHierarchy) return Finish();
                GoAndStand(LevelView.Flat(source.transform.position), ChopReach, dt, source);
                return true;
            default:
                return false;
        }
    }

    private bool Finish()
    {
        if (errand == Errand.Buy)
        {
            buyer.Restart();
            buyer.FocusOnNext();
        }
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
        if (field.PickUp(idle: false, out var at) && Fits(at, 0.5f, free))
        {
            errand = Errand.Collect;
            collectAt = at;
            return;
        }
        var wanted = buyer.complete ? ResourceType.Coins : ResourceType.Wood;
        Func<Vector2, bool> fits = p => Fits(p, MinChopSeconds, free);
        source = field.BestSource(wanted, fits) ?? (wanted == ResourceType.Wood ? null : field.BestSource(ResourceType.Wood, fits));
        errand = source != null ? Errand.Chop : Errand.None;
        if (errand != Errand.None) return;
        if (field.PickUp(idle: true, out at) && Fits(at, 0.5f, free))
        {
            errand = Errand.Collect;
            collectAt = at;
            return;
        }
        if (buyer.FocusOnStepAtHand(p => Fits(p, 1.5f, free))) errand = Errand.Buy;
    }

    /// <summary>
    /// A shopping walk is worth making when the first tower is still to come, when the wood pays for the rest of the
    /// plan, or when what it pays for is worth more than the wood the walk there and back would cost in chopping. Once
    /// out, the hero buys on while the next purchase is nearer than its trees.
    /// </summary>
    private bool WorthTheWalk()
    {
        float there = Travel(view.hero, buyer.place);
        if (shopping) return there <= Travel(view.hero, field.NearestWood()) + 1f;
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

    private void TrySkipWave()
    {
        var ui = view.game.gameUI;
        if (!buyer.complete || threat.alive > 0 || view.spawner.lastWaveStarted) return;
        if (!ui.btnSkipWave.gameObject.activeInHierarchy || ui.blockPanel.gameObject.activeSelf || view.spawner.timer < 3f) return;
        hands.Tap(ui.btnSkipWave);
    }
}
