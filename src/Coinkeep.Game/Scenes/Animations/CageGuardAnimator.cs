/*
 * Assembles the cage guard's state machine in code from three clips made by the private helpers.
 * Controller is the entry point, and each call returns a new controller with its own clips. Two
 * bools drive it: Shooting switches between idle and the shooting loop, and Death leads to the
 * fall from any state. Pose keys are timed in seconds, while the shot event is placed by a
 * fraction of the clip.
 */
using System.Numerics;
using Coinkeep.Platform;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Scenes.Animations;

/// <summary>The cage guard's animator: an idle sway, an aim-and-loose loop with its shot event, and a fall.</summary>
public static class CageGuardAnimator
{
    public const string StateIdle = "Idle";
    public const string StateShoot = "Shoot";
    public const string StateDeath = "Death";
    public const float IdleSeconds = 2f;
    public const float ShootSeconds = 1.5f;
    public const float DeathSeconds = 1f;
    /// <summary>
    /// A fraction of the clip, not seconds: 0.6 of 1.5 s puts the release at 0.9 s.
    /// </summary>
    public const float ShotMoment = 0.6f;
    public const string ShotEvent = "EnemyShoot";

    /// <summary>Idle sway, a 1.5 s aim-and-loose loop with its shot at 60 %, and a fall that holds while "Death" is on.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController().AddBool(AnimatorNames.Shooting).AddBool(AnimatorNames.Death);
        var idle = c.AddState(StateIdle, IdleClip());
        var shoot = c.AddState(StateShoot, ShootClip());
        var death = c.AddState(StateDeath, DeathClip(), loop: false);
        c.defaultState = idle;
        c.AddTransition(idle, shoot).WhenBool(AnimatorNames.Shooting, true);
        c.AddTransition(shoot, idle).WhenBool(AnimatorNames.Shooting, false);
        // Starting from any state lets the guard fall in mid-shot as well as from idle.
        c.AddAnyStateTransition(death).WhenBool(AnimatorNames.Death, true);
        // A revived guard passes through idle first, even when Shooting is still on.
        c.AddTransition(death, idle).WhenBool(AnimatorNames.Death, false);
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
        // The bow arm holds level until 0.9 s, kicks 14 degrees by 0.98 s and settles by 1.5 s. A
        // ShotMoment of about 0.95 or more would push the kick key past the end of the clip.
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
}
