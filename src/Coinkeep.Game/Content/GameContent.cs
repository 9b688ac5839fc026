using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Content;

/// <summary>
/// The game's content, loaded once at boot from the files beside the game: the levels in order, the village, and the
/// thief kinds the levels scale. Scene builders take every number of a level or the village from here.
/// </summary>
public sealed record GameContent(LevelDesign[] levels, VillageDesign village, IReadOnlyDictionary<EnemyTheifType, ThiefKind> thiefKinds)
{
    /// <summary>The folder beside the game's assembly that holds the content files.</summary>
    public const string FolderName = "content";

    private static readonly Lazy<GameContent> shipped = new(() => ContentLoader.Load(ShippedFolder));

    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The content shipped with the game, read on first use; a missing or damaged file throws a <see cref="ContentException"/>.</summary>
    public static GameContent Shipped => shipped.Value;

    public int levelCount => levels.Length;

    /// <summary>Level <paramref name="number"/>, counted from 1.</summary>
    public LevelDesign Level(int number) => levels[number - 1];

    /// <summary>The level whose cage frees <paramref name="type"/>; 0 when no level does.</summary>
    public int CageLevelOf(HeroType type)
    {
        foreach (var level in levels)
            if (level.cage?.type == type) return level.number;
        return 0;
    }
}
