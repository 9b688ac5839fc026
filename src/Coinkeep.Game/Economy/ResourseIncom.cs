using System.Numerics;
using Coinkeep.Game.Events;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>
/// A mill: it fills a progress counter at its rate and, each time the counter reaches the capacity level, throws
/// one pile of that many units onto the next free slot of its stack, where the pile waits for the hero. A full
/// stack of ten stops production and the work animation and slides the full sign into view until a pile is taken.
/// A village mill also shows two upgrade panels, speed and capacity, while the hero stands near it.
/// </summary>
public sealed class ResourseIncom : Behaviour, IPurchaseCard, IReachZone
{
    public const int StackSize = 10;
    public const float PanelReach = 4f;
    private static readonly Vector3 FullShown = new(3f, 0f, 2f);
    private static readonly Vector3 FullHidden = new(3f, -10f, 2f);

    public GameObject targetFull = null!;
    public ResourceType type;
    public PersistentInt LvlStatPerSecond = null!;
    public PersistentInt LvlStatCapacity = null!;
    public int currentStack;
    public float currentPerSecond;
    public StatPanel panelCapacity = null!;
    public StatPanel panelSpeed = null!;
    public bool isVillageMill;
    public Prefab<SimpleResourse> resourse = null!;
    private float oneResComplete;
    private Player player = null!;
    private bool isShowedPanels;
    private bool isShowedFull;
    public readonly UiEvent effectWork = new();
    public StackPart[] stack = Array.Empty<StackPart>();

    private Action? markPanelsShown;
    private Action? offCapacity;
    private Action? offSpeed;
    private Action? decreaseStack;
    private Action? startWork;

