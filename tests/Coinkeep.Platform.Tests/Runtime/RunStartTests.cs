/*
 * Checks what lets a stretch of play run again the same way. A step hook may swap the input and
 * the step length before the step uses them, and a recorder set on the world beforehand must take
 * down the swapped values. The other tests cover the steps run per displayed frame, the aligning
 * of the frame counter and the dropping of held touches. Each test builds its own World or
 * UiFixture, so they share no state.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests.Runtime;

/// <summary>What a stretch of play that must play the same again starts from: a hook before every step, the clock's rhythm, no press held.</summary>
public class RunStartTests
{
    /// <summary>
    /// Hands back values unlike those the test passes in, (5, 5) for (1, 1) and 0.1 for 0.02, so
    /// the assertions can tell which pair was told, run and recorded.
    /// </summary>
    private sealed class Hook : IStepHook
    {
        public readonly ScriptedInput replacement = new() { pointerPosition = new Vector2(5, 5) };
        public readonly List<(float dt, Vector2 seen)> told = new();

        public void StepStarting(World world, ref float deltaSeconds)
        {
            told.Add((deltaSeconds, world.input.pointerPosition));
            world.input = replacement;
            deltaSeconds = 0.1f;
        }
    }

    [Fact]
    public void TheStepHook_IsToldFirst_AndTheStepRunsAndIsRecordedOnTheTimeAndInputItGives()
    {
        var input = new ScriptedInput { pointerPosition = new Vector2(1, 1) };
        using var world = new World(new WorldOptions { input = input });
        var hook = new Hook();
        world.stepHook = hook;
        var stream = new MemoryStream();
        using (var recorder = new SessionRecorder(new RecordingHeader(), stream, world.engineLog))
        {
            world.recorder = recorder;
            world.Step(0.02f);
            recorder.Finish(null);
        }
        Assert.Equal([(0.02f, new Vector2(1, 1))], hook.told);
        Assert.Equal(0.1f, world.time.deltaTime, 5);
        var replay = new ReplayInput(SessionRecording.Read(stream.ToArray()));
        Assert.True(replay.NextFrame(out float recorded));
        Assert.Equal((0.1f, new Vector2(5, 5)), (recorded, replay.pointerPosition));
    }

    [Fact]
    public void CatchingUp_RunsItsStepsEveryDisplayedFrame_PausedOrNot()
    {
        using var world = new World();
        world.gameSpeed = 2;
        world.catchUpSteps = 240;
        Assert.Equal(240, world.stepsPerFrame);
        world.paused = true;
        Assert.Equal(240, world.stepsPerFrame);
        // Still paused and at game speed 2, a world with nothing to catch up falls back to one
        // step.
        world.catchUpSteps = 0;
        Assert.Equal(1, world.stepsPerFrame);
    }

    [Theory]
    [InlineData(0, 3600)]
    [InlineData(1, 3600)]
    [InlineData(3599, 3600)]
    [InlineData(3600, 7200)]
    [InlineData(10000, 10800)]
    public void AligningForARun_MovesTheFrameCounterToTheNextMultiple_AndDropsThePartStep(int frames, int aligned)
    {
        using var world = new World();
        // Both loops take the same step and the remainder never exceeds frames (10000 % 7 is 4),
        // so the count ends on exactly frames.
        for (int i = 0; i < frames % 7; i++) world.Step(0.013f);
        while (world.time.frameCount < frames) world.Step(0.013f);
        // The next multiple is strictly later: 3600 moves on to 7200, it does not stay.
        world.time.AlignForRun(3600);
        Assert.Equal(aligned, world.time.frameCount);
        // No part of a fixed step is left: a step of 0.019 s runs none.
        int fixedSteps = 0;
        var counter = new GameObject(world, "counter").AddComponent<FixedCounter>();
        world.Step(0.019f);
        fixedSteps = counter.fixedSteps;
        Assert.Equal(0, fixedSteps);
        Assert.Equal(aligned + 1, world.time.frameCount);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int fixedSteps;
        protected internal override void FixedUpdate() => fixedSteps++;
    }

    [Fact]
    public void LettingGo_DropsAPressAndAStickTouch_SoTheirReleaseDoesNothing()
    {
        using var f = new UiFixture();
        var canvas = f.ScreenCanvas();
        var button = f.ButtonAt("btn", canvas, new Vector2(0.5f, 0.5f), new Vector2(200, 100), Vector2.Zero);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var area = f.Element("stick", canvas, Vector2.Zero, new Vector2(600, 400), new Vector2(300, 200));
        var stick = area.gameObject.AddComponent<FloatingJoystick>();
        f.Step();

        f.input.PressPointer(new Vector2(960, 540));
        f.Step();
        // Comes between press and release, so the release over the button has no press left to
        // complete.
        f.world.ui.LetGo();
        f.input.ReleasePointer();
        f.Step();
        Assert.Equal(0, clicks);

        f.input.PressPointer(new Vector2(300, 900));
        f.Step();
        f.input.MovePointer(new Vector2(400, 900));
        f.Step();
        Assert.True(stick.isHeld && stick.Horizontal > 0f);
        f.world.ui.LetGo();
        Assert.False(stick.isHeld);
        // The pointer is still down at (400, 900), so this step shows that the old touch does not
        // steer the stick again.
        f.Step();
        Assert.Equal(0f, stick.Horizontal);
    }
}
