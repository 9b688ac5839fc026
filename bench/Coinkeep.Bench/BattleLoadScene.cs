using System.Diagnostics;
using System.Numerics;
using Coinkeep.Game;
using Coinkeep.Game.Content;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Bench;

/// <summary>
/// The heaviest battle at a multiple of its load: the booted game in level 15 with a tower on each of its seven spots
/// (the four kinds in turn), the hero at the defence post, the wave sent at once, and each thief the spawner sends
/// followed by copies of itself. Measures the frames of the fight while the road is full.
/// </summary>
public sealed class BattleLoadScene : IDisposable
{
    public const float Frame = 1f / 60f;
    public const int Level = 15;
    /// <summary>The measured frames: the road fills up (the last thieves are sent at 76 s) and the first ones escape.</summary>
    public const float DefaultFromSeconds = 70f, DefaultToSeconds = 100f;

    private readonly World world;
    private readonly GameSession game;
    private readonly SpawnerEnemy spawner;
    private readonly ThiefCopier copier;

    /// <param name="shuffled">Copies of kinds drawn at random from the level's, in place of the kind each follows.</param>
    public BattleLoadScene(int load, bool shuffled = false)
    {
        world = new World(new WorldOptions { input = new ScriptedInput(), storage = new MemoryStorage(), screenWidth = 1280, screenHeight = 720 });
        game = GameBoot.Start(world);
        for (int i = 0; i < 90; i++) world.Step(Frame);
        game.EnterLevel(Level);
        SpawnerEnemy? found = null;
        for (int i = 0; i < 600 && found == null; i++)
        {
            world.Step(Frame);
            found = world.FindFirstObjectOfType<SpawnerEnemy>();
        }
        spawner = found ?? throw new InvalidOperationException($"level {Level} did not load");
        world.Step(Frame);
        using (world.Enter())
        {
            var post = GameContent.Shipped.Level(Level).defencePost;
            game.player.moveController.transform.position = new Vector3(post.X, 0f, post.Y);
            BuildEverySpot();
            spawner.SkipCurrentWave();
            var go = new GameObject(world, "thief copier");
            copier = go.AddComponent<ThiefCopier>();
            copier.spawner = spawner;
            copier.copiesPerThief = load - 1;
            copier.sendingGapFrames = spawner.waves[0].timedelay / Frame;
            if (shuffled) copier.shuffle = new Random(load);
        }
    }

    private void BuildEverySpot()
    {
        var spots = new List<BuilderGuards>();
        foreach (var scene in world.scenes.loadedScenes)
            foreach (var go in scene.objects)
                go.GetComponents(spots);
        for (int i = 0; i < spots.Count; i++)
        {
            var spot = spots[i];
            spot.StateIsBuild((i % 4) switch { 0 => spot.simpleGuard, 1 => spot.frostGuard, 2 => spot.splashGuard, _ => spot.superGuard });
        }
        if (spots.Count != GameContent.Shipped.Level(Level).guardSpots.Length) throw new InvalidOperationException($"{spots.Count} guard spots");
    }

    public void Step() => world.Step(Frame);

    /// <summary>Thieves on the road now: sent (by the spawner or as copies) and neither dead nor gone.</summary>
    public int LiveThieves()
    {
        int n = 0;
        var sent = spawner.enemies;
        for (int i = 0; i < sent.Count; i++) if (!sent[i].isDeath && sent[i].gameObject.activeInHierarchy) n++;
        var copies = copier.copies;
        for (int i = 0; i < copies.Count; i++) if (!copies[i].isDeath && copies[i].gameObject.activeInHierarchy) n++;
        return n;
    }

    /// <summary>Thieves dead or gone that are still in the scene, put away under the level.</summary>
    public int ParkedThieves()
    {
        int n = 0;
        var sent = spawner.enemies;
        for (int i = 0; i < sent.Count; i++) if (sent[i].isDeath && sent[i].gameObject.activeInHierarchy) n++;
        var copies = copier.copies;
        for (int i = 0; i < copies.Count; i++) if (copies[i].isDeath && copies[i].gameObject.activeInHierarchy) n++;
        return n;
    }

    public int ObjectCount()
    {
        int n = world.defaultScene.objects.Count;
        var scenes = world.scenes.loadedScenes;
        for (int i = 0; i < scenes.Count; i++) n += scenes[i].objects.Count;
        return n;
    }

    /// <summary>Leaves the level as the home button does and times the frame that unloads it, in milliseconds.</summary>
    public double UnloadLevel()
    {
        var level = world.scenes.GetSceneByBuildIndex(Level) ?? throw new InvalidOperationException($"level {Level} is not loaded");
        using (world.Enter()) game.gameUI.btnHome.onClick.Invoke();
        var sw = Stopwatch.StartNew();
        world.Step(Frame);
        double ms = sw.Elapsed.TotalMilliseconds;
        if (level.isLoaded) throw new InvalidOperationException($"level {Level} was not unloaded in the frame after home");
        return ms;
    }

