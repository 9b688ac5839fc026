using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Combat;

/// <summary>A unit that takes every hit like a stationary enemy does: it records the hit, shows the number and hands the projectile back.</summary>
internal sealed class TargetUnit : Human
{
    public int hits;
    public float taken;
    public bool lastCrit;
    public float firstDamage;
    public bool firstCrit;
    public EnemyUI? enemyUI;

    public override void HitArrow(Bullet arrow)
    {
        if (hits == 0)
        {
            firstDamage = arrow.damage;
            firstCrit = arrow.isCrit;
        }
        hits++;
        taken += arrow.damage;
        lastCrit = arrow.isCrit;
        enemyUI?.ShowDamage(arrow);
        arrow.pool.ReturnObjToPool(arrow);
    }
}

/// <summary>A unit whose hit does nothing, as the plain base unit's does.</summary>
internal sealed class InertUnit : Human
{
}

/// <summary>An empty world with helpers to place pools, units and thieves and to step frames.</summary>
internal sealed class CombatScene : IDisposable
{
    public const float Frame = 0.02f;

    public readonly World world = new();
    public readonly Transform root;

    public CombatScene()
    {
        root = new GameObject(world, "Root").transform;
    }

    public static Prefab<Bullet> Template(float speedFly, float speedRotation = 20f) => new("TestBullet", go =>
    {
        var bullet = go.AddComponent<Bullet>();
        bullet.speedFly = speedFly;
        bullet.speedRotation = speedRotation;
        return bullet;
    });

    public PoolBullet Pool(int size, float speedFly = 20f, Vector3 at = default)
    {
        world.BeginBuild();
        var shooter = new GameObject(world, "Shooter", root);
        shooter.transform.position = at;
        var pool = PoolBuilder.Build(shooter.transform, Template(speedFly), size);
        world.EndBuild();
        return pool;
    }

    public T Unit<T>(Vector3 at, string tag = "Enemy", float radius = 0.4f) where T : Human, new() => Place<T>(root, at, tag, radius);

    /// <summary>A unit with a small collider at its feet (and an overlay for a <see cref="TargetUnit"/>) under <paramref name="parent"/>.</summary>
    public static T Place<T>(Transform parent, Vector3 at, string tag = "Enemy", float radius = 0.4f) where T : Human, new()
    {
        var world = parent.world;
        world.BeginBuild();
        var go = new GameObject(world, typeof(T).Name, parent) { tag = tag };
        go.transform.position = at;
        var collider = go.AddComponent<SphereCollider>();
        collider.radius = radius;
        collider.center = new Vector3(0f, radius, 0f);
        var unit = go.AddComponent<T>();
        if (unit is TargetUnit target) target.enemyUI = EnemyOverlayBuilder.Build(go.transform, EnemyOverlayBuilder.Thief);
        world.EndBuild();
        return unit;
    }

    /// <summary>A thief standing still at <paramref name="at"/> with its overlay; its other looks are left out.</summary>
    public EnemyThief Thief(Vector3 at, float health = 100f)
    {
        world.BeginBuild();
        var go = new GameObject(world, "Thief", root) { tag = "EnemyTheif" };
        go.transform.position = at;
        var collider = go.AddComponent<CapsuleCollider>();
        collider.radius = 0.4f;
        collider.height = 1.8f;
        collider.center = new Vector3(0f, 0.9f, 0f);
        var start = new GameObject(world, "Start", root).transform;
        start.position = at;
        var far = new GameObject(world, "Far", root).transform;
        far.position = at + new Vector3(0f, 0f, 1000f);
        var thief = go.AddComponent<EnemyThief>();
        thief.wayPoints = new[] { start, far };
        thief.healthMax = health;
        thief.enemyUI = EnemyOverlayBuilder.Build(go.transform, EnemyOverlayBuilder.Thief);
        world.EndBuild();
        return thief;
    }

    /// <summary>A projectile of <paramref name="pool"/> placed at <paramref name="at"/> and started as a plain shot.</summary>
    public Bullet Fire(PoolBullet pool, Human target, Vector3 at, float damage = 5f, bool crit = false)
    {
        var bullet = pool.GetObjFromPool(at, Quaternion.Identity)!;
        bullet.StartMove(target, damage, crit);
        return bullet;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    public void Dispose() => world.Dispose();
}
