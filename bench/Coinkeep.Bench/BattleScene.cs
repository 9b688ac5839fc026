using System.Diagnostics;
using System.Numerics;
using Coinkeep.Game;
using Coinkeep.Game.Content;
using Coinkeep.Platform;

namespace Coinkeep.Bench;

/// <summary>
/// The booted game in level 2 with the hero at the defence post: waves of thieves walk the road, steal at the base and
/// are shot down by the hero's arrows, with coin piles, overlays and damage numbers running. Measures steady frames
/// of the fight.
/// </summary>
public static class BattleScene
{
    private const float Frame = 1f / 60f;
    private const int Level = 2;

    private static int LevelObjects(World world)
    {
        int n = 0;
        var scenes = world.scenes.loadedScenes;
        for (int i = 0; i < scenes.Count; i++) n += scenes[i].objects.Count;
        return n;
    }

    public static void Run(bool quick)
    {
        // Long enough for the first thieves to walk the whole road, so the physics grid has met every cell of it.
        int warmupFrames = 4200;
        int frames = quick ? 2400 : 4800;
        var input = new ScriptedInput();
        using var world = new World(new WorldOptions { input = input, storage = new MemoryStorage(), screenWidth = 1280, screenHeight = 720 });
        var game = GameBoot.Start(world);
        for (int i = 0; i < 90; i++) world.Step(Frame);
        game.EnterLevel(Level);
        for (int i = 0; i < 180; i++) world.Step(Frame);
        var post = GameContent.Shipped.Level(Level).defencePost;
        using (world.Enter()) game.player.moveController.transform.position = new Vector3(post.X, 0f, post.Y);

        // The first waves arrive during the warm-up, so every pool, popup and damage number has been used once.
        for (int i = 0; i < warmupFrames; i++) world.Step(Frame);
        var samples = new long[frames];
        var sw = new Stopwatch();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int allocatingFrames = 0, spawnFrames = 0, lastSpawn = -100;
        for (int i = 0; i < frames; i++)
        {
            long frameBefore = GC.GetAllocatedBytesForCurrentThread();
            int objectsBefore = world.defaultScene.objects.Count + LevelObjects(world);
            sw.Restart();
            world.Step(Frame);
            samples[i] = sw.ElapsedTicks;
            if (world.defaultScene.objects.Count + LevelObjects(world) != objectsBefore) { spawnFrames++; lastSpawn = i; }
            // A new thief's components register with the animator, the UI and the physics grid on its first frames.
            else if (i - lastSpawn > 3 && GC.GetAllocatedBytesForCurrentThread() != frameBefore)
            {
                allocatingFrames++;
                if (Environment.GetEnvironmentVariable("BENCH_TRACE") == "1")
                    Console.WriteLine($"  frame {world.time.frameCount}: {GC.GetAllocatedBytesForCurrentThread() - frameBefore} bytes; log: {(world.log.entries.Count > 0 ? world.log.entries[^1] : "")}; engine: {(world.engineLog.entries.Count > 0 ? world.engineLog.entries[^1] : "")}");
            }
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(samples);
        double tickNs = 1e9 / Stopwatch.Frequency;
        Console.WriteLine($"scene: battle (level {Level} booted, hero at the defence post shooting the waves)");
        Console.WriteLine($"battle-frame-ns-mean: {samples.Average() * tickNs:F0}");
        Console.WriteLine($"battle-frame-ns-p99: {samples[(int)(frames * 0.99)] * tickNs:F0}");
        // A fight is never quite steady: copying a thief (and its loot) from a template allocates, so do a new thief's
        // first hit numbers and overlay, a frame whose saved counts change (the save snapshot), and a cell of the
        // physics grid entered for the first time. Frames with none of these allocate nothing.
        Console.WriteLine($"battle-alloc-bytes-per-frame: {bytes / frames} (copies, first showings and save snapshots included)");
        Console.WriteLine($"battle-frames-with-new-thieves: {spawnFrames}");
        Console.WriteLine($"battle-other-frames-that-allocate: {allocatingFrames}");
        Console.WriteLine($"battle-level-coins-left: {game.save.ResTemp(Coinkeep.Game.Rules.ResourceType.Coins).Value:F0}");
    }
}
