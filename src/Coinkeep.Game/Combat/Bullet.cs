using System.Numerics;
using Coinkeep.Game.Events;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Combat;

/// <summary>The one projectile of the game: it homes on its target unit, never misses, and on arrival asks the target to take the hit.</summary>
/// <remarks>
/// The kind (plain, frost, splash, super) is set by the start the shooter calls and is never cleared, so a pool
/// serves shooters of one kind. What a kind does is up to the target's <see cref="Human.HitArrow"/>.
/// </remarks>
public sealed class Bullet : Behaviour
{
    /// <summary>Projectiles aim one unit above their target's feet.</summary>
    public static readonly Vector3 AimOffset = new(0f, 1f, 0f);
    public const float ArrivalDistance = 0.1f;

    public PoolBullet pool = null!;
    public Human? currentTarget;
    public float speedRotation;
    public float speedFly;
    public float damage;
    public float powerFrost;
    public float timeFrost;
    public float radiusSplash;
    public bool isFrost;
    public bool isSplash;
    public bool isSuperSplash;
    public bool isCrit;
    private bool isActive;
    private Vector3 direction;
    private Quaternion rotation;


    /// <summary>The projectile is in flight.</summary>
    public bool isFlying => isActive;

    /// <summary>Set by the pool while the projectile waits in its queue, so that it is never queued twice.</summary>
    internal bool isIdle;

    protected override void Update()
    {
        if (!isActive) return;
        if (CheckTarget()) return;
        MoveToTarget();
        RotationToTarget();
        CheckDistance();
    }

    public void StartMove(Human target, float damageEnemy, bool isCritShoot)
    {
        currentTarget = target;
        damage = damageEnemy;
        isActive = true;
        isCrit = isCritShoot;
    }

    public void StartFrostMove(Human target, float damageEnemy, float powerFrostTower, float timeFrostTower)
    {
        currentTarget = target;
        isFrost = true;
        isActive = true;
        damage = damageEnemy;
        powerFrost = powerFrostTower;
        timeFrost = timeFrostTower;
    }

    public void StartSplashMove(Human target, float damageEnemy, float radiusSplashTower)
    {
        currentTarget = target;
        isSplash = true;
        isActive = true;
        damage = damageEnemy;
        radiusSplash = radiusSplashTower;
    }

    public void StarSuperMove(Human target, float damageEnemy)
    {
        currentTarget = target;
        isSuperSplash = true;
        isActive = true;
        damage = damageEnemy;
        Debug.Log("болт летит");
    }

    public void OnActice() => isActive = true;

    public void OffActice() => isActive = false;

    /// <summary>Returns the projectile, and reports true, when its target is gone or dead or its shooter is out of play.</summary>
    public bool CheckTarget()
    {
        var target = currentTarget;
        if (target == null || target.gameObject.isDestroyed || target.isDeath || !pool.gameObject.activeInHierarchy)
        {
            pool.ReturnObjToPool(this);
            return true;
        }
        return false;
    }

    public void MoveToTarget()
    {
        transform.position = Mathx.MoveTowards(transform.position, AimPoint(), speedFly * Time.deltaTime);
    }

    public void RotationToTarget()
    {
        direction = AimPoint() - transform.position;
        rotation = Mathx.LookRotation(direction);
        transform.rotation = Mathx.Slerp(transform.rotation, rotation, speedRotation * Time.deltaTime);
    }

    public void CheckDistance()
    {
        if (Mathx.Distance(transform.position, AimPoint()) > ArrivalDistance) return;
        world.events.Raise(new ShotLanded(isCrit, transform.position));
        currentTarget!.HitArrow(this);
        // Every unit hands the projectile back from its hit; one that does not must not be hit again every frame.
        if (isActive && !isIdle) pool.ReturnObjToPool(this);
    }

    /// <summary>The splash blast: every living thief in the radius takes a share of the damage that falls off with its distance.</summary>
    public void Splash()
    {
        var center = transform.position;
        var objects = pool.blastHits;
        world.physics.OverlapSphere(center, radiusSplash, objects);
        for (int i = 0; i < objects.Count; i++)
        {
            var collider = objects[i];
            if (!collider.gameObject.CompareTag(Tags.Enemy) && !collider.gameObject.CompareTag(Tags.EnemyTheif)) continue;
            SplashHit(collider.gameObject, center);
        }
        objects.Clear();
        pool.ReturnObjToPool(this);
    }

    private void SplashHit(GameObject unit, Vector3 center)
    {
        var thief = unit.GetComponent<EnemyThief>();
        if (thief == null || thief.isDeath) return;
        // Full damage at the blast point, falling off toward the edge; a thief with several colliders inside is hit once per collider.
        float f = 1f - Mathx.Distance(thief.transform.position, center) / (radiusSplash + 2f);
        thief.GetDamage(damage * f);
        thief.enemyUI.ShowSplashDamage(f * damage);
    }

    /// <summary>A slowing blast around the projectile: every living thief in the radius takes a falling share of the damage
    /// and is slowed with this projectile's frost values. No hit runs it; a super bolt hits only its target.</summary>
    public void SuperSplash()
    {
        var center = transform.position;
        var objects = pool.blastHits;
        world.physics.OverlapSphere(center, radiusSplash, objects);
        for (int i = 0; i < objects.Count; i++)
        {
            var unit = objects[i].gameObject;
            if (!unit.CompareTag(Tags.EnemyTheif)) continue;
            var thief = unit.GetComponent<EnemyThief>();
            if (thief == null || thief.isDeath) continue;
            float d = Mathx.Distance(thief.transform.position, center);
            // A blast without a radius deals nothing rather than an undefined share.
            if (radiusSplash > 0f) thief.GetDamage(damage * (1f - d / radiusSplash));
            thief.SuperSplashOn(this);
        }
        objects.Clear();
        pool.ReturnObjToPool(this);
    }

    private Vector3 AimPoint() => currentTarget!.transform.position + AimOffset;
}
