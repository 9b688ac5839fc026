using Coinkeep.Game.Combat;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>The hero: its health, type and stats, and the one door through which resources enter or leave the player's store.</summary>
public sealed class Player : Human
{
    public HeroType type;
    public float health;
    public float maxHealth;
    public float healthRegen;
    public SwaperHero swaperHero = null!;
    public FxPlayer fxPlayer = null!;
    public PlayerAttack playerAttack = null!;
    public FinderResourse finderResourse = null!;
    public StatsContainer statsContainer = null!;
    public ResourseContainer resourseContainer = null!;
    public PlayerUI playerUI = null!;
    public MoveController moveController = null!;
    private GameUI gameUI = null!;
    private GameStateManager? gameStateManager;

    private readonly Action showLoseView;
    // Lose views asked for by deaths and not yet due: only the latest death's may open the view.
    private int loseViewsDue;

    // The callbacks are made with the component, not at their first use in the middle of a fight.
    public Player() => showLoseView = ShowLoseView;

    protected override void Awake()
    {
        Service<Player>.Set(this);
    }

    protected override void Start()
    {
        gameUI = Service<GameUI>.Get(false)!;
        gameStateManager = Service<GameStateManager>.Get(false);
        InitStatsHero();
        resourseContainer.UpdateAllRes();
    }

    protected override void Update()
    {
        HealthRegen();
        UpdateHealthBar();
        CheckDeath();
    }

    public void CheckDeath()
    {
        if (health <= 0f && !isDeath) Death();
    }

    public void UpdateHealthBar()
    {
        playerUI.uiPlayer.transform.eulerAngles = world.mainCamera.eulerAngles;
        playerUI.UpdateHealthPlayer(health, maxHealth);
    }

    public void InitStatsHero()
    {
        SwapHero(type);
        healthRegen = Value(StatType.HealthRegen);
        health = maxHealth = Value(StatType.Health);
    }

    public void UpdateAfterUpgrade()
    {
        healthRegen = Value(StatType.HealthRegen);
        maxHealth = Value(StatType.Health);
        playerUI.UpdateUIPlayer(health, maxHealth);
        playerAttack.normalDamage = Value(StatType.Damage);
        var animation = moveController.animationPlayer;
        animation.IncreaseSpeedShoot(Value(StatType.SpeedAttack));
        animation.IncreaseSpeedMove(Value(StatType.SpeedMove));
        moveController.speed = Value(StatType.SpeedMove) * 4f;
        finderResourse.UpdateStats(Value(StatType.DamageMineStone), Value(StatType.DamageMineWood), Value(StatType.DamageMineCoins));
    }

    public void HealthRegen()
    {
        if (!isDeath && health < maxHealth)
        {
            health += healthRegen * Time.deltaTime;
            playerUI.ShowHealthBar();
        }
        if (health >= maxHealth)
        {
            playerUI.HideHealthBar();
            health = maxHealth;
        }
    }

    public override void GetDamage(float valueDamage)
    {
        // The last hit may take health below zero; a hero already at zero takes no more.
        if (health > 0f) health -= valueDamage;
    }

    public void PlusResourse(ResourceType type, float value) => resourseContainer.PlusResourse(type, value);

    public void MinusResourse(CostDictionary value)
    {
        // Each resource is taken on its own: one that cannot be covered is skipped, the others are still paid.
        for (int i = 0; i < value.Count; i++) resourseContainer.MinusResourse(value.KeyAt(i), value.ValueAt(i));
        // Every purchase pays here: what was bought reaches the disk with this frame.
        world.store.SaveNow();
    }

    public override void Death()
    {
        fxPlayer.OnDeath();
        playerUI.HideHealthBar();
        moveController.animationPlayer.Death();
        moveController.isActive = false;
        isDeath = true;
        loseViewsDue++;
        world.tweens.DelayedCall(2f, showLoseView);
    }

    /// <summary>
    /// Two seconds after a death: the lose view opens if the hero is still dead in the level it died in. Going home
    /// or into another level revives the hero, and a later death brings its own call.
    /// </summary>
    private void ShowLoseView()
    {
        loseViewsDue--;
        if (loseViewsDue > 0 || !isDeath) return;
        if (gameStateManager != null && !gameStateManager.CheckStateIsGame()) return;
        gameUI.ShowLoseView();
    }

    public void FullHp()
    {
        playerUI.ShowHealthBar();
        isDeath = false;
        health = maxHealth;
        moveController.isActive = true;
        moveController.animationPlayer.OnRespawn();
        playerAttack.OffBow();
        finderResourse.OffAxe();
    }

    /// <summary>
    /// A run of a level starts from one state of the hero wherever it came from: full health, standing, facing ahead,
    /// no target, no source, its animation from the idle start; the level's spawner puts it in place. A hero that fell
    /// while the level loaded stays fallen, and its lose view comes as it would.
    /// </summary>
    public void SettleForRun()
    {
        if (!isDeath) FullHp();
        moveController.isMove = false;
        moveController.transform.rotation = System.Numerics.Quaternion.Identity;
        playerAttack.ResetCurrentEnemy();
        finderResourse.SettleForRun();
    }

    /// <summary>Empties the level's store; its widgets show the old counts until the next change.</summary>
    public void NullableResourse() => resourseContainer.level.Clear();

    public void NullableForTutor()
    {
        resourseContainer.village.Clear();
        resourseContainer.UpdateAllRes();
    }

    public override void HitArrow(Bullet arrow)
    {
        // The hero shows no damage number; it only loses health and hands the shot back.
        GetDamage(arrow.damage);
        arrow.pool.ReturnObjToPool(arrow);
    }

    public void SwapHero(HeroType newType)
    {
        type = newType;
        UpdateAfterUpgrade();
        swaperHero.SwapEquip(newType);
        fxPlayer.OnSwap();
        ApplyTypeModifiers();
    }

    public void UpdateStatsForHero()
    {
        UpdateAfterUpgrade();
        ApplyTypeModifiers();
    }

    public void OnSpeedHero() => SwapHero(HeroType.Speed);

    public void OnPowerHero() => SwapHero(HeroType.Power);

    public void OnMineHero() => SwapHero(HeroType.Miner);

    public void OnSimpleHero() => SwapHero(HeroType.Simple);

    // The hero type trades attack speed against arrow damage; the miner also hits every source for a flat 100.
    private void ApplyTypeModifiers()
    {
        switch (type)
        {
            case HeroType.Speed: ScaleAttack(1.5f, 0.66f); break;
            case HeroType.Power: ScaleAttack(0.66f, 1.5f); break;
            case HeroType.Miner:
                ScaleAttack(0.8f, 0.8f);
                finderResourse.UpdateStats(100f, 100f, 100f);
                break;
        }
    }

    private void ScaleAttack(float speedFactor, float damageFactor)
    {
        moveController.animationPlayer.IncreaseSpeedShoot(Value(StatType.SpeedAttack) * speedFactor);
        playerAttack.normalDamage = Value(StatType.Damage) * damageFactor;
    }

    private float Value(StatType stat) => statsContainer.GetValue(stat);
}
