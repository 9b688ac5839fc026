using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Tests.Hero;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Thieves;

/// <summary>The hero's scene with a path far out of the hero's bow reach, thieves sent along it and pools of every
/// projectile kind to hit them with.</summary>
internal sealed class ThiefScene : IDisposable
{
    public const float Frame = HeroScene.Frame;

    /// <summary>A simple thief of level 1: 2 units per second, 6.4 health, sack 2.</summary>
    public static readonly ThiefDesign Simple = GameContent.Shipped.thiefKinds[EnemyTheifType.Simple].InLevel(0.8, 2, 1f);

    /// <summary>The simple thief of level 1 with another chance of dropping loot.</summary>
    public static ThiefDesign Dropping(int chanceDrop) => Simple with { kind = Simple.kind with { chanceDrop = chanceDrop } };

    public readonly HeroScene hero;
    public readonly PoolBullet plain;
    public readonly PoolBullet frost;
    public readonly PoolBullet splash;
    public readonly Transform[] way;

    public ThiefScene(params Vector3[] path)
    {
        if (path.Length == 0) path = new[] { new Vector3(40f, 0f, 0f), new Vector3(40f, 0f, 10f), new Vector3(50f, 0f, 10f) };
        PoolBullet? p = null, f = null, s = null;
        Transform[] points = Array.Empty<Transform>();
        hero = new HeroScene(level =>
        {
            points = new Transform[path.Length];
            for (int i = 0; i < path.Length; i++)
            {
                points[i] = new GameObject(level.world, "Way" + i, level).transform;
                points[i].position = path[i];
            }
            var shooter = new GameObject(level.world, "Shooter", level).transform;
            shooter.position = new Vector3(40f, 0f, -20f);
            p = PoolBuilder.Build(shooter, ProjectileBuilder.GuardArrow, 4, "Plain");
            f = PoolBuilder.Build(shooter, ProjectileBuilder.FrostArrow, 4, "Frost");
            s = PoolBuilder.Build(shooter, ProjectileBuilder.SplashShell, 4, "Splash");
        });
        plain = p!;
        frost = f!;
        splash = s!;
        way = points;
    }

    public World world => hero.world;

    /// <summary>A copy of the template sent along the path, as the wave spawner sends one; its first frame has not run yet.</summary>
    public EnemyThief Send(ThiefDesign? design = null, Transform[]? path = null)
    {
        using var _ = world.Enter();
        var thief = ThiefPrefabs.For(design ?? Simple).Instantiate(way[0].position, Quaternion.Identity, hero.level);
        thief.wayPoints = path ?? way;
        thief.NormalSpeed();
        return thief;
    }

    /// <summary>A projectile of <paramref name="pool"/> started at the thief and arriving now.</summary>
    public void Hit(EnemyThief thief, PoolBullet pool, float damage, float powerFrost = 0.5f, float timeFrost = 2f)
    {
        using var _ = world.Enter();
        var arrow = pool.GetObjFromPool(thief.transform.position + Bullet.AimOffset, Quaternion.Identity)!;
        if (pool == frost) arrow.StartFrostMove(thief, damage, powerFrost, timeFrost);
        else if (pool == splash) arrow.StartSplashMove(thief, damage, 1.5f);
        else arrow.StartMove(thief, damage, false);
        thief.HitArrow(arrow);
    }

    public void Step(int frames) => hero.Step(frames);

    public void StepSeconds(float seconds) => hero.StepSeconds(seconds);

    public void Dispose() => hero.Dispose();
}
