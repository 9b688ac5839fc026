/*
 * Builds what a thief's model needs to animate: a controller of four states with their keyframed
 * clips, and the Animator that plays it. Controller makes a new controller on each call, taking
 * one clip from each private clip method and wiring the states with parameter-driven transitions.
 * Build only attaches a controller it is given, so a caller makes one first and may pass it for
 * several rigs. Joints are addressed by plain string names, which the compiler cannot check
 * against the rig.
 */
using System.Numerics;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Scenes.Animations;

/// <summary>The thief's animator: Idle, Run, Carry and Death on "Move", "Carry" and "Death", with run and carry played at
/// "SpeedMove" (walking speed ÷ 3, the clips being authored for 3 units per second).</summary>
internal static class ThiefAnimatorBuilder
{
    public const string StateIdle = "Idle";
    public const string StateRun = "Run";
    public const string StateCarry = "Carry";
    public const string StateDeath = "Death";

    /// <summary>
    /// Each length serves both as its clip's duration and as the base of its key times, so changing
    /// one rescales the whole motion. Changing RunSeconds also changes the ground one loop covers
    /// at 3 units per second.
    /// </summary>
    public const float IdleSeconds = 1.5f;
    public const float RunSeconds = 0.7f;
    public const float CarrySeconds = 0.7f;
    public const float DeathSeconds = 1f;

    /// <summary>
    /// Hips keys are full positions built around this height, not offsets from it; a key of 0.08
    /// alone would drop the body almost to the ground.
    /// </summary>
    private static readonly Vector3 HipsRest = new(0f, 0.78f, 0f);
    private static readonly Vector3 ArmLeftRest = new(0f, 0f, -8f);
    private static readonly Vector3 ArmRightRest = new(0f, 0f, 8f);

