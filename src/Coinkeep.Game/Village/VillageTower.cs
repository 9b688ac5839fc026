using Coinkeep.Game.Economy;
using Coinkeep.Game.Events;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>
/// A building site in the village: until its building is bought it shows a build marker and, near the hero, a
/// floating price panel; the panel's button pays from the permanent resources and puts the building up for good.
/// </summary>
public sealed class VillageTower : Behaviour, IPurchaseCard, IReachZone
{
    public PersistentBool isBuild = null!;
    public TowerType type;
    public GameObject targetBuild = null!;
    public GameObject tower = null!;
    public ParticleEffect effectsBuild = null!;
    public BuildingPanel panelBuild = null!;
    private CostDictionary costBuilding = null!;
    private Player player = null!;
    private bool isShowedBuldPanel;

    /// <summary>The hero must be closer than this for the panel to show: past the plot's corner stakes (3.6 from its
    /// middle), so standing against the plot anywhere round it is enough.</summary>
    public const float PanelReach = 4.5f;

    private readonly Action markShown;
    private readonly Action markHidden;

    /// <summary>True from the end of the panel's fade-in to the end of its next fade-out.</summary>
    public bool isPanelShown => isShowedBuldPanel;

    // The callbacks are made with the component, not at their first use in the middle of a walk.
    public VillageTower()
    {
        markShown = () => isShowedBuldPanel = true;
        markHidden = () =>
        {
            panelBuild.OffCanvas();
            isShowedBuldPanel = false;
        };
    }

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
        costBuilding = GameFunction.GetCostBuildVillageTower(type);
        CheckBuild();
        InitPanel();
    }

    protected override void Update() => CheckPlayer();

    protected override void OnEnable() => ReachRings.Track(this);

    protected override void OnDisable() => ReachRings.Untrack(this);

    public System.Numerics.Vector3 zoneCentre => transform.position;
    public float zoneRadius => PanelReach;
    public bool zoneOpen => true;

    public void InitPanel()
    {
        panelBuild.buildBtn.onClick.AddListener(Build);
        UpdatePanel();
    }

    /// <summary>Shows the site as built or empty from the saved flag; a built site switches itself off.</summary>
    public void CheckBuild()
    {
        bool built = isBuild.Value;
        targetBuild.SetActive(!built);
        tower.SetActive(built);
        panelBuild.gameObject.SetActive(!built);
        gameObject.SetActive(!built);
    }

    void IPurchaseCard.RefreshPrice() => UpdatePanel();

    public void Build()
    {
        if (!Purchase.Pay(player, costBuilding, this, panelBuild.shortOfPrice, PurchaseKind.Building, transform.position)) return;
        tower.SetActive(true);
        targetBuild.SetActive(false);
        effectsBuild.Play();
        gameObject.SetActive(false);
        isBuild.Value = true;
    }

    public void CheckPlayer()
    {
        if (ReachPanel.InReach(transform.position, player.transform.position, PanelReach)) ShowPanel();
        else HidePanel();
    }

    public void UpdatePanel() =>
        panelBuild.UpdatePanel(costBuilding, GameFunction.CheckCanBuy(player.resourseContainer, costBuilding));

    public void ShowPanel()
    {
        if (isShowedBuldPanel) return;
        panelBuild.OnCanvas();
        UpdatePanel();
        bool canPay = GameFunction.CheckCanBuy(player.resourseContainer, costBuilding);
        world.tweens.Fade(panelBuild.canvasGroup, panelBuild.GetAlpha(canPay), 0.5f).OnComplete(markShown);
    }

    public void HidePanel()
    {
        if (!isShowedBuldPanel) return;
        world.tweens.Fade(panelBuild.canvasGroup, 0f, 0.5f).OnComplete(markHidden);
    }
}
