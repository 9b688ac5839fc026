using System.Globalization;
using System.Text;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Events;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Guards;

/// <summary>
/// A place in a level where one guard tower can be built. Its four towers stand here hidden; walking onto the spot
/// opens the build panel, and building shows the chosen tower, plays the build effect, closes the panel and removes
/// the spot for the rest of the level.
/// </summary>
public sealed class BuilderGuards : Behaviour, IPurchaseCard
{
    public GameObject targetBuild = null!;
    public ParticleEffect effectsBuild = null!;
    private CostDictionary costSimpleGuard = null!;
    private CostDictionary costFrostGuard = null!;
    private CostDictionary costSplashGuard = null!;
    private CostDictionary costSuperGuard = null!;
    public GameObject simpleGuard = null!;
    public GameObject frostGuard = null!;
    public GameObject splashGuard = null!;
    public GameObject superGuard = null!;
    private GameUI gameUI = null!;
    private Player player = null!;
    public PanelBuildAllGuards panelBuildAllGuards = null!;

    private Action buildSimple = null!;
    private Action buildFrost = null!;
    private Action buildSplash = null!;
    private Action buildSuper = null!;

    protected override void Start()
    {
        costSimpleGuard = GameFunction.GetCostBuildSimpleGuard();
        costFrostGuard = GameFunction.GetCostBuildFrostGuard();
        costSplashGuard = GameFunction.GetCostBuildSplashGuard();
        costSuperGuard = GameFunction.GetCostBuildSuperGuard();
        gameUI = Service<GameUI>.Get(false)!;
        player = Service<Player>.Get(false)!;
        var found = world.FindFirstObjectOfType<PanelBuildAllGuards>();
        if (found != null) panelBuildAllGuards = found;
        buildSimple = BuildSimpleGuard;
        buildFrost = BuildFrostGuard;
        buildSplash = BuildSplashGuard;
        buildSuper = BuildSuperGuard;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        UpdatePanel();
        gameUI.ShowView(gameUI.panelBuildGuards);
        Service<RangeRings>.Get(false)?.ShowBuildReach(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        gameUI.HideView(gameUI.panelBuildGuards);
        Service<RangeRings>.Get(false)?.ShowBuildReach(null);
    }

    /// <summary>Fills the rows with this spot's prices and build operations; a row the hero cannot pay for goes inert.</summary>
    public void UpdatePanel()
    {
        var hero = player.resourseContainer;
        panelBuildAllGuards.panelSimpleGuard.UpdateStatPanel(buildSimple, costSimpleGuard, GameFunction.CheckCanBuy(hero, costSimpleGuard));
        panelBuildAllGuards.panelFrostGuard.UpdateStatPanel(buildFrost, costFrostGuard, GameFunction.CheckCanBuy(hero, costFrostGuard));
        panelBuildAllGuards.panelSplashGuard.UpdateStatPanel(buildSplash, costSplashGuard, GameFunction.CheckCanBuy(hero, costSplashGuard));
        panelBuildAllGuards.panelSuperGuard.UpdateStatPanel(buildSuper, costSuperGuard, GameFunction.CheckCanBuy(hero, costSuperGuard));
    }

    void IPurchaseCard.RefreshPrice() => UpdatePanel();

    public void BuildSimpleGuard() => BuildTower(costSimpleGuard, simpleGuard);

    public void BuildFrostGuard() => BuildTower(costFrostGuard, frostGuard);

    public void BuildSplashGuard() => BuildTower(costSplashGuard, splashGuard);

    public void BuildSuperGuard() => BuildTower(costSuperGuard, superGuard);

    public void BuildTower(CostDictionary cost, GameObject tower)
    {
        // The panel was filled when the hero stepped on the spot; the counts may have changed since.
        if (!Purchase.Pay(player, cost, this, RowOf(tower).shortOfPrice, PurchaseKind.Building, transform.position)) return;
        tower.SetActive(true);
        targetBuild.SetActive(false);
        effectsBuild.Play();
        world.events.Raise(new TowerBuilt(transform.position));
        Service<RangeRings>.Get(false)?.ShowBuildReach(null);
        gameUI.HideView(gameUI.panelBuildGuards);
        gameObject.SetActive(false);
    }

    /// <summary>The build panel's row that builds <paramref name="tower"/>.</summary>
    private PanelBuildOneGuard RowOf(GameObject tower) =>
        tower == frostGuard ? panelBuildAllGuards.panelFrostGuard
        : tower == splashGuard ? panelBuildAllGuards.panelSplashGuard
        : tower == superGuard ? panelBuildAllGuards.panelSuperGuard
        : panelBuildAllGuards.panelSimpleGuard;

    /// <summary>The spot's towers by number: 0 simple, 1 frost, 2 splash, 3 super; another number gives the simple one.</summary>
    public GameObject TowerAt(int index) => index switch
    {
        1 => frostGuard,
        2 => splashGuard,
        3 => superGuard,
        _ => simpleGuard,
    };

    /// <summary>The number of the tower standing on the spot (as <see cref="TowerAt"/> counts), or -1 while none stands.</summary>
    public int BuiltTowerIndex()
    {
        for (int i = 0; i < 4; i++)
            if (TowerAt(i).activeSelf) return i;
        return -1;
    }

    /// <summary>Puts the spot straight into its built state with <paramref name="tower"/>: no payment, no effect.</summary>
    public void StateIsBuild(GameObject tower)
    {
        tower.SetActive(true);
        targetBuild.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>A price as text: "Cost:" and one line per non-zero resource with its short number.</summary>
    public string GetCostGuard(CostDictionary price)
    {
        var text = new StringBuilder("Cost:\n");
        foreach (var entry in price)
        {
            if (entry.Value == 0f) continue;
            text.Append(entry.Key.ToString()).Append(": ").Append(BigNumber.GetStringNumber(entry.Value)).Append('\n');
        }
        return text.ToString();
    }
}
