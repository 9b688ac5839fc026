using System.Diagnostics;
using System.Globalization;
using Coinkeep.Game;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Bench;

/// <summary>
/// <c>--transitions</c>: what a player waits for between screens, in one session of the booted game. For levels 1, 10
/// and 15 in turn: PLAY to the first frame in which the level can be played (its scene in, the loading screen gone, the
/// hero free to walk), and the win (the last thief gone) to the first frame of the village behind the reward (the home
/// scene in, the level gone, the loading screen gone). Frames run as a window at 60 frames a second runs them: each one
/// lasts its work or a sixtieth of a second, whichever is longer, and the game steps by the last frame's length.
/// </summary>
public static class TransitionsBench
{
    private const float Vsync = 1f / 60f;
    private static readonly int[] Levels = { 1, 10, 15 };

    /// <summary>One wait: its length as the player sees it, the work done in it, its frames and the longest frame.</summary>
    private readonly record struct Wait(double wallMs, double workMs, int frames, double longestMs);

    public static int Run()
    {
        var input = new ScriptedInput();
        using var world = new World(new WorldOptions { input = input, storage = new MemoryStorage(), screenWidth = 1280, screenHeight = 720 });
        var clock = new FrameClock(world);
        var game = GameBoot.Start(world);
        for (int i = 0; i < 90; i++) clock.Step();
        Console.WriteLine("scene: transitions (one session: PLAY to a playable level and its win to the village, levels in turn; frames last their work or 1/60 s)");
        foreach (int level in Levels)
        {
            game.EnterLevel(level);
            var play = clock.Until(() => LevelPlayable(world, game, level));
            for (int i = 0; i < 60; i++) clock.Step();
            var spawner = world.FindFirstObjectOfType<SpawnerEnemy>() ?? throw new InvalidOperationException($"level {level} has no spawner");
            using (world.Enter())
            {
                // Every thief counted gone: the spawner's own win check runs, with its second before the win.
                spawner.allCountEnemy = 0;
                spawner.CheckWin();
            }
            var win = clock.Until(() => VillageShown(world, game, level));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"transition-level-{level}: play-to-playable-ms {play.wallMs:F0} (work {play.workMs:F0}, {play.frames} frames, longest {play.longestMs:F1}), win-to-village-ms {win.wallMs:F0} (work {win.workMs:F0}, {win.frames} frames, longest {win.longestMs:F1})"));
            for (int i = 0; i < 120; i++) clock.Step();
        }
        return 0;
    }

    private static bool LevelPlayable(World world, GameSession game, int level) =>
        world.scenes.GetSceneByBuildIndex(level) != null && !game.gameUI.loadScreenCanvas.enabled && game.player.moveController.isActive;

    private static bool VillageShown(World world, GameSession game, int level) =>
        world.scenes.GetSceneByBuildIndex(0) != null && world.scenes.GetSceneByBuildIndex(level) == null && !game.gameUI.loadScreenCanvas.enabled;

    /// <summary>Steps the world as a window at 60 frames a second does, timing each frame's work.</summary>
    private sealed class FrameClock(World world)
    {
        private readonly Stopwatch watch = new();
        private float lastFrameSeconds = Vsync;

        /// <summary>One frame; returns its work in milliseconds.</summary>
        public double Step()
        {
            watch.Restart();
            world.Step(lastFrameSeconds);
            double work = watch.Elapsed.TotalMilliseconds;
            lastFrameSeconds = MathF.Max(Vsync, (float)(work / 1000.0));
            return work;
        }

        /// <summary>Frames until <paramref name="reached"/> holds after one; the wait counts whole frames.</summary>
        public Wait Until(Func<bool> reached)
        {
            double wall = 0, work = 0, longest = 0;
            for (int frames = 1; frames <= 6000; frames++)
            {
                double ms = Step();
                work += ms;
                wall += Math.Max(ms, Vsync * 1000.0);
                longest = Math.Max(longest, ms);
                if (reached()) return new Wait(wall, work, frames, longest);
            }
            throw new InvalidOperationException("the transition did not end within 100 s");
        }
    }
}
