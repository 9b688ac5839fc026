using Coinkeep.Game.Events;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>
/// A paid spot in the world: near it a panel shows a price and a button; buying runs the spot's action list, takes
/// the price, then hides the spot unless it is meant for repeated use.
/// </summary>
public sealed class TargetActionWithCost : Behaviour, IPurchaseCard, IReachZone
{
    public float distance = 2f;
    public BuildingPanel simplePanel = null!;
    public CostDictionary cost = new();
    public readonly UiEvent action = new();
    private bool isShowedPanel;
    public bool isSwaper;
    private Player player = null!;

    private Action? markShown;
    private Action? markHidden;

    public bool panelShown => isShowedPanel;

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
        markShown = () => isShowedPanel = true;
        markHidden = () =>
        {
            simplePanel.OffCanvas();
            isShowedPanel = false;
        };
        simplePanel.panelCost.UpdateCost(cost);
        simplePanel.buildBtn.onClick.AddListener(Buy);
    }

    protected override void OnEnable() => ReachRings.Track(this);

    protected override void OnDisable() => ReachRings.Untrack(this);

    public System.Numerics.Vector3 zoneCentre => transform.position;
    public float zoneRadius => distance;
    public bool zoneOpen => true;

    protected override void Update()
    {
        CheckPlayer();
        UpdatePanelOnShowed();
    }

    /// <summary>The purchase: checked against the price, then the action list runs before the price is taken.</summary>
    public void Buy()
    {
        // The button is refreshed only every 60th frame, so it may still look payable after another purchase.
        if (!Purchase.PayAfter(player, cost, this, simplePanel.shortOfPrice, PurchaseKind.Spot, transform.position)) return;
        action.Invoke();
        player.MinusResourse(cost);
        gameObject.SetActive(isSwaper);
    }

    void IPurchaseCard.RefreshPrice() => simplePanel.CanBuild(false);

    public void CheckPlayer()
    {
        if (ReachPanel.InReach(transform.position, player.transform.position, distance)) ShowPanel();
        else HidePanel();
    }

    public void UpdatePanelOnShowed()
    {
        if (!isShowedPanel || world.time.frameCount % 60 != 0) return;
        simplePanel.CanBuild(GameFunction.CheckCanBuy(player.resourseContainer, cost));
    }

    public void ShowPanel()
    {
        if (isShowedPanel) return;
        simplePanel.OnCanvas();
        bool c = GameFunction.CheckCanBuy(player.resourseContainer, cost);
        simplePanel.CanBuild(c);
        world.tweens.Fade(simplePanel.canvasGroup, simplePanel.GetAlpha(c), 0.5f).OnComplete(markShown!);
    }

    public void HidePanel()
    {
        if (!isShowedPanel) return;
        world.tweens.Fade(simplePanel.canvasGroup, 0f, 0.5f).OnComplete(markHidden!);
    }

    /// <summary>Gives the hero one coin; meant for an action list.</summary>
    public void ResourseSell() => player.PlusResourse(ResourceType.Coins, 1);
}
