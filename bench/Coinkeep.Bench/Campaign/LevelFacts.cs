using System.Numerics;
using Coinkeep.Game.Scenes.Levels;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// What the bot takes from a level's data rather than from its scene: the order of the guard spots, by which tower plans
/// name them, and the level's suggested defence post.
/// </summary>
public static class LevelFacts
{
    public static int LevelCount => LevelDesigns.all.Length;

    /// <summary>The guard spots' ground positions in the level's order: spot n of a plan is entry n - 1.</summary>
    public static IReadOnlyList<Vector2> GuardSpots(int level) => LevelDesigns.all[level - 1].guardSpots;

    /// <summary>Where a player stands to guard the base: the path in and out of the base is in the hero's reach there.</summary>
    public static Vector2 DefencePost(int level) => LevelDesigns.all[level - 1].defencePost;

    public static int StartCoins(int level) => (int)Coinkeep.Game.Rules.GameFunction.StartPackCoins(level);
}
