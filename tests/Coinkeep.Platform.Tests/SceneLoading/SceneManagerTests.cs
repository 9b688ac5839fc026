/*
 * Drives scene loads and unloads through a World, one Step at a time, and checks when their
 * effects show. A level is a callback registered under a build index; it runs only when a prepared
 * load is activated, and Probe components then write their lifecycle calls into a list the test
 * owns. Loads and unloads share one queue, so a load held by allowSceneActivation also holds what
 * was queued after it. Refused unloads are checked through the world's engine log.
 */
using System.Collections;
using System.Numerics;

namespace Coinkeep.Platform.Tests.SceneLoading;

public class SceneManagerTests
{
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Assigned only after AddComponent has returned, yet Awake writes to it: this relies on a
        /// level's Awake calls coming later than the statement in the build callback that sets the
        /// log.
        /// </summary>
        public List<string> log = null!;
        protected internal override void Awake() => log.Add($"awake {name}");
        protected internal override void OnEnable() => log.Add($"enable {name}");
        protected internal override void Start() => log.Add($"start {name}");
        protected internal override void Update() => log.Add($"update {name}");
        protected internal override void OnDisable() => log.Add($"disable {name}");
        protected internal override void OnDestroy() => log.Add($"destroy {name}");
    }

    private sealed class Runner : Behaviour { }

    private static void DefineLevel(World w, int index, List<string> log, params string[] objectNames)
    {
        w.scenes.Define(index, $"Level{index}", _ =>
        {
            foreach (var n in objectNames) new GameObject(w, n).AddComponent<Probe>().log = log;
        });
    }

    private static void StepUntilDone(World w, SceneOperation op)
    {
        // The cap of 20 steps makes a load that never finishes fail the assertion below instead of
        // hanging the test run.
        for (int i = 0; i < 20 && !op.isDone; i++) w.Step(0.02f);
        Assert.True(op.isDone);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void HeldLoad_ReportsExactlyNinetyPercent_SoAPlainThresholdTestPasses(int framesToPrepare)
    {
        using var w = new World();
        DefineLevel(w, 1, new List<string>(), "a");
        w.scenes.framesToPrepare = framesToPrepare;
        var op = w.scenes.LoadSceneAsync(1);
        op.allowSceneActivation = false;
        for (int i = 0; i < framesToPrepare + 2; i++) w.Step(0.02f);
        // Checked without tolerance, because a caller waiting for progress >= 0.9f would wait
        // forever on a value one rounding error short. With 7 frames each is worth 0.9 / 7, about
        // 0.1286, and adding that up in floats need not give 0.9 exactly.
        Assert.True(op.progress >= 0.9f);
        Assert.Equal(0.9f, op.progress);
    }

    [Fact]
    public void HeldLoad_WaitsAtNinetyPercent_ThenActivatesWithAllCreationStepsBeforeStarts()
    {
        using var w = new World();
        var log = new List<string>();
        DefineLevel(w, 1, log, "a", "b");
        w.scenes.framesToPrepare = 3;

        var op = w.scenes.LoadSceneAsync(1);
        op.allowSceneActivation = false;
        var seen = new List<float>();
        // Three frames of preparation are worth 0.3 each, so 0.9 is reached on the third step; the
        // other five show that it stays there while activation is held.
        for (int i = 0; i < 8; i++) { w.Step(0.02f); seen.Add(op.progress); }

        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f }, seen, new ToleranceComparer());
        Assert.False(op.isDone);
        // Nothing of the level exists while it is held: the build callback has not run, and the
        // scene cannot be found by its index.
        Assert.Empty(log);
        Assert.Null(w.scenes.GetSceneByBuildIndex(1));

        op.allowSceneActivation = true;
        // One step does the whole activation: Awake and OnEnable object by object, then the
        // Starts, then the first Updates.
        w.Step(0.02f);

        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        var scene = w.scenes.GetSceneByBuildIndex(1);
        Assert.Same(op.scene, scene);
        Assert.True(scene!.isLoaded);
        Assert.Equal(new[] { "a", "b" }, scene.objects.Select(o => o.name));
        Assert.Equal(new[] { "awake a", "enable a", "awake b", "enable b", "start a", "start b", "update a", "update b" }, log);
    }

    [Fact]
    public void AllowedLoad_ActivatesOnTheFrameItIsPrepared_AndCreationStepObjectsJoinTheMainScene()
    {
        using var w = new World();
        GameObject? made = null;
        // The loose object is made inside Awake, not by the build callback itself, and that
        // decides which scene it joins.
        w.scenes.Define(2, "Level2", s => new GameObject(w, "root").AddComponent<Spawning>().onAwake = () => made = new GameObject(w, "loose"));
        w.scenes.framesToPrepare = 2;

        var op = w.scenes.LoadSceneAsync(2);
        w.Step(0.02f);
        Assert.False(op.isDone);
        w.Step(0.02f);

        Assert.True(op.isDone);
        Assert.Same(op.scene, w.scenes.GetSceneByBuildIndex(2));
        Assert.Same(w.defaultScene, made!.scene);
    }

    private sealed class Spawning : Behaviour
    {
        public Action? onAwake;
        protected internal override void Awake() => onAwake?.Invoke();
    }

    [Fact]
    public void UnloadQueuedBehindHeldLoad_RunsOnlyAfterActivationIsAllowed()
    {
        using var w = new World();
        var log = new List<string>();
        DefineLevel(w, 0, log, "home");
        DefineLevel(w, 1, log, "level");
        var home = w.scenes.LoadSceneAsync(0);
        StepUntilDone(w, home);

        var load = w.scenes.LoadSceneAsync(1);
        load.allowSceneActivation = false;
        // Queued while the load is held at 0.9, so it must wait its turn even though its own scene
        // is ready to go.
        var unload = w.scenes.UnloadSceneAsync(home.scene);
        for (int i = 0; i < 10; i++) w.Step(0.02f);

        Assert.False(unload.isDone);
        Assert.True(home.scene!.isLoaded);
        Assert.DoesNotContain("destroy home", log);

        load.allowSceneActivation = true;
        // Releasing the load lets the queue move on within the same step: level 1 activates, then
        // home is unloaded.
        w.Step(0.02f);

        Assert.True(load.isDone);
        Assert.True(unload.isDone);
        Assert.False(home.scene.isLoaded);
        // The main scene is loaded too but is not listed here; only scenes brought in by a load
        // are.
        Assert.Equal(new[] { load.scene! }, w.scenes.loadedScenes);
        Assert.Contains("destroy home", log);
    }

    [Fact]
    public void Unload_DestroysEveryObjectOfTheScene_AndLaterCallsOnThemDoNotCrash()
    {
        using var w = new World();
        var log = new List<string>();
        GameObject? child = null;
        w.scenes.Define(1, "Level1", _ =>
        {
            var root = new GameObject(w, "root");
            root.AddComponent<Probe>().log = log;
            child = new GameObject(w, "child", root.transform);
            child.AddComponent<Probe>().log = log;
        });
        var load = w.scenes.LoadSceneAsync(1);
        StepUntilDone(w, load);

        // A routine of the main scene that touches a level object long after it is gone.
        var runner = new GameObject(w, "runner").AddComponent<Runner>();
        bool touched = false;
        IEnumerator Later()
        {
            for (int i = 0; i < 5; i++) yield return null;
            child!.transform.position = new Vector3(1, 2, 3);
            child.SetActive(false);
            child.AddComponent<Probe>();
            child.Destroy();
            touched = true;
        }
        runner.StartCoroutine(Later());
        bool delayedRan = false;
        // Due at 0.2 s, long after the unload in the first step. That step and the ten below make
        // 11 * 0.02 = 0.22 s, enough for this call and for the routine's five frames.
        w.tweens.DelayedCall(0.2f, () => { child!.transform.localPosition = Vector3.One; child.GetComponent<Probe>(); delayedRan = true; });
        w.tweens.Move(child!.transform, new Vector3(100, 0, 0), 1f);

        var unload = w.scenes.UnloadSceneAsync(load.scene);
        w.Step(0.02f);

        Assert.True(unload.isDone);
        Assert.True(child!.isDestroyed);
        Assert.Empty(load.scene!.objects);
        Assert.Contains("disable child", log);
        Assert.Contains("destroy root", log);

        // Emptied so that a late callback from a destroyed object would show up below. The Probe
        // added to the dead child has no log, so its Awake would throw if it ran.
        log.Clear();
        for (int i = 0; i < 10; i++) w.Step(0.02f);
        Assert.True(touched);
        Assert.True(delayedRan);
        // The writes above set x to 1, so a value below 1 also shows that they left no mark on the
        // destroyed object.
        Assert.True(child.transform.position.X < 1f); // its tween died with it
        Assert.Empty(log);
        Assert.Empty(w.engineLog.entries);
    }

    [Fact]
    public void UnloadingASceneThatIsNotLoaded_DoesNothingButWarnOnce()
    {
        using var w = new World();
        var log = new List<string>();
        DefineLevel(w, 1, log, "a");
        var load = w.scenes.LoadSceneAsync(1);
        StepUntilDone(w, load);

        var first = w.scenes.UnloadSceneAsync(load.scene);
        var second = w.scenes.UnloadSceneAsync(load.scene); // queued before the first ran
        w.Step(0.02f);
        var third = w.scenes.UnloadSceneAsync(load.scene);   // refused at once
        var main = w.scenes.UnloadSceneAsync(w.defaultScene);

        Assert.True(first.isDone && second.isDone && third.isDone && main.isDone);
        // Four calls, three warnings: the first unload is valid, the second is refused when its
        // turn comes, and the third and the main scene's at once. A refused operation still
        // reports isDone, so code waiting on it does not hang.
        Assert.Equal(3, w.engineLog.entries.Count);
        Assert.All(w.engineLog.entries, e => Assert.Contains("not loaded", e));
        Assert.True(w.defaultScene.isLoaded);
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
