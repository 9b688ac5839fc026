using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Events;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Guards;

/// <summary>
/// What every guard tower does: it looks for one enemy in range every 20th frame, keeps it until it dies, leaves the
/// range or leaves the scene, turns its archer toward it and keeps the shooting animation running (the clip's shot
/// event makes the shooter release a projectile). A hero standing by a level tower sees its upgrade panel and range zone.
/// Its kind's row gives its stats and upgrade price by level, what it shoots at and how fast its archer turns.
/// </summary>
public abstract class GuardTower : Behaviour, IPurchaseCard, IReachZone
{
    /// <summary>The hero sees a tower's upgrade panel while closer than this.</summary>
    public const float PanelReach = 2f;
    public const int SearchEveryFrames = 20;
    public const float FadeSeconds = 0.5f;
    public const float ZoneSeconds = 0.5f;
    /// <summary>One draw-and-loose of the archer at attack speed 1: the shooting clip's length, one shot per loop.</summary>
    public const float ShotLoopSeconds = 1f;

    /// <summary>The tower's kind, its row of the tower table.</summary>
    public TowerKindRow row = null!;
    public Transform archer = null!;
    public GuardAttack guardAttack = null!;
    public Human? currentEnemy;
    public AnimationManagerAI animationManager = null!;
    public GameObject zoneShooting = null!;
    public int lvl = 1;
    public float distanceAttack;
    public float damage;
    public float speedAttack;

    protected bool isActive;
    protected bool isShowedPanel;
    protected Player player = null!;
    protected readonly List<Collider> objects = new();

    private CostDictionary? upgradePrice;
    private int upgradePriceLvl;
    private int shownReadoutLvl;
    private Action? markShown;
    private Action? markHidden;

    /// <summary>The tower's upgrade panel.</summary>
    public abstract StatPanel upgradePanel { get; }

    /// <summary>Whether the tower holds a live target.</summary>
    public bool isEngaged => isActive;

    /// <summary>Whether the upgrade panel has finished fading in.</summary>
    public bool isPanelShown => isShowedPanel;

    /// <summary>A village tower shoots like any other but never offers its panel.</summary>
    protected virtual bool isVillageTower => false;

    /// <summary>The stats of the current level; a kind whose shots carry more (frost, splash) adds its own.</summary>
    protected virtual void ComputeStats()
    {
        damage = row.damage(lvl);
        distanceAttack = row.reach(lvl);
        speedAttack = row.attackSpeed(lvl);
    }

    /// <summary>How far the tower shoots at <paramref name="level"/>.</summary>
    public float ReachAt(int level) => row.reach(level);

    /// <summary>Writes the stats the kind's projectiles carry into the shooter.</summary>
    protected virtual void WriteShooter() => guardAttack.damage = damage;

    protected override void Start()
    {
        world.physics.KeepRoomFor(objects, this);
        player = Service<Player>.Get(false)!;
        currentEnemy = null;
        markShown = () => isShowedPanel = true;
        markHidden = () =>
        {
            upgradePanel.OffCanvas();
            isShowedPanel = false;
        };
        InitPanel();
    }

    protected override void OnEnable()
    {
        Service<RangeRings>.Get(false)?.Track(this);
        ReachRings.Track(this);
    }

    protected override void OnDisable()
    {
        Service<RangeRings>.Get(false)?.Untrack(this);
        ReachRings.Untrack(this);
    }

    public Vector3 zoneCentre => transform.position;
    public float zoneRadius => PanelReach;
    /// <summary>A village tower never offers its upgrade panel.</summary>
    public bool zoneOpen => !isVillageTower;

    protected override void Update()
    {
        Shotting();
        CheckFollowTarget();
        Find();
        CheckPlayer();
    }

    public void InitPanel()
    {
        upgradePanel.buyBtn.onClick.AddListener(UpgradeTower);
        UpdateStats();
        UpdateSizeZone();
    }

    public void UpdateStats()
    {
        ComputeStats();
        WriteShooter();
        animationManager.IncreaseSpeedShoot(speedAttack);
        UpdatePanel();
    }

    /// <summary>Grows the range disc to the reach across the ground; its height stays, so however far a tower reaches the
    /// disc stays a thin film under the base's floor and the plates instead of thickening into a slab over them.</summary>
    public void UpdateSizeZone() => world.tweens.Scale(zoneShooting.transform, new Vector3(distanceAttack, 1f, distanceAttack), ZoneSeconds);

    /// <summary>What the tower's upgrade panel shows of this level and the next.</summary>
    public TowerReadout readout => TowerReadout.Of(row, lvl);

