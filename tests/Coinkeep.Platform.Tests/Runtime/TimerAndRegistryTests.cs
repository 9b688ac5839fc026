/*
 * Covers three services of a world: repeating timers, typed registry slots and the seeded random
 * source. Ticker records the frame of each firing, so timer tests can check exact frames instead
 * of only a count. Each test makes its own worlds, and some make two to show that state is held
 * per world or repeats for the same seed.
 */
namespace Coinkeep.Platform.Tests.Runtime;

public class TimerAndRegistryTests
{
    private sealed class Ticker : Behaviour
    {
        public readonly List<int> firedOnFrames = new();
        protected internal override void Start() => InvokeRepeating(() => firedOnFrames.Add(Time.frameCount), 1f, 0.3f);
    }

    [Fact]
    public void RepeatingTimer_FiresAfterTheDelayThenEveryPeriod_WithoutDrift_EvenWhileHidden()
    {
        using var world = new World();
        var t = new GameObject(world, "t").AddComponent<Ticker>();
        world.Step(0.02f); // start
        t.gameObject.SetActive(false);
        // Start runs on frame 1. The delay of 1 s is 50 frames of 0.02 s, giving frame 51, and
        // each 0.3 s period adds 15. The next firing, on frame 111, lies beyond the 101 frames
        // run.
        world.StepSeconds(2f); // 100 more frames
        // due at 1.0, 1.3, 1.6, 1.9 seconds after the start frame
        Assert.Equal(new[] { 51, 66, 81, 96 }, t.firedOnFrames);
    }

    [Fact]
    public void DestroyedOwner_StopsItsTimer()
    {
        using var world = new World();
        var t = new GameObject(world, "t").AddComponent<Ticker>();
        world.Step(0.02f);
        t.gameObject.Destroy();
        world.StepSeconds(2f);
        Assert.Empty(t.firedOnFrames);
    }

    private sealed class Registered { }

    [Fact]
    public void RegistrySlots_BelongToTheirWorld()
    {
        using var a = new World();
        using var b = new World();
        var x = new Registered();
        a.SetSlot(x);
        Assert.Same(x, a.GetSlot<Registered>());
        Assert.Null(b.GetSlot<Registered>());
    }

    [Fact]
    public void RandomRanges_RespectTheirBounds()
    {
        using var world = new World(new WorldOptions { seed = 7 });
        for (int i = 0; i < 2000; i++)
        {
            int n = world.random.Range(0, 4);
            Assert.InRange(n, 0, 3);
            float f = world.random.Range(0f, 100f);
            Assert.InRange(f, 0f, 100f);
        }
        // The integer upper bound is exclusive, yet an empty range returns its lower bound.
        Assert.Equal(5, world.random.Range(5, 5));
        using var again = new World(new WorldOptions { seed = 7 });
        using var same = new World(new WorldOptions { seed = 7 });
        Assert.Equal(again.random.Range(0, 1000000), same.random.Range(0, 1000000));
    }
}
