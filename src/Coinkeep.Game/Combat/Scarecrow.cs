using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Combat;

/// <summary>
/// The training dummy: a target that never dies. Its full health follows the hero's attack stats; whenever a hit
/// brings it to 5 or less it drops one piece of loot (coins the very first time, ever) and refills over a second.
/// </summary>
public sealed class Scarecrow : Human
{
    /// <summary>A hit that leaves this much health or less drops loot.</summary>
    public const float DropHealth = 5f;
    public const float RefillSeconds = 1f;

    public PersistentBool isfirstDrop = null!;
    public ParticleEffect hitEffect = null!;
    public float health;
    public float healthMax;
    public EnemyUI enemyUI = null!;
    public Prefab<SimpleResourse> wood = null!;
    public Prefab<SimpleResourse> coins = null!;
    public float valueForOneResourse;
    public float chanceDrop;
    private Player player = null!;
    private readonly Action<float> writeHealth;

    // The callbacks are made with the component, not at their first use in the middle of a walk.
    public Scarecrow() => writeHealth = value => health = value;

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
        CalculateHp();
        health = healthMax;
    }

    protected override void Update() => enemyUI.UpdateHealthPlayer(health);

    public void CalculateHp()
    {
        var stats = player.statsContainer;
        healthMax = GameFunction.GetHPForDummy(stats.GetLvl(StatType.Damage), stats.GetLvl(StatType.SpeedAttack), player.type);
        enemyUI.UpdateUIPlayer(health, healthMax);
    }

    public void InitEnemy()
    {
        CalculateHp();
        health = healthMax;
    }

    public override void HitArrow(Bullet arrow)
    {
        GetDamage(arrow);
        enemyUI.ShowDamage(arrow);
        arrow.pool.ReturnObjToPool(arrow);
        HitEffect();
    }

    /// <summary>The dummy takes its hits only as projectiles; a bare amount of damage does nothing to it.</summary>
    public override void GetDamage(float damage) { }

    public void GetDamage(Bullet arrow)
    {
        health -= arrow.damage;
        CheckDeath();
        HealthRegenAfterDeath();
    }

    public void CheckDeath()
    {
        if (health > DropHealth || isDeath) return;
        isDeath = true;
        DropLoot();
    }

    public void HealthRegenAfterDeath()
    {
        if (!isDeath) return;
        CalculateHp();
        world.tweens.Value(health, healthMax, RefillSeconds, writeHealth);
        isDeath = false;
    }

    public void DropLoot()
    {
        int roll = GameRandom.Range(0, 100);
        var loot = isfirstDrop.Value && chanceDrop >= roll ? wood : coins;
        SpawnResourse(loot);
    }

    public void SpawnResourse(Prefab<SimpleResourse> res)
    {
        isfirstDrop.Value = true;
        LootDrop.Throw(res, transform.position, transform.parent, valueForOneResourse);
    }

    public void HitEffect()
    {
        hitEffect.Play();
        world.tweens.PunchRotation(transform, new Vector3(5f, 25f, 0f), 0.3f, 10, 0.5f);
    }
}
