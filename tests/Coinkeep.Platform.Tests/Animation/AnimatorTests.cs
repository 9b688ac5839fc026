/*
 * Drives an animator frame by frame with small hand-built controllers and compares states, clip
 * times, events and poses with values worked out by hand. A test describes states and transitions,
 * attaches the controller to a small tree of objects, sets parameters and steps the world, since a
 * change of state takes effect only at the next update. Times and exit points are fractions of a
 * clip's length, while pose keys are in seconds. PosedUnit runs the same animation in two separate
 * worlds, to show that writing poses late gives the same result as writing them at once. The
 * nested class at the end counts allocations.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Seconds per step. The expected numbers below are worked out from it, such as 10 frames for
    /// 0.2 s, so changing it breaks them.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>
    /// Builds Unit with Body under it and Arm under Body, and puts the animator on Unit. Arm is two
    /// levels down, so a track that names it has to be found deeper than the direct children. The
    /// animator enters the state added first as soon as it has its controller.
    /// </summary>
    private static Animator MakeAnimator(World w, AnimatorController controller, out GameObject arm)
    {
        var unit = new GameObject(w, "Unit");
        var body = new GameObject(w, "Body", unit.transform);
        arm = new GameObject(w, "Arm", body.transform);
        var animator = unit.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    private static void Frames(World w, int n) { for (int i = 0; i < n; i++) w.Step(Frame); }

    [Fact]
    public void Transitions_FollowBoolAndFloatConditions_AndConsumeTriggersOnlyWhenTaken()
    {
        var c = new AnimatorController().AddBool("isRun").AddFloat("speed").AddTrigger("Attack").AddTrigger("Jump");
        var idle = c.AddState("Idle", new AnimationClip("idle", 1f));
        var run = c.AddState("Run", new AnimationClip("run", 1f));
        var sprint = c.AddState("Sprint", new AnimationClip("sprint", 1f));
        // Lasts 0.2 s, or 10 frames, and does not loop, so the exit transition below can end it.
        var attack = c.AddState("Attack", new AnimationClip("attack", 0.2f), loop: false);
        var jump = c.AddState("Jump", new AnimationClip("jump", 1f));
        c.AddTransition(idle, run).WhenBool("isRun", true);
        c.AddTransition(run, idle).WhenBool("isRun", false);
        c.AddTransition(run, sprint).WhenGreater("speed", 5f);
        c.AddTransition(sprint, run).WhenLess("speed", 2f);
        c.AddAnyStateTransition(attack).WhenTrigger("Attack");
        // An exit time of 1 means one full pass of the clip; no parameter is needed to leave.
        c.AddTransition(attack, idle).AfterExitTime(1f);
        c.AddTransition(run, jump).WhenTrigger("Jump");

        using var w = new World();
        var a = MakeAnimator(w, c, out _);
        Assert.Equal("Idle", a.currentStateName);

        a.SetBool("isRun", true);
        Assert.Equal("Idle", a.currentStateName); // the switch comes with the next animator update
        Frames(w, 1);
        Assert.Equal("Run", a.currentStateName);

        a.SetFloat("speed", 5f);
        Frames(w, 1);
        Assert.Equal("Run", a.currentStateName); // not greater yet
        a.SetFloat("speed", 6f);
        Frames(w, 1);
        Assert.Equal("Sprint", a.currentStateName);
        // 3 is neither above 5 nor below 2, so neither transition between Run and Sprint applies.
        // The gap keeps a speed near one limit from flipping the state back and forth.
        a.SetFloat("speed", 3f);
        Frames(w, 3);
        Assert.Equal("Sprint", a.currentStateName);
        a.SetFloat("speed", 1f);
        Frames(w, 1);
        Assert.Equal("Run", a.currentStateName);

        a.SetTrigger("Attack");
        Frames(w, 1);
        Assert.Equal("Attack", a.currentStateName);
        Assert.False(a.IsTriggerSet("Attack"));
        Frames(w, 5);
        Assert.Equal("Attack", a.currentStateName); // 0.1 s of a 0.2 s clip
        // Another 0.2 s runs past the end of the clip. The flag isRun is still true, so Idle may
        // already have passed on to Run, and therefore only leaving Attack is checked.
        Frames(w, 10);
        Assert.NotEqual("Attack", a.currentStateName); // left once the clip finished

        // A trigger no transition takes stays set until one can.
        a.SetBool("isRun", false);
        Frames(w, 2);
        Assert.Equal("Idle", a.currentStateName);
        // Jump can be entered only from Run, so in Idle the trigger has to wait.
        a.SetTrigger("Jump");
        Frames(w, 5);
        Assert.Equal("Idle", a.currentStateName);
        Assert.True(a.IsTriggerSet("Jump"));
        a.SetBool("isRun", true);
        // Needs two updates, one from Idle to Run and one from Run to Jump, where the waiting
        // trigger is used up.
        Frames(w, 2);
        Assert.Equal("Jump", a.currentStateName);
        Assert.False(a.IsTriggerSet("Jump"));
        Assert.Empty(w.engineLog.entries);
    }

    [Fact]
    public void PlayByName_AndUnknownNames_SwitchNextUpdate_OrWarnOnce()
    {
        var c = new AnimatorController().AddBool("dead");
        c.AddState("Idle", null);
        c.AddState("Die", null, loop: false);
        using var w = new World();
        var a = MakeAnimator(w, c, out _);
        // Time spent in Idle must not carry over into the state that Play enters.
        Frames(w, 10);

        a.Play("Die");
        Assert.Equal("Idle", a.currentStateName);
        Frames(w, 1);
        Assert.Equal("Die", a.currentStateName);
        // One frame of 0.02 s gives a normalized time of 0.02, so a state without a clip is timed
        // as if it lasted one second. It also shows that the new state starts from zero and
        // advances in the update that enters it.
        Assert.Equal(0.02f, a.normalizedTime, 5);

        a.Play("Missing");
        a.SetBool("nope", true);
        a.SetBool("nope", true);
        Assert.False(a.GetBool("nope"));
        // One entry is for the missing state and one for the unknown parameter, although that
        // parameter was used three times.
        Assert.Equal(2, w.engineLog.entries.Count);
    }

    [Theory]
    [InlineData(1f, 0.25f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 0.125f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    public void SpeedParameter_ScalesTheStatesClip(float speedValue, float expectedNormalized)
    {
        // Ten frames are 0.2 s, a quarter of the 0.8 s clip, and the parameter multiplies that: 2
        // gives 0.5 and 0.5 gives 0.125. A negative speed holds the clip at 0 and does not play it
        // backwards.
        var c = new AnimatorController().AddFloat("SpeedAttack", 1f);
        c.AddState("Attack", new AnimationClip("attack", 0.8f)).SpeedFrom("SpeedAttack");
        using var w = new World();
        var a = MakeAnimator(w, c, out _);
        a.SetFloat("SpeedAttack", speedValue);

        Frames(w, 10); // 0.2 s

        Assert.Equal(expectedNormalized, a.normalizedTime, 4);
    }

    [Theory]
    [InlineData(1f, 50, 2)]      // one second of small frames over a 0.5 s loop: two passes
    [InlineData(3f, 1, 2)]       // one long frame (clamped to 1/3 s) at triple speed: two passes in one frame
    [InlineData(0.5f, 20, 0)]    // 0.4 of a pass: the strike is not reached yet
    public void Events_FireOncePerLoopPass_EvenWhenOneFrameCoversSeveral(float speedValue, int frames, int expectedStrikes)
    {
        // Event times are fractions of the clip, so Strike falls at 0.25 s. The events are added
        // in reverse order of time on purpose, as they need not be sorted by the caller.
        var clip = new AnimationClip("attack", 0.5f).AddEvent(0.5f, "Strike").AddEvent(0f, "Begin");
        var c = new AnimatorController().AddFloat("speed", 1f);
        c.AddState("Attack", clip).SpeedFrom("speed");
        using var w = new World();
        var a = MakeAnimator(w, c, out _);
        a.SetFloat("speed", speedValue);
        int strikes = 0, begins = 0;
        a.BindEvent("Strike", () => strikes++);
        a.BindEvent("Begin", () => begins++);

        // The single-frame case asks for a whole second, which the world cuts to 1/3 s. At triple
        // speed that is 1 s of clip time, or two passes of 0.5 s.
        for (int i = 0; i < frames; i++) w.Step(frames == 1 ? 1f : Frame);

        Assert.Equal(expectedStrikes, strikes);
        // The count is taken from the animator's own time, so a rounding error just short of a
        // whole pass does not fail the test. At 0.4 of a pass it expects 0 + 1 = 1.
        Assert.Equal((int)MathF.Floor(a.normalizedTime) + 1, begins); // the start of every pass, the first included
    }

    [Fact]
    public void EventsOfAClipThatDoesNotLoop_FireOnce_AndFailingHandlersAreLogged()
    {
        var clip = new AnimationClip("shot", 0.2f).AddEvent(1f, "End").AddEvent(0.5f, "Shot");
        var c = new AnimatorController();
        c.AddState("Shot", clip, loop: false);
        using var w = new World();
        var a = MakeAnimator(w, c, out _);
        var fired = new List<string>();
        a.BindEvent("Shot", () => fired.Add("shot"));
        // Shares the event with the handler above. Its exception must neither stop the animator
        // nor keep End from firing.
        a.BindEvent("Shot", () => throw new InvalidOperationException("boom"));
        a.BindEvent("End", () => fired.Add("end"));

        // One second is five times the clip's length, so an event that repeated would show up in
        // the list.
        Frames(w, 50);
        // Fires the event by hand after the clip has ended. Both handlers run again, which adds
        // the third word to the list and the second entry to the log.
        a.FireEvent("Shot");

        Assert.Equal(new[] { "shot", "end", "shot" }, fired);
        Assert.Equal(2, w.engineLog.entries.Count);
        Assert.All(w.engineLog.entries, e => Assert.Contains("boom", e));
    }

    [Fact]
    public void PoseTracks_InterpolateChildTransformsLinearly_AndHoldTheLastKeyWithoutLoop()
    {
        using var w = new World();
        var handle = new GameObject(w, "Handle");
        var clip = new AnimationClip("swing", 1f);
        clip.Track("Arm")
            .Position(0f, Vector3.Zero).Position(1f, new Vector3(2, 0, 0))
            .Rotation(0f, Vector3.Zero).Rotation(0.5f, new Vector3(0, 90, 0)).Rotation(1f, Vector3.Zero);
        // This track is bound to a transform and not to a name, so it can animate an object that
        // is not below the animator's own.
        clip.Track(handle.transform).Scale(0f, Vector3.One).Scale(1f, new Vector3(3, 3, 3));
        var c = new AnimatorController();
        c.AddState("Swing", clip, loop: false);
        var a = MakeAnimator(w, c, out var arm);

        // At 0.24 s the position is 0.24 of the way to 2, which is 0.48. The turn is 0.24 / 0.5 of
        // 90 degrees, which is 43.2, and the scale is 1 + 2 * 0.24 = 1.48.
        Frames(w, 12); // 0.24 s
        Assert.Equal(0.48f, arm.transform.localPosition.X, 4);
        Assert.Equal(43.2f, arm.transform.localEulerAngles.Y, 2);
        Assert.Equal(1.48f, handle.transform.localScale.X, 4);

        // At 0.64 s the turn is on its way back: (1 - 0.64) / 0.5 * 90 = 64.8 degrees. The
        // position goes on to 1.28.
        Frames(w, 20); // 0.64 s
        Assert.Equal(1.28f, arm.transform.localPosition.X, 4);
        Assert.Equal(64.8f, arm.transform.localEulerAngles.Y, 2);

        // 82 frames make 1.64 s, well past the end, so the last keys must hold exactly.
        Frames(w, 50);
        Assert.Equal(new Vector3(2, 0, 0), arm.transform.localPosition);
        Assert.Equal(3f, handle.transform.localScale.X, 4);
        Assert.Empty(w.engineLog.entries);
    }

    /// <summary>
    /// Poses are written into the animated transforms only when they are read. A unit read only now and then (and by
    /// an event half-way through a clip, after switching between clips that animate different parts, and while a
    /// clip holds its end over an arm the game turns by hand) must read exactly what a twin whose animator writes
    /// every pose at once reads: the pose of the last evaluation, with parts the new clip leaves alone still in the
    /// old clip's last pose.
    /// </summary>
    [Fact]
    public void PosesReadNowAndThen_AreExactlyThePosesOfAUnitReadEveryFrame()
    {
        var wave = new AnimationClip("wave", 0.6f);
        wave.Track("Arm").Rotation(0f, Vector3.Zero).Rotation(0.3f, new Vector3(0f, 0f, 70f)).Rotation(0.6f, Vector3.Zero);
        wave.Track("Body").Position(0f, Vector3.Zero).Position(0.6f, new Vector3(0f, 0.2f, 0f));
        // Step fires half-way through the clip, at 0.2 s, and its handler reads the hand's
        // position at that moment.
        var walk = new AnimationClip("walk", 0.4f).AddEvent(0.5f, "Step");
        walk.Track("Leg").Rotation(0f, new Vector3(-30f, 0f, 0f)).Rotation(0.4f, new Vector3(30f, 0f, 0f));
        walk.Track("").Position(0f, Vector3.Zero).Position(0.4f, new Vector3(0f, 0f, 0.1f));
        // A bow that ends and holds its last pose, while the game now and then turns the arm by hand.
        var bow = new AnimationClip("bow", 0.3f);
        bow.Track("Arm").Rotation(0f, Vector3.Zero).Rotation(0.3f, new Vector3(40f, 0f, 0f));
        var c = new AnimatorController().AddBool("walk").AddBool("bow");
        var waving = c.AddState("Wave", wave);
        var walking = c.AddState("Walk", walk);
        var bowing = c.AddState("Bow", bow, loop: false);
        c.AddTransition(waving, walking).WhenBool("walk", true);
        c.AddTransition(walking, waving).WhenBool("walk", false);
        c.AddAnyStateTransition(bowing).WhenBool("bow", true);
        c.AddTransition(bowing, waving).WhenBool("bow", false);

        // Both units use the same controller but have their own worlds and animators, so reading
        // one can't cause poses to be written in the other.
        var everyFrame = new PosedUnit(c, writesAtOnce: true);
        var nowAndThen = new PosedUnit(c, writesAtOnce: false);
        for (int frame = 1; frame <= 600; frame++)
        {
            // Walks during frames 30 to 69 of each 90, so the units change clips again and again.
            // The bow covers frames 421 to 519 and overrides both clips.
            bool walkNow = frame % 90 is >= 30 and < 70;
            bool bowNow = frame is > 420 and < 520;
            bool turnArm = frame % 50 == 7;
            everyFrame.Step(walkNow, bowNow, turnArm);
            nowAndThen.Step(walkNow, bowNow, turnArm);
            // Reads at uneven intervals, and also one frame after each walk begins and one frame
            // after each turn of the arm by hand, where a pose written late is most likely to
            // differ.
            if (frame % 37 == 0 || frame % 90 == 31 || frame % 50 == 8) Assert.Equal(everyFrame.Pose(), nowAndThen.Pose());
        }
        // Two empty lists would compare equal, so this makes sure the event did fire.
        Assert.NotEmpty(nowAndThen.armAtSteps);
        Assert.Equal(everyFrame.armAtSteps, nowAndThen.armAtSteps);
    }

    /// <summary>
    /// One animated figure in a world of its own. The two instances differ only in writesAtOnce and
    /// must be given the same inputs on each step.
    /// </summary>
    private sealed class PosedUnit
    {
        private readonly World world = new();
        private readonly Animator animator;
        /// <summary>
        /// Step reaches the arm as index 2, so the order set in the constructor matters.
        /// </summary>
        private readonly Transform[] parts;
        public readonly List<Vector3> armAtSteps = new();

        public PosedUnit(AnimatorController controller, bool writesAtOnce)
        {
            using (world.Enter())
            {
                var unit = new GameObject(world, "Unit");
                var body = new GameObject(world, "Body", unit.transform);
                var arm = new GameObject(world, "Arm", body.transform);
                var hand = new GameObject(world, "Hand", arm.transform);
                // The hand sits off the arm's pivot, so turning the arm moves it. At the pivot its
                // position would say nothing about the arm's rotation.
                hand.transform.localPosition = new Vector3(0.5f, 0f, 0f);
                var leg = new GameObject(world, "Leg", unit.transform);
                parts = new[] { unit.transform, body.transform, arm.transform, hand.transform, leg.transform };
                animator = unit.AddComponent<Animator>();
                animator.controller = controller;
                animator.writesAtOnce = writesAtOnce;
                // Asks for a world position from inside the event, in the middle of an update, so
                // a pose not yet written has to be written for this read.
                animator.BindEvent("Step", () => armAtSteps.Add(hand.transform.position));
            }
        }

        /// <summary>
        /// Parameters and the turn by hand come before the world step, so the animator's update in
        /// the same frame sees both. A clip that animates the arm may overwrite the turn, and one
        /// that does not must leave it.
        /// </summary>
        public void Step(bool walk, bool bow, bool turnArm)
        {
            animator.SetBool("walk", walk);
            animator.SetBool("bow", bow);
            using (world.Enter()) if (turnArm) parts[2].localRotation = Mathx.Euler(0f, 30f, 10f);
            world.Step(Frame);
        }

        /// <summary>
        /// Turns local and world values of each part into text, so two units are compared by their
        /// printed numbers and without a tolerance. Reading the values is itself what makes a
        /// late-writing animator write its pose.
        /// </summary>
        public string Pose()
        {
            var text = new System.Text.StringBuilder();
            foreach (var t in parts) text.Append($"{t.localPosition}{t.localRotation}{t.position}{t.rotation};");
            return text.ToString();
        }
    }


    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void SteadyAnimatorFrames_AllocateNothing()
        {
            // Both states share this clip, so switching between them changes the speed source but
            // not the animated parts.
            var clip = new AnimationClip("walk", 0.5f).AddEvent(0.5f, "Step");
            clip.Track("Arm").Position(0f, Vector3.Zero).Position(0.5f, Vector3.One);
            var c = new AnimatorController().AddBool("isRun").AddFloat("speed", 1f);
            var idle = c.AddState("Idle", clip);
            var run = c.AddState("Run", clip).SpeedFrom("speed");
            c.AddTransition(idle, run).WhenBool("isRun", true);
            c.AddTransition(run, idle).WhenBool("isRun", false);
            using var w = new World();
            var a = MakeAnimator(w, c, out _);
            int steps = 0;
            a.BindEvent("Step", () => steps++);
            // Warms up for 0.1 s. Step falls at 0.25 s, so its first call comes inside the
            // measured loop.
            Frames(w, 5);

            Allocations.AssertAllocatesNothing(() =>
            {
                for (int i = 0; i < 200; i++)
                {
                    // Changes state every 20 updates, so the loop measures transitions as well as
                    // plain playback.
                    a.SetBool("isRun", i % 40 < 20);
                    a.SetFloat("speed", 1.5f);
                    // Updates the animation part directly and not through the world's step, which
                    // keeps the other work of a frame out of the count.
                    w.animation.Update(Frame);
                }
            });
            // Shows that events really fired while nothing was allocated.
            Assert.True(steps > 0);
        }
    }
}
