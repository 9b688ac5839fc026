/*
 * Builds a fixed load of trigger zones, moving spheres and one driver between BeginBuild and
 * EndBuild, then advances it a sixtieth of a second per Step. In each update the movers place
 * themselves from the world's time, while the driver refills finished tweens and runs the overlap
 * queries. Zones add their enter and exit events to one counter, which triggerEvents exposes. The
 * static switches turn off parts of this load for every instance.
 */
using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Bench;

/// <summary>
/// A busy headless world: hundreds of moving colliders crossing trigger zones, tweens started and
/// finished as the frames go, and overlap queries every frame, as a crowded level would have.
/// </summary>
public sealed class StressWorld : IDisposable
{
    public const int Movers = 500;
    public const int LiveTweens = 200;
    public const int QueriesPerFrame = 100;
    public const int Zones = 40;

    public readonly World world;

    /// <summary>
    /// Read in each update, so a change takes effect at the next one; noTweens stops new tweens but
    /// leaves running ones to finish.
    /// </summary>
    public static bool noTweens, noQueries, noMovers;

    public StressWorld(int seed = 1)
    {
        world = new World(new WorldOptions { seed = seed });
        world.BeginBuild();
        for (int i = 0; i < Zones; i++)
        {
            var zone = new GameObject(world, "zone");
            // Eight columns and five rows, 12 units apart and centred on the origin: zone 9 is
            // column 1, row 1, at x -30, z -12.
            zone.transform.position = new Vector3((i % 8) * 12f - 42f, 0, (i / 8) * 12f - 24f);
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(4, 3, 4);
            box.isTrigger = true;
            zone.AddComponent<ZoneCounter>();
        }
        for (int i = 0; i < Movers; i++)
        {
            var go = new GameObject(world, "mover");
            go.AddComponent<SphereCollider>().radius = 0.4f;
            go.AddComponent<Rigidbody>().isKinematic = true;
            var m = go.AddComponent<Mover>();
            // Different phases and radii (8 to 44) spread the movers out, so their zone crossings
            // don't all fall together.
            m.phase = i * 0.37f;
            m.radius = 8f + (i % 37);
        }
        var driver = new GameObject(world, "driver").AddComponent<LoadDriver>();
        // The driver indexes targets by tween slot, so it needs at least LiveTweens entries before
        // its first update.
        for (int i = 0; i < LiveTweens; i++) driver.targets.Add(new GameObject(world, "tweened").transform);
        world.EndBuild();
    }

    public int triggerEvents => ZoneCounter.events;

    public void Step() => world.Step(1f / 60f);

    public void Dispose() => world.Dispose();

    /// <summary>Walks a circle so that it enters and leaves trigger zones all the time.</summary>
    private sealed class Mover : Behaviour
    {
        public float phase;
        public float radius;

        protected internal override void Update()
        {
            if (noMovers) return;
            float t = world.time.time * 0.6f + phase;
            transform.position = new Vector3(MathF.Cos(t) * radius, 0, MathF.Sin(t) * radius * 0.6f);
        }
    }

    private sealed class ZoneCounter : Behaviour
    {
        /// <summary>
        /// One count per thread, shared by all worlds stepped on it: read it from the stepping
        /// thread. Passing through a zone adds two, one on entering and one on leaving.
        /// </summary>
        [ThreadStatic] public static int events;
        protected internal override void OnTriggerEnter(Collider other) => events++;
        protected internal override void OnTriggerExit(Collider other) => events++;
    }

    /// <summary>Keeps a fixed number of short tweens alive and runs the overlap queries of a frame.</summary>
    private sealed class LoadDriver : Behaviour
    {
        public readonly List<Transform> targets = new();
        private readonly List<Collider> hits = new(64);
        private readonly Tween[] running = new Tween[LiveTweens];
        private int query;
        public long overlapHits;

        protected internal override void Update()
        {
            for (int i = 0; i < running.Length; i++)
            {
                if (noTweens || running[i].isActive) continue;
                var t = targets[i];
                float x = (i % 20) - 10f;
                // Durations run from 0.2 to 0.5 seconds, which staggers the restarts. Slot 45
                // heads for x -5, y 2 over 0.35 seconds.
                running[i] = world.tweens.Move(t, new Vector3(x, 1f + (i & 3), world.random.Range(-5f, 5f)), 0.2f + (i % 7) * 0.05f)
                    .SetEase(Ease.OutQuad);
            }
            for (int q = 0; q < (noQueries ? 0 : QueriesPerFrame); q++)
            {
                query++;
                // The counter carries on across frames, so the centres sweep x -45 to 44 and z -25
                // to 24, repeating after 450 queries. Query 100 lands at x -35, z -25.
                var c = new Vector3((query % 90) - 45f, 0, ((query * 7) % 50) - 25f);
                overlapHits += world.physics.OverlapSphere(c, 3f, hits);
            }
        }
    }
}
