using System.Numerics;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Scenes.Animations;

/// <summary>The hero's animator: five states driven by "Move", "Shooting", "Melee" and "Death", with pose tracks for
/// the rig's joints and the shot and strike events.</summary>
/// <remarks>
/// Every clip keys every joint, so whichever state plays next fully owns the pose. Angles follow the rig: a limb
/// hangs along -y, a negative x turn swings it forward, a positive z turn lifts the right arm outward.
/// </remarks>
internal static class HeroAnimatorBuilder
{
    public const string StateIdle = "Idle";
    public const string StateRun = "Run";
    public const string StateShooting = "shooting";
    public const string StateMelee = "melee";
    public const string StateDeath = "death";

    /// <summary>The shooting clip's release event, bound to the hero's attack.</summary>
    public const string ShotEvent = "ShootToEnemy";
    public const string StrikeEvent = "DamageResourse";

    public const float IdleSeconds = 2f;
    public const float RunSeconds = 0.6f;
    public const float ShootSeconds = 0.8f;
    public const float MeleeSeconds = 0.8f;
    public const float DeathSeconds = 1.2f;
    public const float ShotMoment = 0.55f;
    public const float StrikeMoment = 0.5f;

    private static readonly Vector3 HipsRest = new(0f, 0.78f, 0f);
    private static readonly Vector3 ArmLeftRest = new(0f, 0f, -6f);
    private static readonly Vector3 ArmRightRest = new(0f, 0f, 6f);

    public static Animator Build(HeroRig rig)
    {
        var animator = rig.model.gameObject.AddComponent<Animator>();
        animator.controller = Controller();
        return animator;
    }

    public static AnimatorController Controller()
    {
        var c = new AnimatorController()
            .AddBool(AnimatorNames.Move).AddBool(AnimatorNames.Shooting).AddBool(AnimatorNames.Melee).AddTrigger(AnimatorNames.Death)
            .AddFloat(AnimatorNames.SpeedAttack, 1f).AddFloat(AnimatorNames.SpeedMove, 1f);

        var idle = c.AddState(StateIdle, IdleClip());
        var run = c.AddState(StateRun, RunClip()).SpeedFrom(AnimatorNames.SpeedMove);
        var shooting = c.AddState(StateShooting, ShootClip()).SpeedFrom(AnimatorNames.SpeedAttack);
        var melee = c.AddState(StateMelee, MeleeClip());
        var death = c.AddState(StateDeath, DeathClip(), loop: false);
        c.defaultState = idle;

        c.AddAnyStateTransition(death).WhenTrigger(AnimatorNames.Death);
        // Every living state runs while "Move" is on; the dead hero keeps lying even if "Move" was left on.
        c.AddTransition(idle, run).WhenBool(AnimatorNames.Move, true);
        c.AddTransition(shooting, run).WhenBool(AnimatorNames.Move, true);
        c.AddTransition(melee, run).WhenBool(AnimatorNames.Move, true);
        c.AddTransition(run, idle).WhenBool(AnimatorNames.Move, false);
        // From idle the axe wins over the bow.
        c.AddTransition(idle, melee).WhenBool(AnimatorNames.Melee, true);
        c.AddTransition(idle, shooting).WhenBool(AnimatorNames.Shooting, true);
        c.AddTransition(melee, idle).WhenBool(AnimatorNames.Melee, false);
        c.AddTransition(shooting, idle).WhenBool(AnimatorNames.Shooting, false);
        return c;
    }

    private static AnimationClip IdleClip()
    {
        var clip = new AnimationClip(StateIdle, IdleSeconds);
        float t = IdleSeconds;
        clip.Track("Hips").Position(0f, HipsRest).Position(t * 0.5f, HipsRest - new Vector3(0f, 0.02f, 0f)).Position(t, HipsRest)
            .Rotation(0f, Vector3.Zero);
        clip.Track("Torso").Rotation(0f, new Vector3(0f, 0f, 0f)).Rotation(t * 0.5f, new Vector3(3f, 0f, 0f)).Rotation(t, Vector3.Zero);
        clip.Track("Head").Rotation(0f, Vector3.Zero).Rotation(t * 0.25f, new Vector3(0f, 8f, 0f))
            .Rotation(t * 0.75f, new Vector3(0f, -8f, 0f)).Rotation(t, Vector3.Zero);
        clip.Track("ArmLeft").Rotation(0f, ArmLeftRest).Rotation(t * 0.5f, new Vector3(-4f, 0f, -10f)).Rotation(t, ArmLeftRest);
        clip.Track("ArmRight").Rotation(0f, ArmRightRest).Rotation(t * 0.5f, new Vector3(-4f, 0f, 10f)).Rotation(t, ArmRightRest);
        Hold(clip, "LegLeft", Vector3.Zero, t);
        Hold(clip, "LegRight", Vector3.Zero, t);
        return clip;
    }