    public void UpdatePanel()
    {
        var price = CurrentPrice();
        if (shownReadoutLvl != lvl) ShowReadout();
        upgradePanel.UpdateCost(price);
        upgradePanel.UpdateBtn(CanPay(price));
    }

    public void Shotting()
    {
        if (isActive && currentEnemy != null && !currentEnemy.isDeath)
        {
            var weapon = guardAttack.weapon;
            weapon.rotation = Mathx.LookRotation(currentEnemy.transform.position - weapon.position, Mathx.Up);
            var facing = Mathx.Euler(0f, weapon.eulerAngles.Y, 0f);
            float turn = row.turnSpeed;
            archer.rotation = turn > 0f ? Mathx.Slerp(archer.rotation, facing, Time.deltaTime * turn) : facing;
            animationManager.OnShootingAnimation();
        }
        else
        {
            animationManager.OffShootingAnimation();
        }
    }

    public void CheckFollowTarget()
    {
        if (currentEnemy == null) return;
        // A thief that is hidden (gone through the exit, or put away) would otherwise hold the tower for good:
        // it never dies and never moves out of range.
        if (currentEnemy.isDeath || !currentEnemy.gameObject.activeInHierarchy
            || Vector3.Distance(currentEnemy.transform.position, transform.position) > distanceAttack)
            ResetTarget();
    }

    public void ResetTarget()
    {
        if (currentEnemy == null) return;
        currentEnemy = null;
        isActive = false;
    }

    public void Find()
    {
        if (Time.frameCount % SearchEveryFrames == 0 && currentEnemy == null) FindTarget();
    }

    /// <summary>Takes the first enemy the overlap query lists, not the nearest one; distances are measured from the archer.</summary>
    public void FindTarget()
    {
        var from = archer.position;
        world.physics.OverlapSphere(from, distanceAttack, objects);
        for (int i = 0; i < objects.Count; i++)
        {
            var c = objects[i];
            if (!row.Targets(c.gameObject.tag)) continue;
            if (Vector3.Distance(from, c.transform.position) >= distanceAttack) continue;
            var human = c.GetComponent<Human>();
            if (human == null || human.isDeath) continue;
            currentEnemy = human;
            guardAttack.currentTarget = human;
            isActive = true;
            return;
        }
    }

    public void CheckPlayer()
    {
        if (!isVillageTower && Vector3.Distance(transform.position, player.transform.position) < PanelReach) ShowPanel();
        else HidePanel();
    }

    public void ShowPanel()
    {
        if (isShowedPanel) return;
        upgradePanel.OnCanvas();
        UpdatePanel();
        float alpha = upgradePanel.GetAlpha(CanPay(CurrentPrice()));
        world.tweens.Fade(upgradePanel.canvasGroup, alpha, FadeSeconds).OnComplete(markShown!);
        zoneShooting.SetActive(true);
    }

    public void HidePanel()
    {
        if (!isShowedPanel) return;
        world.tweens.Fade(upgradePanel.canvasGroup, 0f, FadeSeconds).OnComplete(markHidden!);
        zoneShooting.SetActive(false);
    }

    /// <summary>The buy button's purchase: pays the price of the current level and goes up one level; short of it, nothing.</summary>
    public void UpgradeTower()
    {
        if (!Purchase.Pay(player, CurrentPrice(), this, upgradePanel.shortOfPrice, PurchaseKind.Upgrade, transform.position)) return;
        lvl++;
        UpdateStats();
        UpdateSizeZone();
    }

    void IPurchaseCard.RefreshPrice() => UpdatePanel();

    /// <summary>Writes the panel's number lines, only when the level moved: a refresh follows every resource change.</summary>
    private void ShowReadout()
    {
        shownReadoutLvl = lvl;
        upgradePanel.UpdateLvl(lvl);
        var r = readout;
        var lines = upgradePanel.statLines;
        for (int i = 0; i < lines.Length; i++) lines[i].text = TowerCardTexts.Line(row, r, i, withNext: true);
    }

    public void IncreaseLvl()
    {
        lvl++;
        UpdateStats();
    }

    public void DecreaseLvl()
    {
        lvl--;
        UpdateStats();
    }

    /// <summary>The upgrade price of the current level, made once per level so that showing the panel allocates nothing.</summary>
    public CostDictionary CurrentPrice()
    {
        if (upgradePrice == null || upgradePriceLvl != lvl)
        {
            upgradePrice = row.upgradeCost(lvl);
            upgradePriceLvl = lvl;
        }
        return upgradePrice;
    }

    private bool CanPay(CostDictionary price) => GameFunction.CheckCanBuy(player.resourseContainer, price);
}
