using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Village;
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

    public const string StateSit = "Sit";
    public const string StateTalk = "Talk";
    public const string StateRun = "Run";

    private static readonly Color Floor = new(0.42f, 0.42f, 0.44f);
    private static readonly Color FloorTop = new(0.56f, 0.55f, 0.54f);
    private static readonly Color Iron = new(0.3f, 0.31f, 0.35f);
    private static readonly Color Post = new(0.5f, 0.49f, 0.47f);
    private static readonly Color PostPole = new(0.38f, 0.24f, 0.13f);

    public static CageWithHero Build(Transform levelRoot, CageDesign design, PersistentBool isOpenHero)
    {
        var world = levelRoot.world;
        var at = new Vector3(design.position.X, 0f, design.position.Y);
        var root = new GameObject(world, "Cage", levelRoot);
        root.transform.position = at;
        var t = root.transform;
        Cylinder(t, "Floor", new Vector3(0f, 0.1f, 0f), 3.6f, 0.2f, Floor);
        Cylinder(t, "FloorTop", new Vector3(0f, 0.21f, 0f), 3f, 0.02f, FloorTop);

        var cage = CageLook(t);
        var heroModel = CagedHero(t, design.type, isOpenHero, out var animator);

        // Away from the level's middle, so the cage lands and the hero runs inside the play area.
        var inward = new Vector3(-MathF.Sign(at.X), 0f, -MathF.Sign(at.Z));
        if (inward.X == 0f) inward.X = 1f;
        if (inward.Z == 0f) inward.Z = 1f;
        var jump = new GameObject(world, "TargetToJump", t);
        jump.transform.position = at + new Vector3(inward.X * JumpSide, 0f, -inward.Z * JumpBack);
        var run = new GameObject(world, "TargetToRunHero", t);
        run.transform.position = at + Vector3.Normalize(inward) * RunDistance;

        var guards = new Enemy[design.guards.Length];
        for (int i = 0; i < guards.Length; i++)
        {
            var post = new GameObject(world, "GuardPost" + (i + 1), t);
            post.transform.position = new Vector3(design.guards[i].X, 0f, design.guards[i].Y);
            Cylinder(post.transform, "Plate", new Vector3(0f, 0.05f, 0f), 1.6f, 0.1f, Post);
            Cylinder(post.transform, "Pole", new Vector3(0.65f, 1f, 0.65f), 0.12f, 2f, PostPole);
            guards[i] = CageGuardBuilder.Build(post.transform, design);
        }

        var cageWithHero = root.AddComponent<CageWithHero>();
        cageWithHero.isOpenHero = isOpenHero;
        cageWithHero.cage = cage;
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

    /// <summary>The iron bars, ring and roof: one object, so the whole cage flies off at once.</summary>
    private static GameObject CageLook(Transform t)
    {
        var cage = Node(t, "CageBars", Vector3.Zero);
        Cylinder(cage, "Ring", new Vector3(0f, 2.7f, 0f), 3.2f, 0.2f, Iron);
        Cone(cage, "Roof", new Vector3(0f, 3.2f, 0f), 3.2f, 0.8f, Iron);
        const int bars = 10;
        for (int i = 0; i < bars; i++)
        {
            float a = i * MathF.Tau / bars;
            Cylinder(cage, "Bar", new Vector3(MathF.Cos(a) * 1.5f, 1.4f, MathF.Sin(a) * 1.5f), 0.1f, 2.6f, Iron);
        }
        return cage.gameObject;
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
        animator.controller = Controller();
        var hero = holder.AddComponent<Coinkeep.Game.Village.Hero>();
        hero.isOpenHero = isOpenHero;
        hero.hero = rig.model.gameObject;
        hero.isVillage = false;
        return rig.model.gameObject;
    }

    /// <summary>Sitting by default; "Talk" waves for 2.5 s and goes on into the run.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController();
        var sit = c.AddState(StateSit, SitClip());
        var talk = c.AddState(StateTalk, TalkClip(), loop: false);
        var run = c.AddState(StateRun, RunClip());
        c.defaultState = sit;
        c.AddTransition(talk, run).AfterExitTime(1f);
        return c;
    }

    private static AnimationClip SitClip()
    {
        var clip = new AnimationClip(StateSit, 2f);
        clip.Track("Hips").Position(0f, new Vector3(0f, 0.4f, 0f)).Position(2f, new Vector3(0f, 0.4f, 0f));
        clip.Track("LegLeft").Rotation(0f, new Vector3(-80f, 0f, 0f)).Rotation(2f, new Vector3(-80f, 0f, 0f));
        clip.Track("LegRight").Rotation(0f, new Vector3(-80f, 0f, 0f)).Rotation(2f, new Vector3(-80f, 0f, 0f));
        clip.Track("Head").Rotation(0f, new Vector3(15f, 0f, 0f)).Rotation(1f, new Vector3(15f, 10f, 0f)).Rotation(2f, new Vector3(15f, 0f, 0f));
        return clip;
    }

    private static AnimationClip TalkClip()
    {
        var clip = new AnimationClip(StateTalk, 2.5f);
        clip.Track("ArmRight").Rotation(0f, new Vector3(0f, 0f, 150f)).Rotation(0.4f, new Vector3(0f, 0f, 120f))
            .Rotation(0.8f, new Vector3(0f, 0f, 150f)).Rotation(1.2f, new Vector3(0f, 0f, 120f)).Rotation(2.5f, Vector3.Zero);
        clip.Track("Head").Rotation(0f, Vector3.Zero).Rotation(1.25f, new Vector3(-8f, 0f, 0f)).Rotation(2.5f, Vector3.Zero);
        return clip;
    }

    private static AnimationClip RunClip()
    {
        var clip = new AnimationClip(StateRun, 0.6f);
        clip.Track("LegLeft").Rotation(0f, new Vector3(35f, 0f, 0f)).Rotation(0.3f, new Vector3(-35f, 0f, 0f)).Rotation(0.6f, new Vector3(35f, 0f, 0f));
        clip.Track("LegRight").Rotation(0f, new Vector3(-35f, 0f, 0f)).Rotation(0.3f, new Vector3(35f, 0f, 0f)).Rotation(0.6f, new Vector3(-35f, 0f, 0f));
        clip.Track("ArmLeft").Rotation(0f, new Vector3(-30f, 0f, 0f)).Rotation(0.3f, new Vector3(30f, 0f, 0f)).Rotation(0.6f, new Vector3(-30f, 0f, 0f));
        clip.Track("ArmRight").Rotation(0f, new Vector3(30f, 0f, 0f)).Rotation(0.3f, new Vector3(-30f, 0f, 0f)).Rotation(0.6f, new Vector3(30f, 0f, 0f));
        return clip;
    }
}
