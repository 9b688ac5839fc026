using Coinkeep.Game.Rules;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// The players the campaign bot plays. The typical player is the balance estimate's: its hero stats, village buildings
/// and open zones before each level, and the towers and mills it bought in that level, in the order it bought them.
/// The others are made from it.
/// </summary>
public static class PlayerProfiles
{
    // Level: hero stats (H health, R regeneration, D damage, S attack speed, M move speed, W/St/Co wood/stone/coin axe,
    // Cc/Cv crit chance and value; unnamed stats are at level 1), village buildings, open zones, tower plan.
    private static readonly (string stats, string buildings, int zones, string plan)[] Estimate =
    {
        /* 1 */ ("", "AA", 1, "si@1 si@1>3"),
        /* 2 */ ("D2 S2", "AA Du", 1, "si@1 mill:w si@1>4 su@2 su@2>5"),
        /* 3 */ ("D2 S2 W2 St2", "AA Du Fo", 1, "si@1 mill:w si@1>4 si@2 si@2>4 su@3 su@3>7"),
        /* 4 */ ("D2 S2 W2 St2", "AA Du Fo", 2, "si@1 mill:w si@1>4 si@2 mill:c si@2>4 su@3 su@3>8"),
        /* 5 */ ("D6 S3 W2 St3", "AA Du Fo", 2, "si@1 mill:w mill:w si@1>4 si@2 si@2>4 si@3 si@3>4 su@4 su@4>8"),
        /* 6 */ ("H5 R2 D7 S3 W2 St3", "AA Du Fo Ho", 2, "si@1 mill:w si@1>4 si@2 si@2>4 si@3 si@3>4 su@4 su@4>8"),
        /* 7 */ ("H5 R2 D7 S3 M2 W3 St3", "AA Du Fo Ho Gy", 2,
                 "si@1 mill:w si@1>4 si@2 mill:c si@2>4 si@3 si@3>4 si@4 si@4>4 su@5 su@5>10"),
        /* 8 */ ("H5 R3 D10 S10 M3 W4 St3 Co2 Cc2 Cv3", "AA Du Fo Ho Gy BM", 3,
                 "si@1 mill:w si@1>4 si@2 mill:c si@2>4 si@3 si@3>4 su@4 su@4>10"),
        /* 9 */ ("H6 R4 D14 S13 M4 W4 St4 Co3 Cc4 Cv5", "AA Du Fo Ho Gy BM", 3,
                 "si@1 mill:w si@1>4 si@2 mill:c si@2>4 si@3 si@3>4 si@4 si@4>4 su@5 su@5>11"),
        /* 10 */ ("H6 R6 D17 S16 M10 W7 St4 Co3 Cc5 Cv5", "AA Du Fo Ho Gy BM", 3,
                 "si@1 mill:w mill:w si@1>4 si@2 mill:c si@2>4 si@3 si@3>4 si@4 si@4>4 su@5 su@5>10"),
        /* 11 */ ("H10 R6 D18 S17 M12 W9 St5 Co4 Cc6 Cv6", "AA Du Fo Ho Gy BM", 3,
                 "si@1 mill:w si@1>4 si@2 mill:c si@2>4 si@3 si@3>4 si@4 si@4>4 si@5 si@5>4 su@6 su@6>12"),
        /* 12 */ ("H10 R6 D20 S20 M14 W13 St5 Co4 Cc7 Cv7", "AA Du Fo Ho Gy BM", 3,
                 "si@1 mill:w si@1>4 si@2 mill:c si@2>4 si@3 si@3>4 si@4 si@4>4 su@5 su@5>12 fr@6"),
        /* 13 */ ("H10 R7 D22 S22 M16 W14 St6 Co4 Cc8 Cv8", "AA Du Fo Ho Gy BM", 3,
                 "si@1 mill:w si@1>4 si@2 mill:c si@2>4 si@3 si@3>4 si@4 si@4>4 su@5 su@5>12 fr@6"),
        /* 14 */ ("H10 R7 D24 S23 M17 W17 St6 Co5 Cc9 Cv9", "AA Du Fo Ho Gy BM", 3,
                 "si@1 mill:w mill:w si@1>4 si@2 mill:c si@2>4 si@3 si@3>4 si@4 si@4>4 si@5 si@5>4 si@6 si@6>4 su@7 su@7>13"),
        /* 15 */ ("H10 R8 D25 S25 M19 W18 St6 Co8 Cc9 Cv10", "AA Du Fo Ho Gy BM", 3,
                 "si@1 mill:w mill:w si@1>4 si@2 mill:c si@2>4 si@3 si@3>4 si@4 si@4>4 si@5 si@5>4 si@6 si@6>4 su@7 su@7>12"),
    };

    public static int LevelCount => Estimate.Length;

    /// <summary>The balance estimate's player, as it stands before each level.</summary>
    public static readonly PlayerProfile Typical = new("typical",
        "the balance estimate's hero stats, buildings and tower plan before each level",
        Levels(1, LevelCount, n => TypicalStart(n, n, TypicalPlan(n))));

    /// <summary>Stats and buildings two levels behind the typical player; the same towers, never past level 2.</summary>
    public static readonly PlayerProfile Weaker = new("weaker",
        "stats and buildings two levels behind the typical player; its towers, never past level 2",
        Levels(1, LevelCount, n => TypicalStart(n, Math.Max(1, n - 2), TypicalPlan(n).CappedAt(2))));

    /// <summary>A player fresh from the village tutorial: every stat at level 1 and one simple tower on the first spot.</summary>
    public static readonly PlayerProfile Newcomer = new("new",
        "every stat at level 1, one simple tower on spot 1 raised to level 4",
        Levels(1, 2, n => new LevelStart(n, LevelStart.Stats(""), LevelStart.Buildings("AA"), 1, TowerPlan.Parse("si@1 si@1>4"))));

    /// <summary>The typical player's hero with no towers and no mills: what the hero holds alone.</summary>
    public static readonly PlayerProfile HeroAlone = new("alone",
        "the typical player's hero, no towers or mills",
        Levels(1, LevelCount, n => TypicalStart(n, n, TowerPlan.None)));

    public static readonly IReadOnlyList<PlayerProfile> All = new[] { Typical, Weaker, Newcomer, HeroAlone };

    public static PlayerProfile Named(string name)
    {
        foreach (var p in All)
            if (p.name == name) return p;
        throw new ArgumentException($"no player profile '{name}' (known: typical, weaker, new, alone)");
    }

    private static TowerPlan TypicalPlan(int level) => TowerPlan.Parse(Estimate[level - 1].plan);

    /// <summary>Level <paramref name="level"/> entered with the stats, buildings and zones the typical player had before level <paramref name="standing"/>.</summary>
    private static LevelStart TypicalStart(int level, int standing, TowerPlan plan)
    {
        var row = Estimate[standing - 1];
        return new LevelStart(level, LevelStart.Stats(row.stats), LevelStart.Buildings(row.buildings), row.zones, plan);
    }

    private static List<LevelStart> Levels(int first, int last, Func<int, LevelStart> make)
    {
        var list = new List<LevelStart>();
        for (int n = first; n <= last; n++) list.Add(make(n));
        return list;
    }
}
