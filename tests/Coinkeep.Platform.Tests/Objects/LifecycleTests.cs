/*
 * Pins down when a component's callbacks run as its object is built, shown, hidden, destroyed or
 * copied from a prefab. Counter turns each callback into a number, and the tests alternate state
 * changes with world steps to tell what happens within a call from what waits for the next step.
 * Wired records what its field held at the moment of waking.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// Counts instead of flags, so a callback that runs twice fails a test just as one that never
    /// runs.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int awakes, enables, disables, starts, updates, destroys;
        protected internal override void Awake() => awakes++;
        protected internal override void OnEnable() => enables++;
        protected internal override void OnDisable() => disables++;
        protected internal override void Start() => starts++;
        protected internal override void Update() => updates++;
        protected internal override void OnDestroy() => destroys++;
    }

    [Fact]
    public void HiddenObject_GetsCreationAndStartOnlyWhenFirstShown()
    {
        using var world = new World();
        world.BeginBuild();
        var go = new GameObject(world, "tower");
        go.SetActive(false);
        var c = go.AddComponent<Counter>();
        world.EndBuild();
        world.Step(0.02f);
        Assert.Equal((0, 0, 0), (c.awakes, c.starts, c.updates));

        go.SetActive(true);
        Assert.Equal((1, 1, 0), (c.awakes, c.enables, c.starts)); // start waits for the next start phase
        world.Step(0.02f);
        Assert.Equal((1, 1), (c.starts, c.updates));

        go.SetActive(false);
        world.Step(0.02f);
        go.SetActive(true);
        world.Step(0.02f);
        // Showing again enables a second time but neither wakes nor starts again. Three steps have
        // passed since the first showing, and the one spent hidden gave no update, hence two.
        Assert.Equal((1, 2, 1, 1, 2), (c.awakes, c.enables, c.disables, c.starts, c.updates));
    }

    [Fact]
    public void HidingAParent_StopsItsChildren_AndShowingRestoresThem()
    {
        using var world = new World();
        var parent = new GameObject(world, "parent");
        var child = new GameObject(world, "child", parent.transform);
        var c = child.AddComponent<Counter>();
        world.Step(0.02f);
        parent.SetActive(false);
        // The child keeps its own flag while its parent is hidden. The hierarchy flag combines the
        // two, which is how showing the parent restores the child.
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        world.Step(0.02f);
        Assert.Equal(1, c.updates);
        parent.SetActive(true);
        world.Step(0.02f);
        Assert.Equal(2, c.updates);
    }

    [Fact]
    public void DestroyedObject_IgnoresEveryLaterCall()
    {
        using var world = new World();
        var parent = new GameObject(world, "parent");
        var go = new GameObject(world, "thief", parent.transform);
        var c = go.AddComponent<Counter>();
        world.Step(0.02f);
        parent.Destroy();
        // Destroying the parent reaches the child within the call, before any step.
        Assert.Equal(1, c.destroys);
        Assert.True(go.isDestroyed);

        go.SetActive(true);
        go.transform.position = new Vector3(5, 5, 5);
        go.transform.SetParent(null);
        c.enabled = false;
        // Adding to a destroyed object still returns a component, so callers need no null check,
        // but it never wakes.
        var added = go.AddComponent<Counter>();
        world.Step(0.02f);
        Assert.Equal(Vector3.Zero, go.transform.position);
        Assert.Equal(0, added.awakes);
        // The one update dates from the step before the destruction.
        Assert.Equal(1, c.updates);
        Assert.False(go.activeInHierarchy);
        Assert.DoesNotContain(go, world.defaultScene.objects);
    }

    [Fact]
    public void PrefabCopy_IsWiredBeforeItsCreationStep()
    {
        using var world = new World();
        // The speed is set after AddComponent returns, so Awake sees 3 only if waking is held back
        // until this function has finished.
        var prefab = new Prefab<Wired>("thief", root =>
        {
            var w = root.AddComponent<Wired>();
            w.speed = 3f;
            return w;
        });
        var parent = new GameObject(world, "spawner");
        parent.transform.position = new Vector3(10, 0, 0);
        var copy = prefab.Instantiate(new Vector3(1, 0, 2), Quaternion.Identity, parent.transform);
        Assert.Equal(3f, copy.speedSeenInAwake);
        Assert.Equal(new Vector3(1, 0, 2), copy.transform.position);
        // The position given to Instantiate is in world space even with a parent: 1 - 10 = -9 on
        // x.
        Assert.Equal(new Vector3(-9, 0, 2), copy.transform.localPosition);
    }

    private sealed class Wired : Behaviour
    {
        public float speed;
        public float speedSeenInAwake;
        protected internal override void Awake() => speedSeenInAwake = speed;
    }
}
