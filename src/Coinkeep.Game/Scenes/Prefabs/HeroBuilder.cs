using System.Numerics;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Animations;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>Builds the player's hero: the root with its controller and components, the model and animator, the
/// bow and axe, the two effects and the overlay canvas, all wired.</summary>
public static class HeroBuilder
{
    public const float ControllerRadius = 0.4f;
    public const float ControllerHeight = 1.8f;
    public const float DistanceForAttack = 6.5f;
    public const float DistanceForMeleeAttack = 2f;
    public static readonly Vector3 PosForArrow = new(0f, 1.3f, 0.5f);

    /// <summary>
    /// Builds the hero under <paramref name="parent"/> at <paramref name="position"/>. Call it inside the main
    /// scene's build; the caller gives the hero its stores (<see cref="Main.HeroStores"/>) and may give the joystick later.
    /// </summary>
    public static Player Build(Transform parent, Vector3 position, FloatingJoystick? joystick = null)
    {
        var root = new GameObject(parent.world, "Hero", parent) { tag = Tags.Player };
        root.transform.position = position;

        var character = root.AddComponent<CharacterController>();
        character.radius = ControllerRadius;
        character.height = ControllerHeight;
        character.center = new Vector3(0f, ControllerHeight * 0.5f, 0f);
        character.stepOffset = 0.3f;

        var rig = HeroModelBuilder.Build(root.transform);
        KeepInSight(rig.model.gameObject);
        var animator = HeroAnimatorBuilder.Build(rig);
        var animationPlayer = rig.model.gameObject.AddComponent<AnimationPlayerManager>();
        animationPlayer.playerAnimator = animator;

        var swaper = Swaper(rig);

        var move = root.AddComponent<MoveController>();
        move.animationPlayer = animationPlayer;
        if (joystick != null) move.joystick = joystick;
        // The game state manager lets the hero walk one second after the village is entered.
        move.isActive = false;

        var finder = root.AddComponent<FinderResourse>();
        finder.axe = rig.axe;
        finder.moveController = move;
        finder.distanceForMeleeAttack = DistanceForMeleeAttack;
        animator.BindEvent(HeroAnimatorBuilder.StrikeEvent, finder.DamageResourse);

        var attack = root.AddComponent<PlayerAttack>();
        attack.finderResourse = finder;
        attack.moveController = move;
        attack.posForArrow = Node(root.transform, "PosForArrow", PosForArrow);
        attack.bow = rig.bow;
        attack.distanceForAttack = DistanceForAttack;
        attack.poolArrow = PoolBuilder.HeroPool(root.transform);
        animator.BindEvent(HeroAnimatorBuilder.ShotEvent, attack.ShootToEnemy);

        var fx = root.AddComponent<FxPlayer>();
        fx.deathEffect = HeroEffects.Death(root.transform);
        fx.swapEffect = HeroEffects.Swap(root.transform);

        var player = root.AddComponent<Player>();
        player.type = HeroType.Simple;
        player.swaperHero = swaper;
        player.fxPlayer = fx;
        player.playerAttack = attack;
        player.finderResourse = finder;
        player.playerUI = HeroOverlayBuilder.Build(root.transform);
        player.moveController = move;
        return player;
    }

    /// <summary>Every shape of the hero's model (each head and body included) shows its silhouette where scenery stands
    /// between the hero and the camera, so the player never loses him behind a house, a tree or a tent.</summary>
    private static void KeepInSight(GameObject model)
    {
        var shapes = new List<VisualShape>();
        model.GetComponentsInChildren(shapes, includeInactive: true);
        foreach (var s in shapes) s.showsThroughScenery = true;
    }

    /// <summary>The swapper on a rig's model, holding every head and body the rig was built with.</summary>
    internal static SwaperHero Swaper(HeroRig rig)
    {
        var swaper = rig.model.gameObject.AddComponent<SwaperHero>();
        foreach (var pair in rig.heads) swaper.heads[pair.Key] = pair.Value;
        foreach (var pair in rig.bodies) swaper.bodies[pair.Key] = pair.Value;
        return swaper;
    }
}
