using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Animations;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Village;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// A level's cage: a stone floor, the iron cage that flies open, the hero of the cage's type sitting inside, the
/// guard posts with their guards, and the points the cage lands on and the freed hero runs to.
/// </summary>
public static class CageBuilder
{
    /// <summary>The freed hero runs this far from the cage before it vanishes.</summary>
    public const float RunDistance = 12f;
    /// <summary>The cage lands this far to the side and back of its floor.</summary>
    public const float JumpSide = 3f;
    public const float JumpBack = 2f;
    public static readonly Vector3 FlightTurn = new(80f, 0f, 40f);

    public static CageWithHero Build(Transform levelRoot, CageDesign design, PersistentBool isOpenHero)
    {
        var at = LevelKit.At(design.position);
        var root = LevelKit.Node(levelRoot, "Cage", at);
        var t = root.transform;
        CageLooks.Floor(t);

        var cage = Node(t, "CageBars", Vector3.Zero);
        CageLooks.Bars(cage);
        var heroModel = CagedHero(t, design.type, isOpenHero, out var animator);

        // Away from the level's middle, so the cage lands and the hero runs inside the play area.
        var inward = new Vector3(-MathF.Sign(at.X), 0f, -MathF.Sign(at.Z));
        if (inward.X == 0f) inward.X = 1f;
        if (inward.Z == 0f) inward.Z = 1f;
        var jump = LevelKit.Node(t, "TargetToJump", at + new Vector3(inward.X * JumpSide, 0f, -inward.Z * JumpBack));
        var run = LevelKit.Node(t, "TargetToRunHero", at + Vector3.Normalize(inward) * RunDistance);

        var guards = new Enemy[design.guards.Length];
        for (int i = 0; i < guards.Length; i++)
        {
            var post = LevelKit.Node(t, "GuardPost" + (i + 1), LevelKit.At(design.guards[i]));
            CageLooks.GuardPost(post.transform);
            guards[i] = CageGuardBuilder.Build(post.transform, design);
        }

        var cageWithHero = root.AddComponent<CageWithHero>();
        cageWithHero.isOpenHero = isOpenHero;
        // The bars, ring and roof are one object, so the whole cage flies off at once.
        cageWithHero.cage = cage.gameObject;
        cageWithHero.hero = heroModel;
        cageWithHero.targetToJump = jump.transform;
        cageWithHero.targetToRunHero = run.transform;
        cageWithHero.valueRotation = FlightTurn;
        cageWithHero.heroAnimator = animator;
        cageWithHero.effectOpen = CageEffects.Burst(t, "EffectOpen", new Vector3(0f, 1f, 0f), 30, 5f,
            new Color(1f, 0.9f, 0.5f), new Color(1f, 0.6f, 0.2f, 0f), 0.25f);
        cageWithHero.effectHideHero = CageEffects.Burst(run.transform, "EffectHideHero", new Vector3(0f, 1f, 0f), 26, 3f,
            new Color(0.95f, 0.95f, 1f), new Color(0.8f, 0.85f, 1f, 0f), 0.35f, gravity: -1f);
        cageWithHero.guards = guards;
        return cageWithHero;
    }

    /// <summary>The level's copy of the hero: shown only while its type is locked, sitting until it is freed.</summary>
    private static GameObject CagedHero(Transform t, HeroType type, PersistentBool isOpenHero, out Animator animator)
    {
        var holder = new GameObject(t.world, "Hero", t);
        var rig = HeroModelBuilder.Build(holder.transform);
        HeroModelBuilder.Dress(rig, type);
        rig.model.localPosition = new Vector3(0f, 0.2f, 0f);
        // Facing south, toward the camera.
        rig.model.rotation = Mathx.Euler(0f, 180f, 0f);
        animator = rig.model.gameObject.AddComponent<Animator>();
        animator.controller = CagedHeroAnimator.Controller();
        var hero = holder.AddComponent<Coinkeep.Game.Village.Hero>();
        hero.isOpenHero = isOpenHero;
        hero.hero = rig.model.gameObject;
        hero.isVillage = false;
        return rig.model.gameObject;
    }
}
