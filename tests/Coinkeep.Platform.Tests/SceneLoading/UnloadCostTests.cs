using System.Collections;
using System.Numerics;

namespace Coinkeep.Platform.Tests.SceneLoading;

/// <summary>
/// Leaving a level destroys every object of its scene in one frame: the work of taking them out of the world's lists
/// (scene list, colliders, trigger pairs, tweens, timers, coroutines, the step lists) must grow with the objects, not
/// with their square. The world counts the list elements it visits or moves for it.
/// </summary>
public class UnloadCostTests
{
    /// <summary>A thief-like object: a walking body with a trigger around it, a tween, a timer and a coroutine.</summary>
    private sealed class Busy : Behaviour
    {
        public int ticks;
        public int frames;

        protected internal override void Start()
        {
            InvokeRepeating(() => ticks++, 0.1f, 0.1f);
            StartCoroutine(Count());
            world.tweens.Move(transform, transform.position + Vector3.UnitX, 100f);
        }

        protected internal override void Update() { }

        private IEnumerator Count()
        {
            while (true)
            {
                frames++;
                yield return null;
            }
        }
    }

    private static GameObject Thief(World w, string name, Vector3 at)
    {
        var root = new GameObject(w, name);
        root.transform.position = at;
        root.AddComponent<Rigidbody>();
        root.AddComponent<Busy>();
        var body = new GameObject(w, "Body", root.transform);
        body.AddComponent<SphereCollider>().radius = 0.5f;
        var reach = new GameObject(w, "Reach", root.transform);
        var trigger = reach.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = 1.5f;
        return root;
    }

    /// <summary>Loads a scene of <paramref name="thieves"/> crowded thieves beside a few kept in the main scene, then
    /// unloads it and returns the work counted in the frame that did.</summary>
    private static long UnloadWork(int thieves, out World world, out List<Busy> kept)
    {
        var w = new World();
        world = w;
        kept = new List<Busy>();
        for (int i = 0; i < 3; i++) kept.Add(Thief(w, "kept" + i, new Vector3(-50 - 5 * i, 0, 0)).GetComponent<Busy>()!);
        w.scenes.Define(1, "Level", _ =>
        {
            // Side by side, so each touches its neighbours' triggers and the pairs are many.
            for (int i = 0; i < thieves; i++) Thief(w, "thief" + i, new Vector3(i * 0.8f % 40f, 0, i / 50));
        });
        w.scenes.LoadSceneAsync(1);
        w.StepSeconds(0.5f);
        var level = w.scenes.GetSceneByBuildIndex(1)!;
        Assert.Equal(3 * thieves, level.objects.Count);

        w.scenes.UnloadSceneAsync(level);
        long before = w.destroyWork;
        w.Step(0.02f);
        Assert.False(level.isLoaded);
        return w.destroyWork - before;
    }

    [Fact]
    public void UnloadWork_GrowsLinearlyWithTheObjects()
    {
        long small = UnloadWork(250, out var w1, out _);
        long large = UnloadWork(1000, out var w2, out _);
        w1.Dispose();
        w2.Dispose();
        // Four times the objects: four times the work give or take the main scene's share, where a sweep per object
        // would make it sixteen.
        Assert.InRange(large, 3.5 * small, 4.5 * small);
        Assert.True(small < 60 * 750, $"{small} list elements for 750 objects");
    }

    [Fact]
    public void Unload_LeavesTheMainScenesObjectsWhole_AndTheirTweensTimersAndCoroutinesRunning()
    {
        UnloadWork(200, out var w, out var kept);
        using (w)
        {
            Assert.Equal(3 * 3, w.defaultScene.objects.Count);
            Assert.Equal(3 * 2, w.physics.colliderCount);
            Assert.Equal(3, w.tweens.activeCount);
            var start = kept.Select(k => (k.ticks, k.frames, k.transform.position.X)).ToArray();
            w.StepSeconds(0.5f);
            for (int i = 0; i < kept.Count; i++)
            {
                Assert.True(kept[i].ticks > start[i].ticks, "timer");
                Assert.True(kept[i].frames > start[i].frames, "coroutine");
                Assert.True(kept[i].transform.position.X > start[i].X, "tween");
            }
            Assert.Equal(new[] { "kept0", "Body", "Reach", "kept1", "Body", "Reach", "kept2", "Body", "Reach" }, w.defaultScene.objects.Select(o => o.name));
        }
    }
}