    private static AnimationClip RunClip()
    {
        // Authored for 4 units per second: one loop is two strides covering 2.4 units.
        var clip = new AnimationClip(StateRun, RunSeconds);
        float t = RunSeconds, q = RunSeconds * 0.25f;
        var high = HipsRest + new Vector3(0f, 0.07f, 0f);
        clip.Track("Hips").Position(0f, HipsRest).Position(q, high).Position(2 * q, HipsRest).Position(3 * q, high).Position(t, HipsRest)
            .Rotation(0f, new Vector3(0f, 6f, 0f)).Rotation(2 * q, new Vector3(0f, -6f, 0f)).Rotation(t, new Vector3(0f, 6f, 0f));
        clip.Track("Torso").Rotation(0f, new Vector3(12f, -6f, 0f)).Rotation(2 * q, new Vector3(12f, 6f, 0f)).Rotation(t, new Vector3(12f, -6f, 0f));
        clip.Track("Head").Rotation(0f, new Vector3(-8f, 4f, 0f)).Rotation(2 * q, new Vector3(-8f, -4f, 0f)).Rotation(t, new Vector3(-8f, 4f, 0f));
        Swing(clip, "LegLeft", new Vector3(-40f, 0f, 0f), new Vector3(35f, 0f, 0f), t);
        Swing(clip, "LegRight", new Vector3(35f, 0f, 0f), new Vector3(-40f, 0f, 0f), t);
        Swing(clip, "ArmLeft", new Vector3(35f, 0f, -10f), new Vector3(-50f, 0f, -8f), t);
        Swing(clip, "ArmRight", new Vector3(-50f, 0f, 8f), new Vector3(35f, 0f, 10f), t);
        return clip;
    }

    private static AnimationClip ShootClip()
    {
        var clip = new AnimationClip(StateShooting, ShootSeconds);
        float t = ShootSeconds, release = ShootSeconds * ShotMoment;
        Hold(clip, "Hips", Vector3.Zero, t);
        clip.Track("Hips").Position(0f, HipsRest - new Vector3(0f, 0.03f, 0f));
        Hold(clip, "Torso", new Vector3(0f, -18f, 0f), t);
        Hold(clip, "Head", new Vector3(0f, 18f, 0f), t);
        // The bow arm points at the target and kicks a little at the release.
        clip.Track("ArmLeft").Rotation(0f, new Vector3(-90f, 18f, 0f)).Rotation(release, new Vector3(-90f, 18f, 0f))
            .Rotation(release + 0.06f, new Vector3(-100f, 18f, 0f)).Rotation(t, new Vector3(-90f, 18f, 0f));
        // The string hand nocks at the bow, pulls back to the chest, snaps open at the release and comes back.
        clip.Track("ArmRight").Rotation(0f, new Vector3(-88f, -40f, 0f)).Rotation(release - 0.04f, new Vector3(-92f, -88f, 0f))
            .Rotation(release, new Vector3(-92f, -90f, 0f)).Rotation(release + 0.05f, new Vector3(-70f, 15f, 20f))
            .Rotation(t, new Vector3(-88f, -40f, 0f));
        Hold(clip, "LegLeft", new Vector3(-12f, 0f, -4f), t);
        Hold(clip, "LegRight", new Vector3(10f, 0f, 4f), t);
        clip.AddEvent(ShotMoment, ShotEvent);
        return clip;
    }