    /// <summary>Gives the rig's model an animator playing <paramref name="controller"/>; copies of one template share it.</summary>
    public static Animator Build(ThiefRig rig, AnimatorController controller)
    {
        var animator = rig.model.gameObject.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    public static AnimatorController Controller()
    {
        // SpeedMove starts at 0 and drives the playback rate of both Run and Carry. At a walking
        // speed of 6 it is 2, so a 0.7 second loop takes 0.35 seconds.
        var c = new AnimatorController()
            .AddBool(AnimatorNames.Move).AddBool(AnimatorNames.Carry).AddBool(AnimatorNames.Death)
            .AddFloat(AnimatorNames.SpeedMove, 0f);

        var idle = c.AddState(StateIdle, IdleClip());
        var run = c.AddState(StateRun, RunClip()).SpeedFrom(AnimatorNames.SpeedMove);
        var carry = c.AddState(StateCarry, CarryClip()).SpeedFrom(AnimatorNames.SpeedMove);
        // Not looped, so the body stays in the last pose instead of falling again.
        var death = c.AddState(StateDeath, DeathClip(), loop: false);
        c.defaultState = idle;

        // Taken from any state, so Idle, Run and Carry need no death transitions of their own.
        // Clearing Death is the one way back to Idle, from where the other parameters pick the
        // next state.
        c.AddAnyStateTransition(death).WhenBool(AnimatorNames.Death, true);
        c.AddTransition(death, idle).WhenBool(AnimatorNames.Death, false);
        // A thief is only told to run when it leaves the level, so a walking speed also starts the run.
        c.AddTransition(idle, run).WhenBool(AnimatorNames.Move, true);
        c.AddTransition(idle, run).WhenGreater("SpeedMove", 0f);
        // Idle leads straight to Carry as well as through Run. With Move and Carry both set,
        // either route ends in Carry, which goes back to Run only when Carry is cleared.
        c.AddTransition(idle, carry).WhenBool(AnimatorNames.Carry, true);
        c.AddTransition(run, carry).WhenBool(AnimatorNames.Carry, true);
        c.AddTransition(carry, run).WhenBool(AnimatorNames.Carry, false);
        return c;
    }

    private static AnimationClip IdleClip()
    {
        var clip = new AnimationClip(StateIdle, IdleSeconds);
        float t = IdleSeconds;
        // The hips dip 0.03 at mid-clip and return; first and last keys match on every joint, so
        // the loop closes without a jump.
        clip.Track("Hips").Position(0f, HipsRest).Position(t * 0.5f, HipsRest - new Vector3(0f, 0.03f, 0f)).Position(t, HipsRest)
            .Rotation(0f, Vector3.Zero).Rotation(t, Vector3.Zero);
        // A shifty look left and right, shoulders hunched.
        clip.Track("Torso").Rotation(0f, new Vector3(8f, 0f, 0f)).Rotation(t * 0.5f, new Vector3(11f, 0f, 0f)).Rotation(t, new Vector3(8f, 0f, 0f));
        // The head is at 25 degrees at 0.375 seconds and at -25 at 1.125, leaving twice as long
        // for the sweep across as for each turn from or to the centre.
        clip.Track("Head").Rotation(0f, Vector3.Zero).Rotation(t * 0.25f, new Vector3(0f, 25f, 0f))
            .Rotation(t * 0.75f, new Vector3(0f, -25f, 0f)).Rotation(t, Vector3.Zero);
        Hold(clip, "ArmLeft", new Vector3(-20f, 0f, -14f), t);
        Hold(clip, "ArmRight", new Vector3(-20f, 0f, 14f), t);
        Hold(clip, "LegLeft", new Vector3(-6f, 0f, 0f), t);
        Hold(clip, "LegRight", new Vector3(6f, 0f, 0f), t);
        return clip;
    }

    private static AnimationClip RunClip()
    {
        // A sneaking tiptoe run, authored for 3 units per second: one loop covers 2.1 units.
        var clip = new AnimationClip(StateRun, RunSeconds);
        float t = RunSeconds, q = t * 0.25f;
        var high = HipsRest + new Vector3(0f, 0.08f, 0f);
        // The hips rise twice per loop, to 0.86 at 0.175 and 0.525 seconds, midway between the leg
        // extremes at 0, 0.35 and 0.7, giving one bounce per step. The yaw goes over and back just
        // once, in time with the legs.
        clip.Track("Hips").Position(0f, HipsRest).Position(q, high).Position(2 * q, HipsRest).Position(3 * q, high).Position(t, HipsRest)
            .Rotation(0f, new Vector3(0f, 8f, 0f)).Rotation(2 * q, new Vector3(0f, -8f, 0f)).Rotation(t, new Vector3(0f, 8f, 0f));
        Hold(clip, "Torso", new Vector3(22f, 0f, 0f), t);
        Hold(clip, "Head", new Vector3(-16f, 0f, 0f), t);
        // The legs get the same two angles in swapped order, which puts them half a loop apart.
        // Each arm swings against the leg on its own side.
        Swing(clip, "LegLeft", new Vector3(-45f, 0f, 0f), new Vector3(35f, 0f, 0f), t);
        Swing(clip, "LegRight", new Vector3(35f, 0f, 0f), new Vector3(-45f, 0f, 0f), t);
        Swing(clip, "ArmLeft", new Vector3(40f, 0f, -12f), new Vector3(-55f, 0f, -10f), t);
        Swing(clip, "ArmRight", new Vector3(-55f, 0f, 10f), new Vector3(40f, 0f, 12f), t);
        return clip;
    }

    private static AnimationClip CarryClip()
    {
        // Bent under the sack, both hands up at the shoulders holding it, shorter strides.
        var clip = new AnimationClip(StateCarry, CarrySeconds);
        float t = CarrySeconds, q = t * 0.25f;
        var low = HipsRest - new Vector3(0f, 0.04f, 0f);
        // Starts low and rises only to the rest height, so the bounce never lifts the body above
        // it, unlike the run.
        clip.Track("Hips").Position(0f, low).Position(q, HipsRest).Position(2 * q, low).Position(3 * q, HipsRest).Position(t, low)
            .Rotation(0f, Vector3.Zero).Rotation(t, Vector3.Zero);
        Hold(clip, "Torso", new Vector3(30f, 0f, 0f), t);
        Hold(clip, "Head", new Vector3(-24f, 0f, 0f), t);
        Swing(clip, "LegLeft", new Vector3(-30f, 0f, 0f), new Vector3(25f, 0f, 0f), t);
        Swing(clip, "LegRight", new Vector3(25f, 0f, 0f), new Vector3(-30f, 0f, 0f), t);
        Hold(clip, "ArmLeft", new Vector3(-150f, 0f, -20f), t);
        Hold(clip, "ArmRight", new Vector3(-150f, 0f, 20f), t);
        return clip;
    }

    private static AnimationClip DeathClip()
    {
        // The fall takes the first half second and the rest is stillness, so the limbs repeat
        // their 0.5 second key at the end. The hips turn 60 degrees by 0.25 seconds but pitch only
        // 20; the remaining 68 degrees of pitch come in the next quarter second.
        var clip = new AnimationClip(StateDeath, DeathSeconds);
        float fall = DeathSeconds * 0.5f, t = DeathSeconds;
        // The thief spins half round and falls flat on its face, then lies still.
        clip.Track("Hips").Position(0f, HipsRest).Position(fall, new Vector3(0f, 0.25f, 0.4f)).Position(t, new Vector3(0f, 0.22f, 0.4f))
            .Rotation(0f, Vector3.Zero).Rotation(fall * 0.5f, new Vector3(20f, 60f, 0f)).Rotation(fall, new Vector3(88f, 90f, 0f))
            .Rotation(t, new Vector3(88f, 90f, 0f));
        clip.Track("Torso").Rotation(0f, Vector3.Zero).Rotation(fall, new Vector3(4f, 0f, 0f)).Rotation(t, new Vector3(4f, 0f, 0f));
        clip.Track("Head").Rotation(0f, Vector3.Zero).Rotation(fall, new Vector3(-20f, 30f, 0f)).Rotation(t, new Vector3(-20f, 30f, 0f));
        clip.Track("ArmLeft").Rotation(0f, ArmLeftRest).Rotation(fall, new Vector3(-160f, 0f, -30f)).Rotation(t, new Vector3(-160f, 0f, -30f));
        clip.Track("ArmRight").Rotation(0f, ArmRightRest).Rotation(fall, new Vector3(-160f, 0f, 30f)).Rotation(t, new Vector3(-160f, 0f, 30f));
        clip.Track("LegLeft").Rotation(0f, Vector3.Zero).Rotation(fall, new Vector3(10f, 0f, -10f)).Rotation(t, new Vector3(10f, 0f, -10f));
        clip.Track("LegRight").Rotation(0f, Vector3.Zero).Rotation(fall, new Vector3(-5f, 0f, 10f)).Rotation(t, new Vector3(-5f, 0f, 10f));
        return clip;
    }

    /// <summary>
    /// Equal keys at both ends keep the joint at one angle for the whole clip.
    /// </summary>
    private static void Hold(AnimationClip clip, string joint, Vector3 euler, float length) =>
        clip.Track(joint).Rotation(0f, euler).Rotation(length, euler);

    /// <summary>
    /// Goes from a to b at half time and back to a, so a looping clip joins up.
    /// </summary>
    private static void Swing(AnimationClip clip, string joint, Vector3 a, Vector3 b, float length) =>
        clip.Track(joint).Rotation(0f, a).Rotation(length * 0.5f, b).Rotation(length, a);
}
