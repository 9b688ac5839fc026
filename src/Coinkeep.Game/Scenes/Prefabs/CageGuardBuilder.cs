using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Content;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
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
    public static readonly Vector3 WeaponOffset = new(0f, 1.4f, 0.4f);

    public const string StateIdle = "Idle";
    public const string StateShoot = "Shoot";
    public const string StateDeath = "Death";
    public const float IdleSeconds = 2f;
    public const float ShootSeconds = 1.5f;
    public const float DeathSeconds = 1f;
    public const float ShotMoment = 0.6f;
    public const string ShotEvent = "EnemyShoot";

    private static readonly Color Cloth = new(0.42f, 0.16f, 0.2f);
    private static readonly Color ClothDark = new(0.26f, 0.1f, 0.12f);
    private static readonly Color Steel = new(0.55f, 0.56f, 0.6f);
    private static readonly Color Skin = new(0.98f, 0.8f, 0.66f);
    private static readonly Color Timber = new(0.38f, 0.24f, 0.13f);

    /// <summary>The guard standing at local zero under <paramref name="post"/>, with the numbers of its cage.</summary>
    public static Enemy Build(Transform post, CageDesign design)
    {
        var world = post.world;
        var parking = new GameObject(world, "PosForDeath", post);
        parking.transform.localPosition = new Vector3(0f, -ParkingDepth, 0f);

        var go = new GameObject(world, "CageGuard", post);
        go.tag = Tags.Enemy;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = ColliderRadius;
        capsule.height = ColliderHeight;
        capsule.center = new Vector3(0f, ColliderHeight * 0.5f, 0f);
        // Found by the hero's and the towers' searches, which see triggers too, but never in the hero's way.
        capsule.isTrigger = true;

        var model = Node(go.transform, "Model", Vector3.Zero);
        GuardModel(model);
        var animator = model.gameObject.AddComponent<Animator>();
        animator.controller = Controller();
        var driver = model.gameObject.AddComponent<AnimationManagerAI>();
        driver.playerAnimator = animator;

        var attack = go.AddComponent<EnemyAttack>();
        attack.weapon = Node(go.transform, "Weapon", WeaponOffset);
        attack.poolBullet = PoolBuilder.EnemyPool(go.transform);
        attack.damage = design.guardDamage;
        animator.BindEvent(ShotEvent, attack.Shoot);

        var enemy = go.AddComponent<Enemy>();
        enemy.posForDeath = parking.transform;
        enemy.animationManager = driver;
        enemy.enemyAttack = attack;
        enemy.resourse = DroppedResourceBuilder.For(design.lootType);
        enemy.valueForOneResourse = design.lootValue;
        enemy.chanceDrop = design.lootChance;
        enemy.timeRespawn = design.guardRespawnSeconds;
        enemy.healthMax = design.guardHealth;
        enemy.health = design.guardHealth;
        enemy.healthRegen = design.guardRegen;
        enemy.distanceAttack = design.guardRange;
        enemy.enemyUI = EnemyOverlayBuilder.Build(go.transform, EnemyOverlayBuilder.CageGuard);
        return enemy;
    }

    /// <summary>Idle sway, a 1.5 s aim-and-loose loop with its shot at 60 %, and a fall that holds while "Death" is on.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController().AddBool("Shooting").AddBool("Death");
        var idle = c.AddState(StateIdle, IdleClip());
        var shoot = c.AddState(StateShoot, ShootClip());
        var death = c.AddState(StateDeath, DeathClip(), loop: false);
        c.defaultState = idle;
        c.AddTransition(idle, shoot).WhenBool("Shooting", true);
        c.AddTransition(shoot, idle).WhenBool("Shooting", false);
        c.AddAnyStateTransition(death).WhenBool("Death", true);
        c.AddTransition(death, idle).WhenBool("Death", false);
        return c;
    }

    private static AnimationClip IdleClip()
    {
        var clip = new AnimationClip(StateIdle, IdleSeconds);
        float t = IdleSeconds;
        clip.Track("Torso").Rotation(0f, Vector3.Zero).Rotation(t * 0.5f, new Vector3(3f, 0f, 0f)).Rotation(t, Vector3.Zero);
        clip.Track("ArmLeft").Rotation(0f, new Vector3(-30f, 0f, -6f)).Rotation(t, new Vector3(-30f, 0f, -6f));
        return clip;
    }

    private static AnimationClip ShootClip()
    {
        var clip = new AnimationClip(StateShoot, ShootSeconds);
        float t = ShootSeconds, release = ShootSeconds * ShotMoment;
        clip.Track("ArmLeft").Rotation(0f, new Vector3(-90f, 0f, 0f)).Rotation(release, new Vector3(-90f, 0f, 0f))
            .Rotation(release + 0.08f, new Vector3(-104f, 0f, 0f)).Rotation(t, new Vector3(-90f, 0f, 0f));
        clip.Track("ArmRight").Rotation(0f, new Vector3(-80f, -20f, 0f)).Rotation(release, new Vector3(-86f, -30f, 0f))
            .Rotation(t, new Vector3(-80f, -20f, 0f));
        clip.Track("Torso").Rotation(0f, Vector3.Zero).Rotation(release + 0.08f, new Vector3(-5f, 0f, 0f)).Rotation(t, Vector3.Zero);
        clip.AddEvent(ShotMoment, ShotEvent);
        return clip;
    }

    private static AnimationClip DeathClip()
    {
        var clip = new AnimationClip(StateDeath, DeathSeconds);
        clip.Track("Torso").Rotation(0f, Vector3.Zero).Rotation(DeathSeconds, new Vector3(-80f, 0f, 0f));
        return clip;
    }

    /// <summary>A helmeted crossbowman facing +z.</summary>
    private static void GuardModel(Transform model)
    {
        Box(model, "LegLeft", new Vector3(-0.13f, 0.3f, 0f), new Vector3(0.18f, 0.6f, 0.2f), ClothDark);
        Box(model, "LegRight", new Vector3(0.13f, 0.3f, 0f), new Vector3(0.18f, 0.6f, 0.2f), ClothDark);
        var torso = Node(model, "Torso", new Vector3(0f, 0.6f, 0f));
        Shape(torso, "Tunic", ShapeKind.Capsule, new Vector3(0f, 0.35f, 0f), new Vector3(0.56f, 0.8f, 0.4f), Cloth);
        Box(torso, "Breastplate", new Vector3(0f, 0.42f, 0.12f), new Vector3(0.46f, 0.42f, 0.2f), Steel);
        var head = Node(torso, "Head", new Vector3(0f, 0.9f, 0f));
        Sphere(head, "Face", new Vector3(0f, 0.1f, 0f), 0.36f, Skin);
        Cylinder(head, "Helmet", new Vector3(0f, 0.24f, 0f), 0.42f, 0.16f, Steel);
        Box(head, "Visor", new Vector3(0f, 0.12f, 0.17f), new Vector3(0.3f, 0.06f, 0.04f), ClothDark);
        var armLeft = Node(torso, "ArmLeft", new Vector3(-0.34f, 0.62f, 0f));
        Box(armLeft, "Sleeve", new Vector3(0f, -0.22f, 0f), new Vector3(0.13f, 0.46f, 0.13f), Cloth);
        var hand = Node(armLeft, "Hand", new Vector3(0f, -0.46f, 0f));
        Box(hand, "Stock", new Vector3(0f, -0.2f, 0f), new Vector3(0.08f, 0.5f, 0.08f), Timber);
        Box(hand, "Limbs", new Vector3(0f, -0.38f, 0f), new Vector3(0.6f, 0.05f, 0.05f), Steel);
        var armRight = Node(torso, "ArmRight", new Vector3(0.34f, 0.62f, 0f));
        Box(armRight, "Sleeve", new Vector3(0f, -0.22f, 0f), new Vector3(0.13f, 0.46f, 0.13f), Cloth);
    }
}