    private static AnimationClip MeleeClip()
    {
        var clip = new AnimationClip(StateMelee, MeleeSeconds);
        float t = MeleeSeconds, strike = MeleeSeconds * StrikeMoment;
        Hold(clip, "Hips", Vector3.Zero, t);
        clip.Track("Hips").Position(0f, HipsRest - new Vector3(0f, 0.05f, 0f));
        // Wind up over the head, then chop down fast so the blade meets the source right at the strike.
        clip.Track("ArmRight").Rotation(0f, new Vector3(-35f, 0f, 10f)).Rotation(strike * 0.7f, new Vector3(-175f, 0f, 10f))
            .Rotation(strike * 0.85f, new Vector3(-180f, 0f, 8f)).Rotation(strike, new Vector3(-30f, 0f, 6f))
            .Rotation(strike + 0.12f, new Vector3(-20f, 0f, 6f)).Rotation(t, new Vector3(-35f, 0f, 10f));
        clip.Track("Torso").Rotation(0f, new Vector3(6f, 10f, 0f)).Rotation(strike * 0.7f, new Vector3(-14f, 16f, 0f))
            .Rotation(strike, new Vector3(24f, -4f, 0f)).Rotation(t, new Vector3(6f, 10f, 0f));
        clip.Track("Head").Rotation(0f, new Vector3(4f, -8f, 0f)).Rotation(strike, new Vector3(-10f, 0f, 0f)).Rotation(t, new Vector3(4f, -8f, 0f));
        Hold(clip, "ArmLeft", new Vector3(-20f, 0f, -28f), t);
        Hold(clip, "LegLeft", new Vector3(-18f, 0f, -4f), t);
        Hold(clip, "LegRight", new Vector3(16f, 0f, 4f), t);
        clip.AddEvent(StrikeMoment, StrikeEvent);
        return clip;
    }

    private static AnimationClip DeathClip()
    {
        var clip = new AnimationClip(StateDeath, DeathSeconds);
        float fall = DeathSeconds * 0.55f;
        // The hero topples backwards onto the ground and stays there.
        clip.Track("Hips").Position(0f, HipsRest).Position(fall * 0.4f, HipsRest + new Vector3(0f, 0.05f, 0f))
            .Position(fall, new Vector3(0f, 0.28f, -0.35f)).Position(DeathSeconds, new Vector3(0f, 0.26f, -0.35f))
            .Rotation(0f, Vector3.Zero).Rotation(fall, new Vector3(-88f, 0f, 0f)).Rotation(DeathSeconds, new Vector3(-86f, 0f, 0f));
        clip.Track("Torso").Rotation(0f, Vector3.Zero).Rotation(fall, new Vector3(-6f, 0f, 0f)).Rotation(DeathSeconds, new Vector3(-6f, 0f, 0f));
        clip.Track("Head").Rotation(0f, Vector3.Zero).Rotation(fall, new Vector3(10f, 25f, 0f)).Rotation(DeathSeconds, new Vector3(10f, 25f, 0f));
        clip.Track("ArmLeft").Rotation(0f, ArmLeftRest).Rotation(fall, new Vector3(0f, 0f, -85f)).Rotation(DeathSeconds, new Vector3(0f, 0f, -80f));
        clip.Track("ArmRight").Rotation(0f, ArmRightRest).Rotation(fall, new Vector3(0f, 0f, 85f)).Rotation(DeathSeconds, new Vector3(0f, 0f, 80f));
        clip.Track("LegLeft").Rotation(0f, Vector3.Zero).Rotation(fall, new Vector3(-20f, 0f, -8f)).Rotation(DeathSeconds, new Vector3(-18f, 0f, -8f));
        clip.Track("LegRight").Rotation(0f, Vector3.Zero).Rotation(fall, new Vector3(-10f, 0f, 8f)).Rotation(DeathSeconds, new Vector3(-8f, 0f, 8f));
        return clip;
    }

    private static void Hold(AnimationClip clip, string joint, Vector3 euler, float length) =>
        clip.Track(joint).Rotation(0f, euler).Rotation(length, euler);

    /// <summary>A two-beat swing: <paramref name="a"/> at the start and end, <paramref name="b"/> halfway.</summary>
    private static void Swing(AnimationClip clip, string joint, Vector3 a, Vector3 b, float length) =>
        clip.Track(joint).Rotation(0f, a).Rotation(length * 0.5f, b).Rotation(length, a);
}
