using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Platform;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// Works through a tower plan with the real panels: walks onto the spot (or up to the tower or mill spot), waits for
/// its panel, taps the button, and checks that the purchase happened. A panel sets its button when the hero arrives,
/// so one that came up while the wood was short is refreshed the way a player does it: step off and come back.
/// </summary>
public sealed class PlanBuyer
{
    private enum Phase { Approach, Wait, StepOut }

    private const float SettleSeconds = 0.25f;
    private const int TapsBeforeGivingUp = 4;

    private readonly LevelView view;
    private readonly InputDriver hands;
    private readonly LevelWatch watch;
    private readonly Walker walker;
    private readonly TowerPlan plan;
    private int next;
    /// <summary>A later step bought first because it lies at hand, or -1 for the next step.</summary>
    private int focus = -1;
    private readonly bool[] bought;
    private Phase phase;
    private float phaseSeconds;
    private int failedTaps;

    public PlanBuyer(LevelView view, InputDriver hands, LevelWatch watch, Walker walker, TowerPlan plan)
    {
        this.view = view;
        this.hands = hands;
        this.watch = watch;
        this.walker = walker;
        this.plan = plan;
        bought = new bool[plan.steps.Count];
    }

    public int stepsDone => bought.Count(b => b);

    /// <summary>The wood of the steps bought so far.</summary>
    public float woodBought
    {
        get
        {
            float sum = 0f;
            for (int i = 0; i < bought.Length; i++)
                if (bought[i]) sum += plan.steps[i].woodPrice;
            return sum;
        }
    }
    public int stepCount => plan.steps.Count;
    public bool complete => next >= plan.steps.Count;
    public PlanStep? current => complete ? null : plan.steps[next];

    /// <summary>The step being bought: the next one, or a later one at hand.</summary>
    private PlanStep? target => focus >= 0 ? plan.steps[focus] : current;

    /// <summary>The step being bought can be bought now: its spot is there and the wood pays for it.</summary>
    public bool affordable => target is { } s && Ready(s) && view.wood >= s.woodPrice;

    /// <summary>The wood of the plan's remaining steps.</summary>
    public float remainingWood => ListWood(float.MaxValue);

    /// <summary>The wood of the next steps, in the plan's order, that the wood in hand pays for together.</summary>
    public float affordableWood => ListWood(view.wood);

    private float ListWood(float budget)
    {
        float sum = 0f;
        for (int i = next; i < plan.steps.Count; i++)
        {
            if (bought[i]) continue;
            float price = plan.steps[i].woodPrice;
            if (sum + price > budget) break;
            sum += price;
        }
        return sum;
    }

    /// <summary>Where the step being bought is bought.</summary>
    public Vector2 place => target is { } s ? PlaceOf(s) : view.post;

    /// <summary>
    /// Turns to a later tower step that is ready, paid for and at a place <paramref name="fits"/> allows, for when the
    /// next step is out of reach: a player held at the base builds the spot beside it rather than stand and wait.
    /// </summary>
    public bool FocusOnStepAtHand(Func<Vector2, bool> fits)
    {
        for (int k = next + 1; k < plan.steps.Count; k++)
        {
            var s = plan.steps[k];
            if (bought[k] || s.action == PlanAction.Mill || !Ready(s) || Done(s) || view.wood < s.woodPrice || !fits(PlaceOf(s))) continue;
            focus = k;
            Enter(Phase.Approach);
            return true;
        }
        return false;
    }

    /// <summary>Back to the plan's order.</summary>
    public void FocusOnNext() => focus = -1;

    /// <summary>Drives one frame of buying the step; false once the hero has nothing here to wait for.</summary>
    public bool Work(float dt)
    {
        if (target is not { } step) return false;
        phaseSeconds += dt;
        var at = PlaceOf(step);
        switch (phase)
        {
            case Phase.Approach:
                var direction = walker.Toward(at, ArriveRadius(step), dt);
                if (direction is { } d) hands.Walk(d);
                else Enter(Phase.Wait);
                return true;
            case Phase.Wait:
                hands.Stand();
                return Wait(step);
            default:
                var away = at + AwayDirection(at) * (PanelReach(step) + 1.2f);
                var move = walker.Toward(away, 0.4f, dt);
                if (move is { } m) hands.Walk(m);
                else
                {
                    hands.Stand();
                    if (!PanelUp(step)) Enter(Phase.Approach);
                }
                return true;
        }
    }

    /// <summary>Starts the next purchase afresh, walking to it; called when the hero was called away.</summary>
    public void Restart() => Enter(Phase.Approach);

    /// <summary>Skips the steps already bought (a step can be done before its turn, e.g. by the level's own tutorial).</summary>
    public void SkipDone()
    {
        while (current is { } s && (bought[next] || Done(s)))
        {
            bought[next] = true;
            Advance();
        }
    }

