using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Combat;

/// <summary>
/// A guard standing at a fixed post: while the hero is in range it turns to face the hero and keeps shooting at it,
/// regains health over time, dies with a chance of loot, sinks and is parked, and comes back at its post later.
/// </summary>
public sealed class Enemy : Human
{
    private const float SinkDelaySeconds = 3f;
    private const float SinkSeconds = 2f;
    private const float SinkDepth = 2f;

    public Transform posForDeath = null!;
    public AnimationManagerAI animationManager = null!;
    public EnemyAttack enemyAttack = null!;
    public Prefab<SimpleResourse> resourse = null!;
    public float valueForOneResourse;
    public float chanceDrop;
    public float speedRotation = 20f;
    public float timeRespawn;
    public float health;
    public float healthMax;
    public float healthRegen;
    public float distanceAttack;
    public EnemyUI enemyUI = null!;
    private Player player = null!;
    private bool isActive;
    private float timer;

    private readonly Action startSink;
    private readonly Action park;

    /// <summary>Alive with the hero in range.</summary>
    public bool isEngaged => isActive;

    /// <summary>Seconds left before a dead enemy comes back.</summary>
    public float respawnTimer => timer;

    // The callbacks are made with the component, not at their first use in the middle of a fight.
    public Enemy()
    {
        startSink = StartSink;
        park = Park;
    }

    protected override void Start()
    {
        InitEnemy();
        player = Service<Player>.Get(false)!;
        enemyAttack.currentTarget = player;
    }

    protected override void Update()
    {
        CheckDistance();
        LookToPlayer();
        Shotting();
        CheckDeath();
        HealthRegen();
        enemyUI.UpdateHealthPlayer(health);
        StartTimerForRespawn();
    }

    public void InitEnemy()
    {
        timer = timeRespawn;
        health = healthMax;
        enemyUI.UpdateUIPlayer(healthMax, healthMax);
    }

    public override void GetDamage(float valueDamage)
    {
        if (health > 0f) health -= valueDamage;
    }

    public override void HitArrow(Bullet arrow)
    {
        GetDamage(arrow.damage);
        enemyUI.ShowDamage(arrow);
        arrow.pool.ReturnObjToPool(arrow);
    }

    public void CheckDeath()
    {
        if (health <= 0f && !isDeath) Death();
    }

    public override void Death()
    {
        animationManager.OnDeath();
        enemyUI.OffHealthBar();
        isDeath = true;
        isActive = false;
        DropLoot();
        // A death is rare next to a frame; the two sink steps are made once and reused.
        world.tweens.DelayedCall(SinkDelaySeconds, startSink);
    }

    private void StartSink()
    {
        // An enemy that came back before its sink began stays at its post.
        if (!isDeath) return;
        world.tweens.MoveY(transform, -SinkDepth, SinkSeconds).SetRelative().OnComplete(park);
    }

    // Parking a living enemy would leave it shooting from under the ground, out of every arrow's reach.
    private void Park()
    {
        if (isDeath) transform.position = posForDeath.position;
    }

    public void HealthRegen()
    {
        if (health < healthMax && !isDeath) health += healthRegen * Time.deltaTime;
        if (health >= healthMax) health = healthMax;
    }

    public void StartTimerForRespawn()
    {
        if (!isDeath) return;
        timer -= Time.deltaTime;
        if (timer > 0f) return;
        isDeath = false;
        timer = timeRespawn;
        Respawn();
    }

    public void Respawn()
    {
        enemyUI.OnHealthBar();
        InitEnemy();
        // A sink still running from a short death must not drag the enemy back down.
        world.tweens.KillTarget(transform);
        transform.localPosition = Vector3.Zero;
        animationManager.OffDeath();
    }

    public void CheckDistance()
    {
        if (isDeath) isActive = false;
        else isActive = Vector3.Distance(player.transform.position, transform.position) < distanceAttack;
    }

    public void LookToPlayer()
    {
        if (!isActive) return;
        var look = Mathx.LookRotation(player.transform.position - transform.position);
        transform.rotation = Mathx.Slerp(transform.rotation, look, speedRotation * Time.deltaTime);
    }

    public void Shotting()
    {
        if (isActive && !player.isDeath) animationManager.OnShootingAnimation();
        else animationManager.OffShootingAnimation();
    }

    public void DropLoot()
    {
        int roll = GameRandom.Range(0, 100);
        if (chanceDrop >= roll) SpawnResourse();
    }

    public void SpawnResourse() => LootDrop.Throw(resourse, transform.position, transform.parent, valueForOneResourse);
}
