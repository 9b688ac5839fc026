/*
 * Assembles one cage guard under its post and copies the cage design's health, range, loot and
 * respawn numbers onto it. The body, model, animator and shooter are made first, because the Enemy
 * component added last holds references to them. Shooting runs through the animation: the
 * animator's shot event calls EnemyAttack.Shoot.
 */
using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Content;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Animations;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>A cage guard: a crossbowman standing at its post, with its collider and tag, shooter and pool, overlay,
/// animator and the parking point its body goes to after death.</summary>
public static class CageGuardBuilder
{
    public const float ColliderRadius = 0.5f;
    public const float ColliderHeight = 2f;
    public const float ParkingDepth = 30f;
    /// <summary>
    /// Relative to the guard's root: 1.4 above its origin and 0.4 ahead of it.
    /// </summary>
    public static readonly Vector3 WeaponOffset = new(0f, 1.4f, 0.4f);

    /// <summary>The guard standing at local zero under <paramref name="post"/>, with the numbers of its cage.</summary>
    public static Enemy Build(Transform post, CageDesign design)
    {
        var world = post.world;
        var parking = new GameObject(world, "PosForDeath", post);
        // The parking point hangs under the post rather than under the guard, so it stays 30 below
        // the post even when the guard itself is moved.
        parking.transform.localPosition = new Vector3(0f, -ParkingDepth, 0f);

        var go = new GameObject(world, "CageGuard", post);
        go.tag = Tags.Enemy;
        BodyKit.Target(go, ColliderRadius, ColliderHeight);

        var model = Node(go.transform, "Model", Vector3.Zero);
        CageGuardModel.Build(model);
        var animator = model.gameObject.AddComponent<Animator>();
        animator.controller = CageGuardAnimator.Controller();
        var driver = model.gameObject.AddComponent<AnimationManagerAI>();
        driver.playerAnimator = animator;

        var attack = go.AddComponent<EnemyAttack>();
        attack.weapon = Node(go.transform, "Weapon", WeaponOffset);
        attack.poolBullet = PoolBuilder.EnemyPool(go.transform);
        attack.damage = design.guardDamage;
        // The bolt leaves when the clip raises this event, so an animation without it would play
        // and shoot nothing.
        animator.BindEvent(CageGuardAnimator.ShotEvent, attack.Shoot);

        var enemy = go.AddComponent<Enemy>();
        enemy.posForDeath = parking.transform;
        enemy.animationManager = driver;
        enemy.enemyAttack = attack;
        // Loot types other than wood and stone give the coin template.
        enemy.resourse = DroppedResourceBuilder.For(design.lootType);
        enemy.valueForOneResourse = design.lootValue;
        enemy.chanceDrop = design.lootChance;
        enemy.timeRespawn = design.guardRespawnSeconds;
        enemy.healthMax = design.guardHealth;
        // Set together with healthMax so the guard starts at full health.
        enemy.health = design.guardHealth;
        enemy.healthRegen = design.guardRegen;
        enemy.distanceAttack = design.guardRange;
        enemy.enemyUI = EnemyOverlayBuilder.Build(go.transform, EnemyOverlayBuilder.CageGuard);
        return enemy;
    }
}
