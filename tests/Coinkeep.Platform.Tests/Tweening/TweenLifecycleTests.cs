/*
 * Runs tweens against a fresh World in each test and checks when they start, which callbacks fire
 * and when they stop. A test creates tweens through world.tweens, moves time on with Step or
 * Frames, then reads the target, a captured counter or the Tween handle. Nothing is written
 * between creation and the first step, and several tests use that gap to change the target or the
 * settings. Durations are mostly whole numbers of 0.02 s frames, so the expected values can be
 * worked out by hand.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests.Tweening;

/// <summary>When tweens start, call back, pause, end and die.</summary>
public class TweenLifecycleTests
{
    /// <summary>
    /// Only the cage tells the two behaviours apart, since the hero ends at 10 from either start.
    /// The cage is moved to 4 while its tween is paused and not yet advanced, then runs for 5 ×
    /// 0.02 = 0.1 s, half its time: 4 + (10 - 4) × 0.5 = 7. A start read at creation would give 5.
    /// </summary>
    [Fact]
    public void StartValue_IsReadAtFirstAdvance_NotAtCreation()
    {
        using var world = new World();
        var hero = new GameObject(world, "hero").transform;
        var cage = new GameObject(world, "cage").transform;
        world.tweens.Move(hero, new Vector3(10f, 0f, 0f), 0.2f).SetEase(Ease.Linear);
        var paused = world.tweens.Move(cage, new Vector3(10f, 0f, 0f), 0.2f).SetEase(Ease.Linear).Pause();
        hero.position = new Vector3(5f, 0f, 0f);

        world.Frames(5, 0.02f);
        cage.position = new Vector3(4f, 0f, 0f);
        world.Frames(3, 0.02f);
        paused.Play();
        world.Frames(5, 0.02f);

        Assert.Equal(10f, hero.position.X, 1e-4f);
        Assert.Equal(7f, cage.position.X, 1e-3f);
    }

    /// <summary>
    /// Alpha drops to 0.5 before the first advance, so half the fade gives 0.25; a start of 1 taken
    /// at creation would give 0.5. The active count of 1 shows that hiding the object neither
    /// pauses nor drops the tween.
    /// </summary>
    [Fact]
    public void Fade_ChangesOnlyAlpha_AndKeepsRunningOnAHiddenObject()
    {
        using var world = new World();
        var go = new GameObject(world, "panel");
        var panel = new FakeAlpha(go, 1f);
        world.tweens.Fade(panel, 0f, 0.2f).SetEase(Ease.Linear);
        panel.alpha = 0.5f;
        go.SetActive(false);

        world.Frames(5, 0.02f);

        Assert.Equal(0.25f, panel.alpha, 1e-3f);
        Assert.Equal(1, world.tweens.activeCount);
    }

    /// <summary>
    /// A frame writes the value and calls update once, however many loops it passes, and then calls
    /// step once for each loop end. Five loops of 0.05 s fit in a 0.3 s frame, giving five steps
    /// and complete; 0.25 s passes only two ends of 0.1 s loops, so complete stays out. A zero or
    /// negative duration finishes all its loops in the first frame.
    /// </summary>
    [Theory]
    [InlineData(5, 0.05f, 0.3f, "value update step step step step step complete")]
    [InlineData(3, 0.1f, 0.25f, "value update step step")]
    [InlineData(-1, 0.1f, 0.25f, "value update step step")]
    [InlineData(1, 0f, 0.02f, "value update step complete")]
    [InlineData(2, -1f, 0.02f, "value update step step complete")]
    public void Callbacks_RunInOrder_OncePerLoopPassedInTheFrame(int loops, float seconds, float frameSeconds, string expected)
    {
        using var world = new World();
        var calls = new List<string>();
        world.tweens.Value(0f, 1f, seconds, _ => calls.Add("value"))
            .SetLoops(loops)
            .OnUpdate(() => calls.Add("update"))
            .OnStepComplete(() => calls.Add("step"))
            .OnComplete(() => calls.Add("complete"));

        world.Step(frameSeconds);

        Assert.Equal(expected, string.Join(" ", calls));
    }

    /// <summary>
    /// The zero delay fires in the first step and creates a tween while the tweens are being
    /// advanced. That tween is counted as active at once but has written nothing; its first write
    /// comes with the second step.
    /// </summary>
    [Fact]
    public void TweenMadeByACallback_FirstAdvancesNextFrame()
    {
        using var world = new World();
        int secondWrites = 0;
        world.tweens.DelayedCall(0f, () => world.tweens.Value(0f, 1f, 1f, _ => secondWrites++));

        world.Step(0.02f);
        Assert.Equal(0, secondWrites);
        Assert.Equal(1, world.tweens.activeCount);
        world.Step(0.02f);
        Assert.Equal(1, secondWrites);
    }

    /// <summary>
    /// The tween targets the child, yet destroying the parent is enough to end it. The two
    /// callbacks are the updates of the two frames before that, so neither step nor complete fires
    /// on the way out. The value tween and the delayed call have no target and both finish, which
    /// makes valueCompleted 2.
    /// </summary>
    [Fact]
    public void DestroyedTarget_DropsItsTweenSilently_WhileUntargetedTweensGoOn()
    {
        using var world = new World();
        var thief = new GameObject(world, "thief");
        var sack = new GameObject(world, "sack", thief.transform);
        int callbacks = 0, valueCompleted = 0;
        var sink = world.tweens.MoveY(sack.transform, -2f, 0.2f).SetRelative()
            .OnUpdate(() => callbacks++).OnStepComplete(() => callbacks++).OnComplete(() => callbacks++);
        world.tweens.Value(0f, 1f, 0.2f, _ => { }).OnComplete(() => valueCompleted++);
        world.tweens.DelayedCall(0.1f, () => valueCompleted++);
        world.Frames(2, 0.02f);

        thief.Destroy();
        world.Frames(20, 0.02f);

        Assert.Equal(2, callbacks);
        Assert.False(sink.isActive);
        Assert.Equal(2, valueCompleted);
        Assert.Equal(0, world.tweens.activeCount);
    }

    /// <summary>
    /// The second delayed call is due in the same frame as the throwing one and still runs. The
    /// value tween throws from its update callback but keeps advancing to exactly 1, so an
    /// exception does not end its own tween either. The messages must land in engineLog and leave
    /// world.log empty.
    /// </summary>
    [Fact]
    public void FailingCallback_IsLoggedToTheEngineLog_AndEverythingGoesOn()
    {
        using var world = new World();
        float value = 0f;
        bool after = false;
        world.tweens.DelayedCall(0.02f, () => throw new InvalidOperationException("scene gone"));
        world.tweens.Value(0f, 1f, 0.1f, v => value = v).OnUpdate(() => throw new InvalidOperationException("bad label"));
        world.tweens.DelayedCall(0.02f, () => after = true);

        world.Frames(6, 0.02f);

        Assert.True(after);
        Assert.Equal(1f, value);
        Assert.Contains(world.engineLog.entries, e => e.Contains("scene gone"));
        Assert.Contains(world.engineLog.entries, e => e.Contains("bad label"));
        Assert.Empty(world.log.entries);
    }

    /// <summary>
    /// After 0.1 s of 0.2 s everything is halfway. The five paused frames must leave meter and saw
    /// there while other runs on to 1.
    /// </summary>
    [Fact]
    public void Pause_KeepsTheValue_AndPlayResumesFromIt_ForOneTweenOrATarget()
    {
        using var world = new World();
        var saw = new GameObject(world, "saw").transform;
        var other = new GameObject(world, "other").transform;
        float value = 0f;
        var meter = world.tweens.Value(0f, 1f, 0.2f, v => value = v).SetEase(Ease.Linear);
        world.tweens.LocalMoveX(saw, 1f, 0.2f).SetEase(Ease.Linear);
        world.tweens.Scale(saw, 2f, 0.2f).SetEase(Ease.Linear);
        world.tweens.LocalMoveX(other, 1f, 0.2f).SetEase(Ease.Linear);
        world.Frames(5, 0.02f);

        meter.Pause();
        // The count is the number of tweens paused: the move and the scale on saw, but not the one
        // on other.
        Assert.Equal(2, world.tweens.PauseTarget(saw));
        world.Frames(5, 0.02f);
        Assert.Equal(0.5f, value, 1e-4f);
        Assert.Equal(0.5f, saw.localPosition.X, 1e-4f);
        Assert.Equal(1.5f, saw.localScale.Y, 1e-4f);
        Assert.Equal(1f, other.localPosition.X, 1e-4f);
        Assert.False(meter.isPlaying);

        meter.Play();
        // The target is given here as the game object, though the tweens were made and paused
        // through its transform; both name the same target.
        world.tweens.PlayTarget(saw.gameObject);
        // Three more frames add 0.06 / 0.2 = 0.3 to the 0.5 held during the pause.
        world.Frames(3, 0.02f);
        Assert.Equal(0.8f, value, 1e-3f);
        Assert.Equal(0.8f, saw.localPosition.X, 1e-3f);
    }

    /// <summary>
    /// The second loop ends at 0.2 s, inside the seventh frame, which reaches 0.21 s. Pausing from
    /// the step callback must hold the value at exactly 2 and drop the extra 0.01 s, or the resumed
    /// tween would be 0.06 s into the third loop instead of 0.05 s.
    /// </summary>
    [Fact]
    public void PauseInLoopCallback_StopsExactlyAtTheLoopEnd()
    {
        using var world = new World();
        float turns = 0f;
        // Assigned before the real tween exists because the step callback captures the variable;
        // the callback first reads it during a frame, when it holds the real handle.
        Tween wheel = default;
        wheel = world.tweens.Value(0f, 1f, 0.1f, v => turns = v)
            .SetEase(Ease.OutBack)
            .SetLoops(-1, LoopType.Incremental)
            .OnStepComplete(() => { if (wheel.completedLoops == 2) wheel.Pause(); });

        world.Frames(10, 0.03f);
        Assert.Equal(2f, turns);

        wheel.Play();
        world.Step(0.05f);
        Assert.Equal(2f + Easing.Evaluate(Ease.OutBack, 0.5f), turns, 1e-3f);
    }

    /// <summary>
    /// A call is due at each full 0.1 s of scaled time, up to three. Three frames of 0.03 s reach
    /// 0.09 s and give none, four reach 0.12 s and give one. At time scale 2, two frames already
    /// count as 0.12 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.03f, 3, 0)]
    [InlineData(1f, 0.03f, 4, 1)]
    [InlineData(1f, 0.03f, 11, 3)]
    [InlineData(1f, 0.03f, 40, 3)]   // three loops call three times, no more
    [InlineData(1f, 0.25f, 1, 2)]    // one long frame passes two loop ends
    [InlineData(0f, 0.1f, 10, 0)]    // the game is paused
    [InlineData(2f, 0.03f, 2, 1)]    // the game runs twice as fast
    public void DelayedCall_RunsOnGameTime_OncePerLoop(float timeScale, float frameSeconds, int frames, int expectedCalls)
    {
        using var world = new World();
        world.time.timeScale = timeScale;
        int calls = 0;
        world.tweens.DelayedCall(0.1f, () => calls++, loops: 3);

        world.Frames(frames, frameSeconds);

        Assert.Equal(expectedCalls, calls);
    }

    /// <summary>
    /// The first tween ends in its single 0.02 s step, so its handle is stale before the second
    /// tween is created. Pausing, changing or killing through the stale handle, or killing a
    /// default one, must do nothing and not throw. The 60 frames cover 1.2 s, enough for the fresh
    /// tween to complete once with its own callback.
    /// </summary>
    [Fact]
    public void StaleHandle_DoesNotControlTheTweenThatReusedItsStorage()
    {
        using var world = new World();
        var old = world.tweens.Value(0f, 1f, 0.02f, _ => { });
        world.Step(0.02f);
        int freshDone = 0, hijacked = 0;
        var fresh = world.tweens.Value(0f, 1f, 1f, _ => { }).OnComplete(() => freshDone++);

        old.Pause();
        old.SetLoops(5).OnComplete(() => hijacked++);
        old.Kill();
        default(Tween).Kill();
        world.Frames(60, 0.02f);

        Assert.False(old.isActive);
        Assert.NotEqual(old, fresh);
        Assert.Equal(1, freshDone);
        Assert.Equal(0, hijacked);
    }

    /// <summary>
    /// Tweens is called without naming a world, yet stepping this world advances both tweens, so
    /// creating the World must have made it the current one.
    /// </summary>
    [Fact]
    public void StaticForms_UseTheCurrentWorld()
    {
        using var world = new World();
        var door = new GameObject(world, "door").transform;
        int calls = 0;
        Tweens.Move(door, new Vector3(0f, 0f, 2f), 0.1f);
        Tweens.DelayedCall(0.1f, () => calls++);

        world.Frames(6, 0.02f);

        Assert.Equal(2f, door.position.Z);
        Assert.Equal(1, calls);
    }
}
