/*
 * Pins down the order in which a world runs component callbacks within a frame, how frame time
 * becomes fixed steps, and what happens when a component throws. Recorder writes a line from each
 * callback, coroutine stage and timer, and the tests compare those lines after World.Step. The
 * frame number in some lines shows in which frame a callback ran: 0 before the first step, 1
 * during it.
 */
using System.Collections;

namespace Coinkeep.Platform.Tests.Runtime;

public class FrameOrderTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> log = new();
        public bool spawnChildInUpdate;
        public Recorder? spawned;

        protected internal override void Awake() => log.Add($"awake@{Time.frameCount}");
        protected internal override void OnEnable() => log.Add("enable");
        protected internal override void Start()
        {
            log.Add($"start@{Time.frameCount}");
            // The routine runs up to its first yield inside this call, so routine-0 directly
            // follows the start line.
            StartCoroutine(Routine());
            // With no delay, the timer first fires in the starting frame, after Update. The next
            // call is a second later, so a second 0.02 s frame shows none.
            InvokeRepeating(() => log.Add("timer"), 0f, 1f);
        }
        protected internal override void FixedUpdate() => log.Add($"fixed dt={Time.deltaTime}");
        protected internal override void Update()
        {
            log.Add($"update@{Time.frameCount}");
            // The null check limits this to one child. The child's own flag stays false, so it
            // spawns nothing further.
            if (spawnChildInUpdate && spawned == null)
            {
                spawned = new GameObject("late").AddComponent<Recorder>();
            }
        }
        protected internal override void LateUpdate() => log.Add("late");

        private IEnumerator Routine()
        {
            log.Add("routine-0");
            // Resumes in the next frame, after Update and before LateUpdate.
            yield return null;
            log.Add("routine-1");
        }
    }

    [Fact]
    public void Step_RunsPhasesInTheDocumentedOrder()
    {
        using var world = new World();
        world.BeginBuild();
        var r = new GameObject(world, "r").AddComponent<Recorder>();
        Assert.Empty(r.log); // creation steps wait for the end of the build
        world.EndBuild();
        Assert.Equal(new[] { "awake@0", "enable" }, r.log);

        world.Step(0.02f);
        Assert.Equal(new[] { "awake@0", "enable", "start@1", "routine-0", "fixed dt=0.02", "update@1", "timer", "late" }, r.log);

        r.log.Clear();
        world.Step(0.02f);
        Assert.Equal(new[] { "fixed dt=0.02", "update@2", "routine-1", "late" }, r.log);
    }

    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(0.01f, 0)]
    [InlineData(0.05f, 2)]
    [InlineData(5f, 16)]   // a long hitch is clamped to a third of a second
    public void FixedSteps_FollowTheClampedFrameTime(float delta, int expectedSteps)
    {
        using var world = new World();
        var r = new GameObject(world, "r").AddComponent<Recorder>();
        world.Step(delta);
        Assert.Equal(expectedSteps, r.log.Count(l => l.StartsWith("fixed")));
        Assert.Equal(MathF.Min(delta, 1f / 3f), world.time.deltaTime, 5);
    }

    [Fact]
    public void TimeScale_SlowsGameTimeButNotRealTime()
    {
        using var world = new World();
        // Scaled time stands still, so no time builds up for fixed steps, while the unscaled delta
        // still shows the full 0.1 s.
        world.time.timeScale = 0f;
        var r = new GameObject(world, "r").AddComponent<Recorder>();
        world.Step(0.1f);
        Assert.Equal(0f, world.time.deltaTime);
        Assert.DoesNotContain(r.log, l => l.StartsWith("fixed"));
        Assert.Equal(0.1f, world.time.unscaledDeltaTime, 5);
    }

    [Fact]
    public void ObjectCreatedDuringUpdate_StartsThisFrame_UpdatesNextFrame()
    {
        using var world = new World();
        var r = new GameObject(world, "r").AddComponent<Recorder>();
        r.spawnChildInUpdate = true;
        world.Step(0.02f);
        var child = r.spawned!;
        // Made during Update of frame 1, the child misses that frame's fixed and update phases but
        // still gets Start, its timer and LateUpdate.
        Assert.Equal(new[] { "awake@1", "enable", "start@1", "routine-0", "timer", "late" }, child.log);
        world.Step(0.02f);
        Assert.Contains("update@2", child.log);
    }

    [Fact]
    public void ExceptionInAComponent_IsLoggedToTheEngineLog_AndTheFrameGoesOn()
    {
        using var world = new World();
        // Created before the good component, so the test also shows that a failure in an earlier
        // object does not stop a later one.
        new GameObject(world, "bad").AddComponent<Thrower>();
        var r = new GameObject(world, "good").AddComponent<Recorder>();
        world.Step(0.02f);
        Assert.Contains(r.log, l => l.StartsWith("update"));
        // The line says where and what, and the stack trace below it where in the code.
        var failure = Assert.Single(world.engineLog.entries, l => l.Contains("boom"));
        Assert.StartsWith("exception in ", failure);
        Assert.Contains("InvalidOperationException: boom", failure);
        Assert.Contains(nameof(Thrower) + ".Update", failure);
        Assert.Empty(world.log.entries);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
