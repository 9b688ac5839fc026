using System.Diagnostics;
using System.Numerics;
using Coinkeep.Game;
using Coinkeep.Platform;

namespace Coinkeep.Bench;

/// <summary>
/// The booted game in the village: the hero walks a small square in the start area under a held joystick,
/// with the follow camera, the screens and every village component running. Measures a steady frame.
/// </summary>
public sealed class VillageScene : IDisposable
{
    public const float Frame = 1f / 60f;
    private const int FramesPerSide = 45;

    private readonly ScriptedInput input = new();
    private readonly World world;
    private readonly Vector2 press;
    private readonly float radius;
    private int frame;
    private readonly GameSession game;
    /// <summary>Distance the hero covered, so a run shows that it really walked.</summary>
    public float walked;

    public VillageScene()
    {
        world = new World(new WorldOptions { input = input, storage = new MemoryStorage(), screenWidth = 1280, screenHeight = 720 });
        game = GameBoot.Start(world);
        // The hero may walk one second after the village is entered.
        for (int i = 0; i < 90; i++) world.Step(Frame);
        press = new Vector2(640f, 500f);
        radius = 120f * (720f / 1080f);
        input.PressPointer(press);
        world.Step(Frame);
    }

    public void Step()
    {
        // East, north, west, south: a square walk that never reaches a tree or a wall.
        int side = frame / FramesPerSide % 4;
        var reading = side switch
        {
            0 => new Vector2(1f, 0f),
            1 => new Vector2(0f, 1f),
            2 => new Vector2(-1f, 0f),
            _ => new Vector2(0f, -1f),
        };
        input.MovePointer(press + new Vector2(reading.X * radius, -reading.Y * radius));
        var before = game.player.moveController.transform.position;
        world.Step(Frame);
        walked += Vector3.Distance(before, game.player.moveController.transform.position);
        frame++;
    }

    public static void Run(bool quick)
    {
        int warmup = quick ? 600 : 3000;
        int frames = quick ? 3000 : 20000;
        using var scene = new VillageScene();
        for (int i = 0; i < warmup; i++) scene.Step();

        var samples = new long[frames];
        var sw = new Stopwatch();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            scene.Step();
            samples[i] = sw.ElapsedTicks;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(samples);
        double tickNs = 1e9 / Stopwatch.Frequency;
        Console.WriteLine("scene: village (main scene booted, hero walking a square in the start area)");
        Console.WriteLine($"village-frame-ns-mean: {samples.Average() * tickNs:F0}");
        Console.WriteLine($"village-frame-ns-p99: {samples[(int)(frames * 0.99)] * tickNs:F0}");
        Console.WriteLine($"village-alloc-bytes-per-frame: {bytes / frames}");
        Console.WriteLine($"village-hero-units-per-frame: {scene.walked / (warmup + frames):F3}");
    }

    public void Dispose() => world.Dispose();
}
