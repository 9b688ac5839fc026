/*
 * Checks that physics frames with moving colliders, trigger events and overlap queries create no
 * garbage. Each test builds a PhysicsScene, steps it until one-time work is done, and then counts
 * the bytes allocated while it goes on. Small behaviours attached to the objects supply the load
 * and count trigger events, so a test can also show that the measured frames did real work. The
 * class joins the allocation collection so that other tests do not disturb the counting.
 */
using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Platform.Tests.Physics;

[Collection(AllocationCollection.Name)]
public class AllocationTests
{
    [Fact]
    public void Steady_frames_with_many_movers_and_queries_allocate_nothing()
    {
        using var s = new PhysicsScene();
        s.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(120, 1, 120));
        for (int i = 0; i < 8; i++) s.Box("wall" + i, new Vector3(-40 + i * 10, 1.5f, 5), new Vector3(6, 3, 0.4f));
        for (int i = 0; i < 40; i++)
        {
            var spot = s.Box("spot" + i, new Vector3(-45 + (i % 10) * 10, 0, -30 + (i / 10) * 15), new Vector3(4, 4, 4), trigger: true);
            spot.gameObject.AddComponent<CountingListener>();
        }
        var driver = s.Object("driver", Vector3.Zero).AddComponent<Crowd>();
        for (int i = 0; i < 500; i++)
        {
            var m = s.Mover("mover" + i, Vector3.Zero, 0.4f);
            // Every fifth mover is a trigger, 100 of the 500. These are also the ones Crowd
            // queries around, as it uses the indexes 0, 5, 10 up to 495.
            m.isTrigger = i % 5 == 0;
            m.gameObject.AddComponent<CountingListener>();
            driver.movers.Add(m.transform);
        }
        var hero = s.Object("hero", Vector3.Zero).AddComponent<CharacterController>();
        hero.center = new Vector3(0, 1, 0);
        // Must be set before the first step, because FixedUpdate uses hero without checking it.
        driver.hero = hero;

        s.Step(240); // warm up: a full turn, so every list and bucket reaches its size
        Allocations.AssertAllocatesNothing(() => s.Step(200));
        // Guards against an empty pass: with no events or no hits, allocating nothing would prove
        // little.
        Assert.True(CountingListener.enters > 0 && CountingListener.exits > 0);
        Assert.True(driver.found > 0);
    }

    [Fact]
    public void Movers_crowding_one_cell_for_the_first_time_allocate_nothing_and_are_all_found()
    {
        using var s = new PhysicsScene();
        var movers = new List<Transform>();
        // Nine units apart, the movers start well spread, so no place has held many of them before
        // the crowding below.
        for (int i = 0; i < 300; i++) movers.Add(s.Mover("mover" + i, new Vector3(i * 9f, 0, 0), 0.3f).transform);
        var zone = s.Box("zone", new Vector3(-50, 0, 0), new Vector3(2, 2, 2), trigger: true);
        var counter = zone.gameObject.AddComponent<ZoneCounter>();
        // Room for 400 is more than the 301 hits expected, so the list itself never grows during
        // the measurement.
        var results = new List<Collider>(400);
        s.Step(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var m in movers) m.position = new Vector3(-50.5f, 0, 0.5f);
        s.Step(1);
        int crowd = s.world.physics.OverlapSphere(new Vector3(-50, 0, 0), 2f, results);
        foreach (var m in movers) m.position = new Vector3(200f, 0, 40f);
        s.Step(1);
        int left = s.world.physics.OverlapSphere(new Vector3(-50, 0, 0), 2f, results);
        // The byte count is taken before the other checks run, so their own allocations are not
        // included.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // All 300 movers stand about 0.7 from the query centre, well within radius 2, and the zone
        // itself makes 301. After they leave, only the zone remains.
        Assert.Equal(301, crowd);
        Assert.Equal(1, left);
        Assert.Equal(300, counter.enters);
        Assert.Equal(300, counter.exits);
    }

    /// <summary>Walks 500 bodies round circles, the hero back and forth, and asks 100 overlap questions a frame.</summary>
    private sealed class Crowd : Behaviour
    {
        public readonly List<Transform> movers = new();
        public CharacterController hero = null!;
        public long found;
        /// <summary>
        /// Reused for all queries, so it stops allocating once it has grown to the largest result.
        /// </summary>
        private readonly List<Collider> results = new();
        private float t;

        protected internal override void Update()
        {
            t += world.time.deltaTime;
            for (int i = 0; i < movers.Count; i++)
            {
                // Adding i sets neighbouring movers one radian apart, and the radius below runs
                // from 5 to 44, so the bodies are spread over 40 circles.
                float a = t * 3f + i; // a full turn in about two seconds
                float r = 5f + i % 40;
                movers[i].position = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            }
            for (int q = 0; q < 100; q++)
                found += world.physics.OverlapSphere(movers[q * 5].position, 3f, results);
        }

        protected internal override void FixedUpdate() => hero.Move(new Vector3(MathF.Sin(t * 3f) * 0.2f, 0, MathF.Cos(t * 3f) * 0.2f));
    }

    private sealed class ZoneCounter : Behaviour
    {
        public int enters, exits;
        protected internal override void OnTriggerEnter(Collider other) => enters++;
        protected internal override void OnTriggerExit(Collider other) => exits++;
    }

    private sealed class CountingListener : Behaviour
    {
        /// <summary>
        /// Shared by all listeners on one thread but separate for each thread, so the test reads
        /// only the events raised on its own.
        /// </summary>
        [ThreadStatic] public static int enters;
        [ThreadStatic] public static int exits;

        protected internal override void OnTriggerEnter(Collider other) => enters++;
        protected internal override void OnTriggerExit(Collider other) => exits++;
    }
}
