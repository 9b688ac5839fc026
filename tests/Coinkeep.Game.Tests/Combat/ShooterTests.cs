/*
 * Checks the step before flight: how a guard's or an enemy's attack takes a projectile from its
 * pool, configures it and launches it at the current target. Guard tests attach a GuardAttack to
 * the shooter that owns the scene's pool, call a shot method and inspect the projectile in the air
 * or the pool's idle count. The enemy test builds its attacker inside a hero scene instead, so
 * that the damage lands on a real hero.
 */
using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Tests.Hero;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Combat;

public sealed class ShooterTests
{
    /// <summary>
    /// The three flags are the expected frost, splash and super marks. Each shot may set only its
    /// own, and none may mark the projectile as critical.
    /// </summary>
    [Theory]
    [InlineData("Shoot", false, false, false)]
    [InlineData("FrostShoot", true, false, false)]
    [InlineData("SplashShoot", false, true, false)]
    [InlineData("SuperShoot", false, false, true)]
    public void GuardShot_StartsAProjectileOfItsKind_AtTheWeapon(string shot, bool frost, bool splash, bool super)
    {
        using var s = new CombatScene();
        var pool = s.Pool(2);
        var guard = Guard(s, pool);
        var target = s.Unit<TargetUnit>(new Vector3(0f, 0f, 8f));
        guard.UpdateTarget(target);
        Fire(guard, shot);

        var bullet = Flying(pool);
        Assert.Same(target, bullet.currentTarget);
        Assert.Equal(12f, bullet.damage);
        Assert.Equal((frost, splash, super, false), (bullet.isFrost, bullet.isSplash, bullet.isSuperSplash, bullet.isCrit));
        Assert.Equal(guard.weapon.position, bullet.transform.position);
        if (frost) Assert.Equal((0.35f, 2.5f), (bullet.powerFrost, bullet.timeFrost));
        if (splash) Assert.Equal(1.5f, bullet.radiusSplash);
        s.Step(40);
        // The target records the full 12 for all four kinds, the splash shot included.
        Assert.Equal(12f, target.taken);
    }

    /// <summary>
    /// A dead target does not stop the shot itself: one of the two projectiles leaves the pool,
    /// which gives the idle count of 1, and the next frame brings it back unused.
    /// </summary>
    [Fact]
    public void GuardShot_AtItsDeadOldTarget_ComesBackAtOnceWithoutDamage()
    {
        using var s = new CombatScene();
        var pool = s.Pool(2);
        var guard = Guard(s, pool);
        var target = s.Unit<TargetUnit>(new Vector3(0f, 0f, 3f));
        guard.currentTarget = target;
        target.isDeath = true;
        guard.Shoot();
        Assert.Equal(1, pool.idleCount);
        s.Step();
        Assert.Equal(2, pool.idleCount);
        Assert.Equal(0, target.hits);
    }

    [Fact]
    public void GuardShot_WithEveryProjectileInFlight_IsSkipped()
    {
        using var s = new CombatScene();
        // At 1 unit a second over 30 units the first projectile is still flying when the second
        // shot asks for one. That shot gets nothing from the pool and must pass without throwing.
        var pool = s.Pool(1, speedFly: 1f);
        var guard = Guard(s, pool);
        guard.currentTarget = s.Unit<TargetUnit>(new Vector3(0f, 0f, 30f));
        guard.Shoot();
        guard.Shoot();
        Assert.Equal(0, pool.idleCount);
        s.Step();
    }

    [Fact]
    public void EnemyShot_HitsTheHeroThroughItsHit_AndComesBack()
    {
        using var hero = new HeroScene();
        var world = hero.world;
        world.BeginBuild();
        var enemy = new GameObject(world, "CageGuard", hero.level);
        enemy.transform.position = new Vector3(0f, 0f, 6f);
        var attack = enemy.AddComponent<EnemyAttack>();
        attack.poolBullet = PoolBuilder.EnemyPool(enemy.transform);
        attack.weapon = new GameObject(world, "Weapon", enemy.transform).transform;
        attack.weapon.localPosition = new Vector3(0f, 1.4f, -0.4f);
        attack.damage = 4f;
        world.EndBuild();
        attack.currentTarget = hero.player;
        float health = hero.player.health;

        attack.Shoot();
        // The loop ends in the very frame the health drops, because further frames would let
        // regeneration hide the loss. If no hit comes within 60 frames, the range check below
        // fails.
        for (int i = 0; i < 60 && hero.player.health >= health; i++) hero.Step(1);
        // The hero regenerates within the frame of the hit, so the loss is a shade under the shot's damage.
        Assert.InRange(health - hero.player.health, 3.9f, 4f);
        // A full pool right after the hit shows that the projectile returned in that same frame.
        Assert.Equal(PoolBuilder.EnemyShots, attack.poolBullet.idleCount);
    }

    /// <summary>
    /// Puts the attack on the pool's parent and fills its fields before EndBuild. The numbers are
    /// those the shot theory expects on the projectile, so both places must change together.
    /// </summary>
    private static GuardAttack Guard(CombatScene s, PoolBullet pool)
    {
        s.world.BeginBuild();
        var guard = pool.transform.parent!.gameObject.AddComponent<GuardAttack>();
        guard.poolBullet = pool;
        guard.weapon = new GameObject(s.world, "Weapon", pool.transform.parent).transform;
        guard.weapon.localPosition = new Vector3(0f, 1.4f, 0.4f);
        guard.damage = 12f;
        guard.powerFrost = 0.35f;
        guard.timeFrost = 2.5f;
        guard.radiusSplash = 1.5f;
        s.world.EndBuild();
        return guard;
    }

    private static void Fire(GuardAttack guard, string shot)
    {
        switch (shot)
        {
            case "Shoot": guard.Shoot(); break;
            case "FrostShoot": guard.FrostShoot(); break;
            case "SplashShoot": guard.SplashShoot(); break;
            // An unlisted shot name also ends up here, so a mistyped theory row would fire a super
            // shot.
            default: guard.SuperShoot(); break;
        }
    }

    /// <summary>
    /// Searches the scene rather than the pool's children, since a launched projectile has no
    /// parent. Single also fails the test when no projectile, or more than one, is flying.
    /// </summary>
    private static Bullet Flying(PoolBullet pool)
    {
        return pool.world.defaultScene.objects.Select(o => o.GetComponent<Bullet>()).Single(b => b != null && b.isFlying)!;
    }
}