    /// <summary>Progress toward the next pile, in units.</summary>
    public float progress => oneResComplete;
    public bool panelsShown => isShowedPanels;
    public bool fullShown => isShowedFull;

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
        decreaseStack = DeacreaseStack;
        markPanelsShown = () => isShowedPanels = true;
        offCapacity = () => panelCapacity.OffCanvas();
        offSpeed = () =>
        {
            panelSpeed.OffCanvas();
            isShowedPanels = false;
        };
        startWork = effectWork.Invoke;
        InitPanel();
        world.tweens.DelayedCall(1f, startWork);
    }

    protected override void OnEnable() => ReachRings.Track(this);

    protected override void OnDisable() => ReachRings.Untrack(this);

    public Vector3 zoneCentre => transform.position;
    public float zoneRadius => PanelReach;
    /// <summary>Only a village mill shows its upgrade panels.</summary>
    public bool zoneOpen => isVillageMill;

    protected override void Update()
    {
        CollectionCoinsToSecond();
        CheckPlayer();
        UpdatePanelOnShowed();
    }

    // The prices are kept with the level they were made for, so the checks while the panels are shown allocate nothing;
    // a level raised anywhere (the levels are shared by every mill of the resource) makes a new price.
    private CostDictionary? speedCost;
    private CostDictionary? capacityCost;
    private int speedCostLvl;
    private int capacityCostLvl;

    private CostDictionary SpeedCost
    {
        get
        {
            int lvl = LvlStatPerSecond.Value;
            if (speedCost == null || speedCostLvl != lvl)
            {
                speedCost = GameFunction.GetCostPerSecondResourse(type, lvl)!;
                speedCostLvl = lvl;
            }
            return speedCost;
        }
    }

    private CostDictionary CapacityCost
    {
        get
        {
            int lvl = LvlStatCapacity.Value;
            if (capacityCost == null || capacityCostLvl != lvl)
            {
                capacityCost = GameFunction.GetCostCapacityResourse(type, lvl)!;
                capacityCostLvl = lvl;
            }
            return capacityCost;
        }
    }

    public void InitPanel()
    {
        if (panelSpeed != null) panelSpeed.buyBtn.onClick.AddListener(UpgradeIncome);
        if (panelCapacity != null) panelCapacity.buyBtn.onClick.AddListener(UpgradeCapacity);
        UpdatePanel();
    }

    /// <summary>Refreshes both panels from the current levels and computes the production rate.</summary>
    public void UpdatePanel()
    {
        // A mill in a level has no panels; its rate is still computed here.
        if (panelCapacity != null && panelSpeed != null)
        {
            var capacityCost = CapacityCost;
            var speedCost = SpeedCost;
            panelCapacity.UpdateCost(capacityCost);
            panelSpeed.UpdateCost(speedCost);
            panelCapacity.UpdateLvl(LvlStatCapacity.Value);
            panelSpeed.UpdateLvl(LvlStatPerSecond.Value);
            panelCapacity.UpdateBtn(GameFunction.CheckCanBuy(player.resourseContainer, capacityCost));
            panelSpeed.UpdateBtn(GameFunction.CheckCanBuy(player.resourseContainer, speedCost));
        }
        // The village mill runs on the plain rate and the level mill on the village-named one, as the tables say.
        currentPerSecond = isVillageMill
            ? GameFunction.GetPerSecondResourse(type, LvlStatPerSecond.Value)
            : GameFunction.GetPerSecondResourseInVillage(type, LvlStatPerSecond.Value);
    }

    void IPurchaseCard.RefreshPrice() => UpdatePanel();

    public void UpgradeIncome()
    {
        if (!Purchase.Pay(player, SpeedCost, this, panelSpeed.shortOfPrice, PurchaseKind.Upgrade, transform.position)) return;
        LvlStatPerSecond.Value += 1;
        UpdatePanel();
    }

    public void UpgradeCapacity()
    {
        if (!Purchase.Pay(player, CapacityCost, this, panelCapacity.shortOfPrice, PurchaseKind.Upgrade, transform.position)) return;
        LvlStatCapacity.Value += 1;
        UpdatePanel();
    }

    public void CollectionCoinsToSecond()
    {
        if (currentStack == StackSize)
        {
            ShowFull();
            return;
        }
        CheckSpawnResourse();
        HideFull();
    }

    public void CheckPlayer()
    {
        if (isVillageMill && ReachPanel.InReach(transform.position, player.transform.position, PanelReach)) ShowPanel();
        else HidePanel();
    }

    public void UpdatePanelOnShowed()
    {
        if (!isShowedPanels || world.time.frameCount % 60 != 0) return;
        panelCapacity.UpdateBtn(GameFunction.CheckCanBuy(player.resourseContainer, CapacityCost));
        panelSpeed.UpdateBtn(GameFunction.CheckCanBuy(player.resourseContainer, SpeedCost));
    }

    public bool CheckFullBank() => currentStack == StackSize;

    public void CheckSpawnResourse()
    {
        oneResComplete += world.time.deltaTime * currentPerSecond;
        if (oneResComplete < LvlStatCapacity.Value) return;
        oneResComplete = 0f;
        currentStack += 1;
        SpawnResourse();
    }

    public void SpawnResourse()
    {
        var copy = resourse.Instantiate(transform.position, Quaternion.Identity, transform.parent);
        var landing = AddToStack(copy);
        // Once landed the pile waits for the hero; while it jumps it cannot be taken.
        LootDrop.JumpTo(copy, landing).OnComplete(() => copy.isActive = true);
        copy.callbackForIncome = decreaseStack;
        copy.valueResourse = LvlStatCapacity.Value;
    }

    /// <summary>Puts the pile on the first free slot and returns where it lands; with no free slot, the world origin.</summary>
    public Vector3 AddToStack(SimpleResourse res)
    {
        for (int i = 0; i < stack.Length; i++)
        {
            var part = stack[i];
            if (!part.isFree) continue;
            part.InToStackPart(res);
            return part.position;
        }
        return Vector3.Zero;
    }

    public void DeacreaseStack()
    {
        currentStack -= 1;
        CleanStack();
    }

    /// <summary>Frees the slot of every pile that has been taken (hidden on arrival); a pile still in its landing
    /// jump, or on its way to the hero, keeps its slot, so no two piles ever share one.</summary>
    public void CleanStack()
    {
        for (int i = 0; i < stack.Length; i++)
        {
            var part = stack[i];
            if (part.resourse != null && !part.resourse.gameObject.activeSelf) part.OutFromStackPart();
        }
    }

    public void ShowFull()
    {
        if (isShowedFull) return;
        effectWork.Invoke();
        world.tweens.LocalMove(targetFull.transform, FullShown, 0.5f).SetEase(Ease.OutBack);
        isShowedFull = true;
    }

    public void HideFull()
    {
        if (!isShowedFull) return;
        effectWork.Invoke();
        world.tweens.LocalMove(targetFull.transform, FullHidden, 0.5f).SetEase(Ease.OutBack);
        isShowedFull = false;
    }

    public void ShowPanel()
    {
        if (isShowedPanels) return;
        panelCapacity.OnCanvas();
        panelSpeed.OnCanvas();
        UpdatePanel();
        world.tweens.Fade(panelCapacity.canvasGroup, panelCapacity.GetAlpha(GameFunction.CheckCanBuy(player.resourseContainer, CapacityCost)), 0.5f);
        world.tweens.Fade(panelSpeed.canvasGroup, panelSpeed.GetAlpha(GameFunction.CheckCanBuy(player.resourseContainer, SpeedCost)), 0.5f)
            .OnComplete(markPanelsShown!);
    }

    public void HidePanel()
    {
        if (!isShowedPanels) return;
        world.tweens.Fade(panelCapacity.canvasGroup, 0f, 0.5f).OnComplete(offCapacity!);
        world.tweens.Fade(panelSpeed.canvasGroup, 0f, 0.5f).OnComplete(offSpeed!);
    }
}