    private bool Wait(PlanStep step)
    {
        if (phaseSeconds < SettleSeconds) return true;
        var button = ReadyButton(step);
        if (button != null)
        {
            hands.Tap(button);
            if (Done(step))
            {
                watch.Note($"bought {step}{(focus >= 0 ? " (ahead of the plan)" : "")} for {step.woodPrice:0} wood, {view.wood:0} left");
                bought[focus >= 0 ? focus : next] = true;
                if (step.action == PlanAction.Build && step.kind == TowerKind.Super) watch.SuperBuilt();
                focus = -1;
                failedTaps = 0;
                SkipDone();
                // The next step may wait on the same panel (another upgrade of this tower).
                if (current is { } nextStep && Ready(nextStep) && PlaceOf(nextStep) == PlaceOf(step) && view.wood >= nextStep.woodPrice) Enter(Phase.Wait);
                else Enter(Phase.Approach);
                return current != null && phase == Phase.Wait;
            }
            if (++failedTaps >= TapsBeforeGivingUp)
            {
                watch.Note($"gave up on {step}: its button did not take the tap");
                if (focus >= 0) focus = -1;
                else Advance();
                Enter(Phase.Approach);
                return false;
            }
            return true;
        }
        // The panel is up without a live button (the wood came in after it opened) or never opened: go round again.
        if (PanelUp(step) || phaseSeconds > 1.5f)
        {
            if (view.wood < step.woodPrice)
            {
                Enter(Phase.Approach);
                return false;
            }
            Enter(Phase.StepOut);
        }
        return true;
    }

    private void Enter(Phase p)
    {
        phase = p;
        phaseSeconds = 0f;
    }

    private void Advance()
    {
        next++;
        failedTaps = 0;
    }

    private Vector2 AwayDirection(Vector2 at)
    {
        var d = view.post - at;
        return d.LengthSquared() > 0.01f ? Vector2.Normalize(d) : Vector2.UnitX;
    }

    private Vector2 PlaceOf(PlanStep s) => s.action == PlanAction.Mill
        ? (MillFor(s)?.position ?? view.post)
        : view.spots[s.spot - 1].position;

    private static float ArriveRadius(PlanStep s) => s.action == PlanAction.Mill ? 1.5f : 0.5f;

    private static float PanelReach(PlanStep s) => s.action switch
    {
        PlanAction.Build => 1.6f,
        PlanAction.Upgrade => GuardTower.PanelReach,
        _ => Coinkeep.Game.Economy.BuilderTower.Reach,
    };

    private MillSpotView? MillFor(PlanStep s)
    {
        foreach (var m in view.mills)
            if (m.builder.type == s.mill && !m.built) return m;
        return null;
    }

    private bool Ready(PlanStep s) => s.action switch
    {
        PlanAction.Build => view.spots[s.spot - 1].open,
        PlanAction.Upgrade => view.spots[s.spot - 1].standing is { } t && t == view.spots[s.spot - 1].Tower(s.kind) && t.lvl == s.level - 1,
        _ => MillFor(s) != null,
    };

    private bool Done(PlanStep s)
    {
        switch (s.action)
        {
            case PlanAction.Build:
                return view.spots[s.spot - 1].standing != null;
            case PlanAction.Upgrade:
                var t = view.spots[s.spot - 1].standing;
                // Another kind on the spot means this upgrade can never be bought.
                return t != null && (t != view.spots[s.spot - 1].Tower(s.kind) || t.lvl >= s.level);
            default:
                int built = 0;
                foreach (var m in view.mills)
                    if (m.builder.type == s.mill && m.built) built++;
                int wanted = 0;
                for (int i = 0; i <= next; i++)
                    if (plan.steps[i].action == PlanAction.Mill && plan.steps[i].mill == s.mill) wanted++;
                // No free spot left for a mill of this kind: nothing to buy.
                return built >= wanted || MillFor(s) == null;
        }
    }

    private bool PanelUp(PlanStep s) => s.action switch
    {
        PlanAction.Build => view.game.gameUI.panelBuildGuards.enabled,
        PlanAction.Upgrade => view.spots[s.spot - 1].standing?.isPanelShown == true,
        _ => MillFor(s)?.builder.panelShown == true,
    };

    /// <summary>The step's button once its panel is up and the button takes taps.</summary>
    private Button? ReadyButton(PlanStep s)
    {
        switch (s.action)
        {
            case PlanAction.Build:
                var spot = view.spots[s.spot - 1];
                if (!view.game.gameUI.panelBuildGuards.enabled) return null;
                var rows = spot.builder.panelBuildAllGuards;
                var row = rows.Row(s.kind);
                return row.btnBuild.interactable ? row.btnBuild : null;
            case PlanAction.Upgrade:
                var tower = view.spots[s.spot - 1].standing;
                if (tower == null || !tower.isPanelShown) return null;
                return tower.upgradePanel.canvasGroup.interactable ? tower.upgradePanel.buyBtn : null;
            default:
                var mill = MillFor(s);
                if (mill == null || !mill.builder.panelShown) return null;
                return mill.builder.panel.canvasGroup.interactable ? mill.builder.panel.buildBtn : null;
        }
    }
}
