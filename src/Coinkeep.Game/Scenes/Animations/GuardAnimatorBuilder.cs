/*
 * Builds the state machine and pose clips for a guard: Controller wires two looping states, while
 * IdleClip and ShootClip key the joints by name. The caller supplies the name of the event the
 * shoot clip raises, so the reaction to a shot is chosen outside. Both clips key the same four
 * joints, so neither state depends on a pose left by the other.
 */
using System.Numerics;
using Coinkeep.Platform;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Scenes.Animations;

/// <summary>The guard archer's animator: an idle sway and a one-second draw-and-loose loop whose speed follows
/// "SpeedAttack", with the shot event at 60 % of the loop.</summary>
internal static class GuardAnimatorBuilder
{
    public const string StateIdle = "Idle";
    public const string StateShoot = "Shoot";
    public const float IdleSeconds = 2f;
    public const float ShootSeconds = Guards.GuardTower.ShotLoopSeconds;
    public const float ShotMoment = 0.6f;

    public static AnimatorController Controller(string shotEvent)
    {
        // SpeedAttack starts at 1, so the shoot loop runs at its authored length until another
        // value is set.
        var c = new AnimatorController().AddBool(AnimatorNames.Shooting).AddBool(AnimatorNames.Death).AddFloat(AnimatorNames.SpeedAttack, 1f);
        var idle = c.AddState(StateIdle, IdleClip());
        var shoot = c.AddState(StateShoot, ShootClip(shotEvent)).SpeedFrom(AnimatorNames.SpeedAttack);
        c.defaultState = idle;
        c.AddTransition(idle, shoot).WhenBool(AnimatorNames.Shooting, true);
        c.AddTransition(shoot, idle).WhenBool(AnimatorNames.Shooting, false);
        return c;
    }

    private static AnimationClip IdleClip()
    {
        var clip = new AnimationClip(StateIdle, IdleSeconds);
        float t = IdleSeconds;
        // The last key equals the first, so the loop restarts without a jump.
        clip.Track("Torso").Rotation(0f, Vector3.Zero).Rotation(t * 0.5f, new Vector3(3f, 0f, 0f)).Rotation(t, Vector3.Zero);
        clip.Track("Head").Rotation(0f, Vector3.Zero).Rotation(t * 0.25f, new Vector3(0f, 10f, 0f))
            .Rotation(t * 0.75f, new Vector3(0f, -10f, 0f)).Rotation(t, Vector3.Zero);
        clip.Track("ArmLeft").Rotation(0f, new Vector3(-20f, 0f, -8f)).Rotation(t, new Vector3(-20f, 0f, -8f));
        clip.Track("ArmRight").Rotation(0f, new Vector3(0f, 0f, 8f)).Rotation(t, new Vector3(0f, 0f, 8f));
        return clip;
    }

    private static AnimationClip ShootClip(string shotEvent)
    {
        var clip = new AnimationClip(StateShoot, ShootSeconds);
        // Release is in seconds: 0.6 for a one-second loop. Later keys add fixed offsets up to
        // 0.08, so the loop must stay longer than 0.2 seconds to keep them before its end.
        float t = ShootSeconds, release = ShootSeconds * ShotMoment;
        clip.Track("Torso").Rotation(0f, new Vector3(0f, -10f, 0f)).Rotation(release, new Vector3(-4f, -14f, 0f))
            .Rotation(release + 0.08f, new Vector3(4f, -10f, 0f)).Rotation(t, new Vector3(0f, -10f, 0f));
        clip.Track("Head").Rotation(0f, new Vector3(0f, 10f, 0f)).Rotation(t, new Vector3(0f, 10f, 0f));
        // The bow arm holds forward; the string hand draws back to the chin, lets go at the release and reaches for the next arrow.
        clip.Track("ArmLeft").Rotation(0f, new Vector3(-90f, 0f, 0f)).Rotation(release, new Vector3(-90f, 0f, 0f))
            .Rotation(release + 0.06f, new Vector3(-98f, 0f, 0f)).Rotation(t, new Vector3(-90f, 0f, 0f));
        clip.Track("ArmRight").Rotation(0f, new Vector3(-80f, -20f, 0f)).Rotation(release - 0.05f, new Vector3(-90f, -80f, 0f))
            .Rotation(release, new Vector3(-90f, -85f, 0f)).Rotation(release + 0.06f, new Vector3(-60f, 10f, 20f))
            .Rotation(t, new Vector3(-80f, -20f, 0f));
        // The event takes the fraction of the loop, not seconds; sharing ShotMoment with the
        // release keys keeps shot and pose together.
        clip.AddEvent(ShotMoment, shotEvent);
        return clip;
    }
}
