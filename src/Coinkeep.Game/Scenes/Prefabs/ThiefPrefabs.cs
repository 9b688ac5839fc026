using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Animations;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>Thief templates: a masked robber dressed as its kind's row says, with that level's numbers, its collider and tag,
/// the hidden sack and label, the overlay (a boss's larger), the effects and the animator, all wired.</summary>
public static class ThiefPrefabs
{
    public const float ColliderRadius = 0.4f;
    public const float ColliderHeight = 1.8f;
    public const float SpeedRotation = 8f;

    /// <summary>The template of one level's thief kind; every copy is a fresh thief waiting to be sent (speed 0).</summary>
    public static Prefab<EnemyThief> For(ThiefDesign design)
    {
        // Copies of one template share their animator's state machine; each animator keeps its own parameters.
        var controller = ThiefAnimatorBuilder.Controller();
        return new Prefab<EnemyThief>("Thief_" + design.type, go => Build(go, design, controller));
    }

    private static EnemyThief Build(GameObject go, ThiefDesign design, AnimatorController controller)
    {
        var kind = design.kind;
        go.tag = Tags.EnemyTheif;
        var root = go.transform;
        BodyKit.Capsule(go, ColliderRadius, ColliderHeight);
        // Thieves move by their transform; a kinematic body lets the base and the finish notice them.
        go.AddComponent<Rigidbody>().isKinematic = true;

        var rig = ThiefModelBuilder.Build(root, kind.look);
        var animator = ThiefAnimatorBuilder.Build(rig, controller);
        var animation = rig.model.gameObject.AddComponent<AnimationManagerAI>();
        animation.playerAnimator = animator;

        float fxScale = kind.isBoss ? 1.8f : 1f;
        var thief = go.AddComponent<EnemyThief>();
        thief.type = design.type;
        thief.resourse = DroppedResourceBuilder.For(design.loot);
        thief.valueForOneResourse = design.valueForOneResourse;
        thief.chanceDrop = design.chanceDrop;
        thief.frostEffect = ThiefEffects.FrostMist(root, fxScale);
        thief.splashEffect = ThiefEffects.SplashBurst(root, fxScale);
        thief.frostEffectEx = ThiefEffects.FrostBurst(root, fxScale);
        thief.superSplashEx = ThiefEffects.SuperBurst(root, fxScale);
        thief.coinsEffect = ThiefEffects.CoinsBurst(root, fxScale);
        thief.animationManager = animation;
        thief.sack = rig.sack;
        thief.enemyUI = ThiefOverlayBuilder.Build(root, kind.isBoss, out var panelTheif);
        thief.panelTheif = panelTheif;
        thief.speedRotation = SpeedRotation;
        thief.sackMaxSize = design.sackMaxSize;
        thief.sackCurrenSize = 0f;
        thief.speedRun = design.speedRun;
        thief.healthMax = design.healthMax;
        thief.healthRegen = design.healthRegen;
        thief.currentHealth = design.healthMax;
        return thief;
    }
}
