using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>Builds a shooter's own projectile pool as a child of the shooter, with its parking point far below.</summary>
public static class PoolBuilder
{
    public const int HeroArrows = 8;
    public const int GuardArrows = 5;
    public const int FrostArrows = 5;
    public const int SplashShells = 5;
    public const int SuperBolts = 6;
    public const int EnemyShots = 3;

    /// <summary>Idle projectiles wait this far below their pool, out of every query.</summary>
    public const float ParkingDepth = 100f;

    /// <summary>
    /// A pool of <paramref name="poolSize"/> copies of <paramref name="template"/> under <paramref name="shooterRoot"/>.
    /// Call it inside a build: the pool fills itself when its object is first active.
    /// </summary>
    public static PoolBullet Build(Transform shooterRoot, Prefab<Bullet> template, int poolSize, string name = "PoolBullet")
    {
        var go = new GameObject(shooterRoot.world, name, shooterRoot);
        var parking = new GameObject(shooterRoot.world, "Parking", go.transform);
        parking.transform.localPosition = new Vector3(0f, -ParkingDepth, 0f);
        var pool = go.AddComponent<PoolBullet>();
        pool.objExample = template;
        pool.targetForIsNotActive = parking.transform;
        pool.poolSize = poolSize;
        return pool;
    }

    public static PoolBullet HeroPool(Transform heroRoot) => Build(heroRoot, ProjectileBuilder.HeroArrow, HeroArrows, "PoolArrow");
    public static PoolBullet SimpleGuardPool(Transform guardRoot) => Build(guardRoot, ProjectileBuilder.GuardArrow, GuardArrows);
    public static PoolBullet FrostGuardPool(Transform guardRoot) => Build(guardRoot, ProjectileBuilder.FrostArrow, FrostArrows);
    public static PoolBullet SplashGuardPool(Transform guardRoot) => Build(guardRoot, ProjectileBuilder.SplashShell, SplashShells);
    public static PoolBullet SuperTowerPool(Transform guardRoot) => Build(guardRoot, ProjectileBuilder.SuperBolt, SuperBolts);
    public static PoolBullet EnemyPool(Transform enemyRoot) => Build(enemyRoot, ProjectileBuilder.EnemyShot, EnemyShots);
}
