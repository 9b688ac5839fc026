using System.Numerics;
using Coinkeep.Game.Content;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// What the bot takes from the level content rather than from the running scene: the order of the guard spots, by
/// which tower plans name them, and the level's suggested defence post.
/// </summary>
public static class LevelFacts
{
    private static LevelDesign Level(int level) => GameContent.Shipped.Level(level);

    /// <summary>The guard spots' ground positions in the level's order: spot n of a plan is entry n - 1.</summary>
    public static IReadOnlyList<Vector2> GuardSpots(int level) => Level(level).guardSpots;

    /// <summary>Where a player stands to guard the base: the path in and out of the base is in the hero's reach there.</summary>
    public static Vector2 DefencePost(int level) => Level(level).defencePost;
}
