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
public sealed class BuilderGuards : Behaviour, IPurchaseCard, IReachZone
{
    /// <summary>The hero's middle within this of the spot's middle opens the build panel: half a unit outside the plate's
    /// corners (1.7 from its middle), so standing beside the plate on any side is enough.</summary>
    public const float Reach = 2.2f;

    public GameObject targetBuild = null!;
    public ParticleEffect effectsBuild = null!;
    public GameObject simpleGuard = null!;
    public GameObject frostGuard = null!;
    public GameObject splashGuard = null!;
    public GameObject superGuard = null!;
    private GameUI gameUI = null!;
    private Player player = null!;
    public PanelBuildAllGuards panelBuildAllGuards = null!;

    // By tower kind, in the tower table's order: each tower's build price (its row's) and the build panel's operation.
    private GameObject[]? towers;
    private CostDictionary[] costs = null!;
    private Action[] builds = null!;

    /// <summary>The spot's towers by kind, in the tower table's order.</summary>
    private GameObject[] Towers => towers ??= [simpleGuard, frostGuard, splashGuard, superGuard];

    protected override void Start()
    {
        var all = Towers;
        costs = new CostDictionary[all.Length];
        for (int i = 0; i < all.Length; i++) costs[i] = all[i].GetComponent<GuardTower>()!.row.buildCost();
        gameUI = Service<GameUI>.Get(false)!;
        player = Service<Player>.Get(false)!;
        var found = world.FindFirstObjectOfType<PanelBuildAllGuards>();
        if (found != null) panelBuildAllGuards = found;
        builds = [BuildSimpleGuard, BuildFrostGuard, BuildSplashGuard, BuildSuperGuard];
        trigger = GetComponent<SphereCollider>();
        heroBody = player.GetComponent<CharacterController>();
    }

    protected override void OnEnable() => ReachRings.Track(this);

    protected override void OnDisable() => ReachRings.Untrack(this);

    private SphereCollider? trigger;
    private CharacterController? heroBody;

    public System.Numerics.Vector3 zoneCentre => transform.position;

    /// <summary>Where the trigger meets the hero's body: its ball's radius and the body's.</summary>
    public float zoneRadius => trigger != null && heroBody != null ? trigger.radius + heroBody.radius : Reach;

    public bool zoneOpen => true;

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
        for (int i = 0; i < costs.Length; i++)
            panelBuildAllGuards.Row((TowerKind)i).UpdateStatPanel(builds[i], costs[i], GameFunction.CheckCanBuy(hero, costs[i]));
    }

    void IPurchaseCard.RefreshPrice() => UpdatePanel();

    public void BuildSimpleGuard() => Build(TowerKind.Simple);

    public void BuildFrostGuard() => Build(TowerKind.Frost);

    public void BuildSplashGuard() => Build(TowerKind.Splash);

    public void BuildSuperGuard() => Build(TowerKind.Super);

    private void Build(TowerKind kind) => BuildTower(costs[(int)kind], Towers[(int)kind]);

    public void BuildTower(CostDictionary cost, GameObject tower)
    {
        // The panel was filled when the hero stepped on the spot; the counts may have changed since.
        if (!Purchase.Pay(player, cost, this, RowOf(tower).shortOfPrice, PurchaseKind.Building, transform.position)) return;
        tower.SetActive(true);
        targetBuild.SetActive(false);
        effectsBuild.Play();
        world.events.Raise(new TowerBuilt(transform.position, (TowerKind)Math.Max(0, Array.IndexOf(Towers, tower))));
        Service<RangeRings>.Get(false)?.ShowBuildReach(null);
        gameUI.HideView(gameUI.panelBuildGuards);
        gameObject.SetActive(false);
    }

    /// <summary>The build panel's row that builds <paramref name="tower"/>; the first row for a tower not of this spot.</summary>
    private PanelBuildOneGuard RowOf(GameObject tower) => panelBuildAllGuards.Row((TowerKind)Math.Max(0, Array.IndexOf(Towers, tower)));

    /// <summary>The spot's towers by number, as <see cref="TowerKind"/> counts them; another number gives the simple one.</summary>
    public GameObject TowerAt(int index) => index >= 0 && index < Towers.Length ? Towers[index] : simpleGuard;

    /// <summary>The number of the tower standing on the spot (as <see cref="TowerAt"/> counts), or -1 while none stands.</summary>
    public int BuiltTowerIndex()
    {
        var all = Towers;
        for (int i = 0; i < all.Length; i++)
            if (all[i].activeSelf) return i;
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
