using Coinkeep.Game.Events;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>
/// A place where a mill can be bought: near it a build panel shows the price; building pays, reveals the mill,
/// plays the build effect and removes the spot. It stores nothing, so it is unbuilt whenever its scene loads.
/// </summary>
public sealed class BuilderTower : Behaviour, IPurchaseCard, IReachZone
{
    public const float Reach = 4f;

    public ResourceType type;
    public GameObject targetBuild = null!;
    public ParticleEffect effectsBuild = null!;
    public GameObject tower = null!;
    public BuildingPanel panel = null!;
    private CostDictionary costBuilding = null!;
    private Player player = null!;
    private bool isShowedPanel;

    private Action? markShown;
    private Action? markHidden;

    public bool panelShown => isShowedPanel;
    public CostDictionary price => costBuilding ??= GameFunction.GetCostBuildIncomeTower(type);

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
        costBuilding = GameFunction.GetCostBuildIncomeTower(type);
        markShown = () => isShowedPanel = true;
        markHidden = () =>
        {
            panel.OffCanvas();
            isShowedPanel = false;
        };
        InitPanel();
    }

    protected override void Update() => CheckPlayer();

    protected override void OnEnable() => ReachRings.Track(this);

    protected override void OnDisable() => ReachRings.Untrack(this);

    public System.Numerics.Vector3 zoneCentre => transform.position;
    public float zoneRadius => Reach;
    public bool zoneOpen => true;

    public void InitPanel()
    {
        panel.buildBtn.onClick.AddListener(Build);
        UpdatePanel();
    }

    public void UpdatePanel() => panel.UpdatePanel(costBuilding, GameFunction.CheckCanBuy(player.resourseContainer, costBuilding));

    void IPurchaseCard.RefreshPrice() => UpdatePanel();

    public void CheckPlayer()
    {
        if (ReachPanel.InReach(transform.position, player.transform.position, Reach)) ShowPanel();
        else HidePanel();
    }

    public void ShowPanel()
    {
        if (isShowedPanel) return;
        panel.OnCanvas();
        UpdatePanel();
        float alpha = GameFunction.CheckCanBuy(player.resourseContainer, costBuilding) ? 1f : 0.6f;
        world.tweens.Fade(panel.canvasGroup, alpha, 0.5f).OnComplete(markShown!);
    }

    public void HidePanel()
    {
        if (!isShowedPanel) return;
        world.tweens.Fade(panel.canvasGroup, 0f, 0.5f).OnComplete(markHidden!);
    }

    /// <summary>Pays the price and puts up the mill; short of the price it does nothing.</summary>
    public void Build()
    {
        if (!Purchase.Pay(player, costBuilding, this, panel.shortOfPrice, PurchaseKind.Building, transform.position)) return;
        tower.SetActive(true);
        targetBuild.SetActive(false);
        effectsBuild.Play();
        gameObject.SetActive(false);
    }

    /// <summary>Shows the mill as built, without payment or effect.</summary>
    public void StateIsBuild()
    {
        tower.SetActive(true);
        targetBuild.SetActive(false);
        gameObject.SetActive(false);
    }
}
