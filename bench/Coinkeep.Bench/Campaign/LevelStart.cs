using System.Globalization;
using Coinkeep.Game.Rules;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// Where a player stands when entering a level: the hero's stat levels, the village buildings and zones bought so far,
/// and the towers and mills the player means to buy in the level.
/// </summary>
public sealed record LevelStart(int level, IReadOnlyDictionary<StatType, int> stats, IReadOnlyList<TowerType> buildings, int openZones, TowerPlan plan)
{
    /// <summary>Reads stats written as words such as <c>D7 S3 W2</c>; a stat not named stays at level 1.</summary>
    public static IReadOnlyDictionary<StatType, int> Stats(string text)
    {
        var stats = new Dictionary<StatType, int>();
        foreach (var stat in Enum.GetValues<StatType>()) stats[stat] = 1;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int digits = 0;
            while (digits < word.Length && char.IsLetter(word[digits])) digits++;
            stats[StatOf(word[..digits])] = int.Parse(word[digits..], CultureInfo.InvariantCulture);
        }
        return stats;
    }

    /// <summary>Reads village buildings written as <c>AA Fo Du Ho Gy BM</c>.</summary>
    public static IReadOnlyList<TowerType> Buildings(string text)
    {
        var built = new List<TowerType>();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            built.Add(word switch
            {
                "AA" => TowerType.ArcherAcademy,
                "Fo" => TowerType.Forge,
                "Du" => TowerType.Dummy,
                "Ho" => TowerType.Hospital,
                "Gy" => TowerType.Gym,
                "BM" => TowerType.BowMaster,
                _ => throw new FormatException($"unknown village building '{word}'"),
            });
        }
        return built;
    }

    /// <summary>The stats as the short words they were written in, level-1 stats left out.</summary>
    public string StatsText()
    {
        var words = new List<string>();
        foreach (var (code, stat) in StatCodes)
            if (stats[stat] > 1) words.Add(code + stats[stat].ToString(CultureInfo.InvariantCulture));
        return words.Count == 0 ? "all 1" : string.Join(' ', words);
    }

    private static readonly (string code, StatType stat)[] StatCodes =
    {
        ("H", StatType.Health), ("R", StatType.HealthRegen), ("D", StatType.Damage), ("S", StatType.SpeedAttack),
        ("M", StatType.SpeedMove), ("W", StatType.DamageMineWood), ("St", StatType.DamageMineStone),
        ("Co", StatType.DamageMineCoins), ("Cc", StatType.CritChance), ("Cv", StatType.CritValue),
    };

    private static StatType StatOf(string code)
    {
        foreach (var (c, stat) in StatCodes)
            if (c == code) return stat;
        throw new FormatException($"unknown stat '{code}'");
    }
}
