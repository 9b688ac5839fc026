/*
 * Checks that pausing stops game time completely and that raising the game speed changes only how
 * steps are grouped into frames. Clockwork builds one world holding a behaviour, tweens, a timer,
 * a coroutine, an animator, particles and a walker, and reduces their state to one string. The
 * tests drive two such worlds with the same seed along different routes and compare the strings. A
 * skipped, doubled or reordered step on one route therefore shows up as a text difference.
 * PauseKey and PauseOnFrame are small behaviours for the cases where code runs during a pause or
 * causes one.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Coinkeep.Platform.Tests.Runtime;

/// <summary>Pausing freezes every kind of game time exactly, and a faster game runs the same steps in fewer frames.</summary>
[Collection(AllocationCollection.Name)]
public class PauseAndSpeedTests
{
    // A frame that is not a multiple of the fixed step, so the fixed-step remainder carries across frames.
    private const float Frame = 1f / 60f;

    /// <summary>Something of every kind that moves with game time, and a fingerprint of all of it.</summary>
    private sealed class Clockwork
    {
        public readonly World world;
        private readonly Counter counter;
        private readonly Transform tweened;
        private readonly Animator animator;
        private readonly ParticleEffect particles;
        private readonly CharacterController walker;
        /// <summary>
        /// Raised by the delayed call, the repeating timer and the coroutine, so each scheduler has
        /// its own count in the fingerprint.
        /// </summary>
        public int delayedCalls, timerCalls, coroutineSteps;

        /// <summary>
        /// Two instances are comparable only if they have the same seed and the same creation
        /// order, so keep this constructor free of outside state.
        /// </summary>
        public Clockwork(int seed = 7)
        {
            world = new World(new WorldOptions { seed = seed });
            using var scope = world.Enter();
            world.BeginBuild();
            counter = new GameObject(world, "Counter").AddComponent<Counter>();
            tweened = new GameObject(world, "Tweened").transform;
            var clip = new AnimationClip("spin", 0.7f);
            var controller = new AnimatorController();
            controller.AddState("Spin", clip);
            animator = new GameObject(world, "Unit").AddComponent<Animator>();
            animator.controller = controller;
            particles = new GameObject(world, "Fx").AddComponent<ParticleEffect>();
            particles.rateOverTime = 13f;
            particles.lifetimeSeconds = 0.9f;
            walker = new GameObject(world, "Walker").AddComponent<CharacterController>();
            // Set before EndBuild and the first step, because Counter.FixedUpdate uses walker
            // without a null check.
            counter.walker = walker;
            world.EndBuild();

            // Endless yoyo with 1.3 s legs: the longest run here is 60 frames, or 1 s, so the
            // tween is still moving whenever a fingerprint is taken.
            world.tweens.Move(tweened, new Vector3(10f, 0f, 0f), 1.3f).SetLoops(-1, LoopType.Yoyo);
            world.tweens.DelayedCall(0.35f, () => delayedCalls++, loops: 5);
            // Due at 0.1, 0.25, 0.4 s and so on. The pause after 17 frames falls at about 0.283 s,
            // between two firings and before the 0.35 s delayed call, so both have waiting time
            // left to preserve.
            counter.InvokeRepeating(() => timerCalls++, 0.1f, 0.15f);
            counter.StartCoroutine(Routine());
            particles.Play();
        }

        private IEnumerator Routine()
        {
            while (true)
            {
                coroutineSteps++;
                yield return null;
            }
        }

        /// <summary>
        /// Calls Step directly, so each count is one step.
        /// </summary>
        public void Steps(int frames)
        {
            for (int i = 0; i < frames; i++) world.Step(Frame);
        }

        /// <summary>
        /// Calls StepFrame, which runs as many steps as the game speed asks for unless a pause cuts
        /// the frame short.
        /// </summary>
        public void Frames(int frames)
        {
            for (int i = 0; i < frames; i++) world.StepFrame(Frame);
        }

        /// <summary>
        /// Floating-point values use the round-trip format R and the invariant culture, so equal
        /// strings mean equal values, with no tolerance and no effect from the machine's locale.
        /// </summary>
        public string Fingerprint()
        {
            var inv = CultureInfo.InvariantCulture;
            var t = world.time;
            var p = particles.liveParticles;
            // The particle list can be empty early on, and indexing from the end would then throw.
            var lastParticle = p.Length > 0 ? p[^1].position : Vector3.Zero;
            return string.Create(inv,
                $"frame {t.frameCount} time {t.timeAsDouble:R} updates {counter.updates} fixed {counter.fixedSteps} random {counter.lastRandom:R} " +
                $"tween {tweened.position.X:R} delayed {delayedCalls} timer {timerCalls} coroutine {coroutineSteps} " +
                $"anim {animator.normalizedTime:R} particles {p.Length} {lastParticle.X:R} walker {walker.transform.position.Z:R}");
        }
    }

    private sealed class Counter : Behaviour
    {
        public int updates, fixedSteps;
        public float lastRandom;
        public CharacterController walker = null!;
        protected internal override void Update()
        {
            updates++;
            // Each update draws one random number, so an extra or missing update shifts the
            // sequence. Adding deltaTime makes a different step length visible too.
            lastRandom = GameRandom.Range(0f, 1f) + Time.deltaTime;
        }
        protected internal override void FixedUpdate()
        {
            fixedSteps++;
            walker.Move(new Vector3(0.01f, 0f, 0.02f));
        }
    }

    private sealed class PauseKey : Behaviour
    {
        public int updates;
        /// <summary>
        /// Opts this behaviour into updates during a pause, which is what lets its count rise while
        /// the frame count stands still.
        /// </summary>
        public override bool updatesWhilePaused => true;
        protected internal override void Update() => updates++;
    }

    [Fact]
    public void Pause_FreezesEveryKindOfGameTime_AndResumeContinuesWithNothingSkippedOrDoubled()
    {
        var straight = new Clockwork();
        var paused = new Clockwork();
        using (straight.world) using (paused.world)
        {
            // Both worlds end at 40 live steps: 17 before the pause and 23 after it. The 90 steps
            // in between must add nothing, not even to the frame count.
            straight.Steps(40);
            paused.Steps(17);
            paused.world.paused = true;
            string atPause = paused.Fingerprint();
            paused.Steps(90);
            Assert.Equal(atPause, paused.Fingerprint());

            paused.world.paused = false;
            paused.Steps(23);
            Assert.Equal(straight.Fingerprint(), paused.Fingerprint());
        }
    }

    [Fact]
    public void Pause_StillRunsUiEventsAndPauseTimeBehaviours_AndTheirClockReadsNoGameTime()
    {
        using var ui = new UiFixture();
        var world = ui.world;
        var button = ui.ButtonAt("resume", ui.ScreenCanvas(), new Vector2(0.5f, 0.5f), new Vector2(100, 100), Vector2.Zero);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var key = new GameObject(world, "Keys").AddComponent<PauseKey>();
        ui.Step();
        int frameAtPause = world.time.frameCount;

        world.paused = true;
        // The button is anchored at the middle of the screen with no offset, and this point is the
        // centre of a 1920 by 1080 screen.
        var centre = new Vector2(960, 540);
        ui.Tap(centre, centre);
        Assert.Equal(1, clicks);
        // The count includes updates made during the paused tap, while the frame count below has
        // not moved since the pause.
        Assert.Equal(3, key.updates);
        Assert.Equal(frameAtPause, world.time.frameCount);
        Assert.Equal(0f, world.time.deltaTime);
        Assert.Equal(1, world.stepsPerFrame);
    }

    [Theory]
    [InlineData(2, 60)]
    [InlineData(3, 60)]
    public void FasterSpeed_RunsTheSameStepsAsNormalSpeed_InFewerFrames(int speed, int normalFrames)
    {
        var normal = new Clockwork();
        var fast = new Clockwork();
        using (normal.world) using (fast.world)
        {
            normal.Steps(normalFrames);
            fast.world.gameSpeed = speed;
            // 60 steps take 30 frames at speed 2 and 20 at speed 3. The division is integral, so
            // normalFrames must be a multiple of speed or steps would be lost.
            fast.Frames(normalFrames / speed);
            Assert.Equal(normal.Fingerprint(), fast.Fingerprint());
        }
    }

    [Fact]
    public void GameSpeed_IsKeptBetweenOneAndTheMost_AndAPauseMidFrameStopsTheFrameThere()
    {
        using var world = new World();
        world.gameSpeed = 0;
        Assert.Equal(1, world.gameSpeed);
        world.gameSpeed = 9;
        Assert.Equal(World.MaxGameSpeed, world.gameSpeed);

        var pauser = new GameObject(world, "Pauser").AddComponent<PauseOnFrame>();
        pauser.frame = 2;
        world.gameSpeed = 3;
        world.StepFrame(Frame); // frames 1, 2 (pauses), and no third
        Assert.Equal(2, world.time.frameCount);
        Assert.True(world.paused);
    }

    private sealed class PauseOnFrame : Behaviour
    {
        public int frame;
        protected internal override void Update()
        {
            if (Time.frameCount == frame) world.paused = true;
        }
    }
}
