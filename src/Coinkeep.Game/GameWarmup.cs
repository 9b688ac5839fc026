using Coinkeep.Game.Content;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game;

/// <summary>
/// Plays a level for a few seconds in a world of its own, away from the player's: the game, the level's scene, its
/// first thief and their frames, so that the code a first level runs has been compiled before the player gets there.
/// Nothing of it touches the player's world, save or settings; it may run on any thread.
/// </summary>
public static class GameWarmup
{
    private const float Frame = 1f / 60f;

    /// <summary>Boots the game in a new world, enters <paramref name="level"/>, sends its first thief and steps two seconds
    /// of play; returns the world, level loaded, for the caller to look at and dispose.</summary>
    public static World PlayLevel(int level, GameContent? content = null)
    {
        content ??= GameContent.Shipped;
        level = Math.Clamp(level, 1, content.levelCount);
        var world = new World(new WorldOptions { storage = new MemoryStorage() });
        var session = GameBoot.Start(world, content);
        world.StepSeconds(0.1f, Frame);
        session.EnterLevel(level);
        SpawnerEnemy? spawner = null;
        for (int i = 0; i < 600 && spawner == null; i++)
        {
            world.Step(Frame);
            spawner = world.FindFirstObjectOfType<SpawnerEnemy>();
        }
        if (spawner == null) return world;
        using (world.Enter()) spawner.SkipCurrentWave();
        world.StepSeconds(2f, Frame);
        return world;
    }
}