    public void Dispose() => world.Dispose();

    /// <summary>What one run at one load measured.</summary>
    public readonly record struct Result(int load, double meanNs, double p99Ns, double liveThieves, double parkedThieves, long steadyAllocBytes, int steadyFrames, int allocatingSteadyFrames,
        int objects, double unloadMs, double steadyMeanNs)
    {
        public double nsPerThief => liveThieves > 0 ? meanNs / liveThieves : 0;
        public long allocPerSteadyFrame => steadyFrames > 0 ? steadyAllocBytes / steadyFrames : 0;
    }

    /// <summary>
    /// Runs the battle at <paramref name="load"/> times its thieves and measures the frames from
    /// <paramref name="fromSeconds"/> to <paramref name="toSeconds"/> after the wave was sent.
    /// </summary>
    public static Result Measure(int load, float fromSeconds, float toSeconds, bool trace = false, bool shuffled = false)
    {
        using var scene = new BattleLoadScene(load, shuffled);
        int warmup = (int)(fromSeconds / Frame);
        int frames = (int)((toSeconds - fromSeconds) / Frame);
        for (int i = 0; i < warmup; i++)
        {
            scene.Step();
            if (trace && i % 300 == 0) Console.WriteLine($"  {load}x t={i * Frame:F0}s live={scene.LiveThieves()}");
        }
        var samples = new long[frames];
        var sw = new Stopwatch();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long live = 0, parked = 0, steadyBytes = 0, steadyTicks = 0;
        int steadyFrames = 0, allocatingSteady = 0;
        for (int i = 0; i < frames; i++)
        {
            int objectsBefore = scene.ObjectCount();
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            scene.Step();
            samples[i] = sw.ElapsedTicks;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            // A steady frame is one in which no object is made (a thief sent or copied, loot dropped).
            if (scene.ObjectCount() == objectsBefore)
            {
                steadyFrames++;
                steadyTicks += samples[i];
                steadyBytes += bytes;
                if (bytes != 0)
                {
                    allocatingSteady++;
                    if (trace) Console.WriteLine($"  frame {scene.world.time.frameCount}: {bytes} bytes");
                }
            }
            live += scene.LiveThieves();
            parked += scene.ParkedThieves();
            if (trace && i % 300 == 0) Console.WriteLine($"  {load}x t={(warmup + i) * Frame:F0}s live={scene.LiveThieves()}");
        }
        Array.Sort(samples);
        double tickNs = 1e9 / Stopwatch.Frequency;
        int objects = scene.ObjectCount();
        double unloadMs = scene.UnloadLevel();
        return new Result(load, samples.Average() * tickNs, samples[(int)(frames * 0.99)] * tickNs, live / (double)frames,
            parked / (double)frames, steadyBytes, steadyFrames, allocatingSteady, objects, unloadMs, steadyFrames > 0 ? steadyTicks * tickNs / steadyFrames : 0);
    }

    /// <summary>Prints the curve of the cost per live thief at the loads listed, what leaving the level then costs, and the 10x figures.</summary>
    public static void Run(int[] loads, float from = DefaultFromSeconds, float to = DefaultToSeconds, bool trace = false, bool shuffled = false)
    {
        Console.WriteLine($"scene: battle load (level {Level}, seven towers, hero at the defence post, each thief followed by copies; frames {from:F0}-{to:F0} s after the wave)");
        // A first battle, not measured, lets the JIT finish with the code, so the first load listed is not charged for it.
        Measure(loads[0], from, from + 5f);
        var results = new List<Result>();
        foreach (int load in loads)
        {
            var r = Measure(load, from, to, trace, shuffled);
            results.Add(r);
            Console.WriteLine($"battle-load-{load}x: live-thieves {r.liveThieves:F0}, parked-thieves {r.parkedThieves:F0}, frame-ns-mean {r.meanNs:F0}, steady-frame-ns-mean {r.steadyMeanNs:F0}, frame-ns-p99 {r.p99Ns:F0}, ns-per-live-thief {r.nsPerThief:F0}, alloc-bytes-per-steady-frame {r.allocPerSteadyFrame}, steady-frames-that-allocate {r.allocatingSteadyFrames}/{r.steadyFrames}, objects {r.objects}, level-unload-ms {r.unloadMs:F1}");
        }
        foreach (var r in results)
        {
            if (r.load != 10) continue;
            Console.WriteLine($"battle10x-frame-ns-mean: {r.meanNs:F0}");
            Console.WriteLine($"battle10x-frame-ns-p99: {r.p99Ns:F0}");
            Console.WriteLine($"battle10x-alloc-bytes-per-steady-frame: {r.allocPerSteadyFrame}");
        }
    }
}
