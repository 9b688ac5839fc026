/*
 * Builds the caged hero's three states and their clips. The controller declares no parameters, and
 * its one transition is the timed step from Talk to Run. No transition leaves Sit, so Talk has to
 * be started from outside by its state name. Run has no transition out either and keeps looping.
 */
using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Animations;

/// <summary>The caged hero's animator: sitting until freed, a 2.5 s wave ("Talk") that goes on into the run.</summary>
public static class CagedHeroAnimator
{
    public const string StateSit = "Sit";
    /// <summary>
    /// Shares its text with AnimatorNames.Talk, so code that uses that constant names this state.
    /// </summary>
    public const string StateTalk = AnimatorNames.Talk;
    public const string StateRun = "Run";

    /// <summary>Sitting by default; "Talk" waves for 2.5 s and goes on into the run.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController();
        var sit = c.AddState(StateSit, SitClip());
        var talk = c.AddState(StateTalk, TalkClip(), loop: false);
        var run = c.AddState(StateRun, RunClip());
        c.defaultState = sit;
        // Exit time counts in clip lengths: 1 means the whole wave has played, which is 2.5 s at
        // normal speed.
        c.AddTransition(talk, run).AfterExitTime(1f);
        return c;
    }

    private static AnimationClip SitClip()
    {
        var clip = new AnimationClip(StateSit, 2f);
        // Equal keys at both ends hold the hips at a lowered, fixed height; only the head moves in
        // this clip.
        clip.Track("Hips").Position(0f, new Vector3(0f, 0.4f, 0f)).Position(2f, new Vector3(0f, 0.4f, 0f));
        clip.Track("LegLeft").Rotation(0f, new Vector3(-80f, 0f, 0f)).Rotation(2f, new Vector3(-80f, 0f, 0f));
        clip.Track("LegRight").Rotation(0f, new Vector3(-80f, 0f, 0f)).Rotation(2f, new Vector3(-80f, 0f, 0f));
        clip.Track("Head").Rotation(0f, new Vector3(15f, 0f, 0f)).Rotation(1f, new Vector3(15f, 10f, 0f)).Rotation(2f, new Vector3(15f, 0f, 0f));
        return clip;
    }

    private static AnimationClip TalkClip()
    {
        var clip = new AnimationClip(StateTalk, 2.5f);
        // The arm swings between 150 and 120 degrees until 1.2 s, then takes the remaining 1.3 s
        // to come down to zero.
        clip.Track("ArmRight").Rotation(0f, new Vector3(0f, 0f, 150f)).Rotation(0.4f, new Vector3(0f, 0f, 120f))
            .Rotation(0.8f, new Vector3(0f, 0f, 150f)).Rotation(1.2f, new Vector3(0f, 0f, 120f)).Rotation(2.5f, Vector3.Zero);
        clip.Track("Head").Rotation(0f, Vector3.Zero).Rotation(1.25f, new Vector3(-8f, 0f, 0f)).Rotation(2.5f, Vector3.Zero);
        return clip;
    }

    private static AnimationClip RunClip()
    {
        var clip = new AnimationClip(StateRun, 0.6f);
        // The legs swing in opposition, and each arm swings against the leg on its own side. The
        // pose at 0.6 s equals the one at 0, so the loop closes without a jump.
        clip.Track("LegLeft").Rotation(0f, new Vector3(35f, 0f, 0f)).Rotation(0.3f, new Vector3(-35f, 0f, 0f)).Rotation(0.6f, new Vector3(35f, 0f, 0f));
        clip.Track("LegRight").Rotation(0f, new Vector3(-35f, 0f, 0f)).Rotation(0.3f, new Vector3(35f, 0f, 0f)).Rotation(0.6f, new Vector3(-35f, 0f, 0f));
        clip.Track("ArmLeft").Rotation(0f, new Vector3(-30f, 0f, 0f)).Rotation(0.3f, new Vector3(30f, 0f, 0f)).Rotation(0.6f, new Vector3(-30f, 0f, 0f));
        clip.Track("ArmRight").Rotation(0f, new Vector3(30f, 0f, 0f)).Rotation(0.3f, new Vector3(-30f, 0f, 0f)).Rotation(0.6f, new Vector3(30f, 0f, 0f));
        return clip;
    }
}
