using Coinkeep.Game.Content;
using Coinkeep.Game.Statistics;

namespace Coinkeep.Game.Flow;

/// <summary>One family's part in a level: how many of its thieves were stopped, how many escaped, and the coins they took.</summary>
public readonly record struct FamilyResult(ThiefFamily family, int stopped, int escaped, float coinsLost);

/// <summary>
/// What a result screen explains of one play of a level: won or lost, each family of thieves that came with its
/// counts, the coins kept against the level's best before this play, and what the player did (towers, upgrades, a
/// fallen hero), from which the line on what to try is chosen.
/// </summary>
public sealed record LevelResult(
    bool won, int level, IReadOnlyList<FamilyResult> families, float coinsKept, float best, float startCoins,
    int towersBuilt, int upgradesBought, bool heroFell)
{
    /// <summary>A win that kept more coins than any before it (the first win included).</summary>
    public bool newBest => won && (coinsKept > best || best <= 0f);

    public float coinsLost
    {
        get
        {
            float sum = 0f;
            foreach (var f in families) sum += f.coinsLost;
            return sum;
        }
    }

    /// <summary>The family whose escapes cost the most coins (the later of equals, so a boss wins a tie); null when no coins left the level.</summary>
    public FamilyResult? costliest
    {
        get
        {
            FamilyResult? worst = null;
            foreach (var f in families)
                if (f.coinsLost > 0f && (worst == null || f.coinsLost >= worst.Value.coinsLost)) worst = f;
            return worst;
        }
    }

    /// <summary>The result of the play <paramref name="tally"/> has counted, in the families' order.</summary>
    public static LevelResult From(LevelTally tally, bool won, float coinsKept, bool heroFell)
    {
        var families = new List<FamilyResult>();
        foreach (var family in Enum.GetValues<ThiefFamily>())
        {
            int stopped = tally.Stopped(family), escaped = tally.Escaped(family);
            if (stopped + escaped > 0) families.Add(new FamilyResult(family, stopped, escaped, tally.CoinsLost(family)));
        }
        float best = won ? tally.bestBefore : tally.bestNow;
        return new LevelResult(won, tally.level, families, coinsKept, best, tally.startCoins, tally.towersBuilt, tally.upgradesBought, heroFell);
    }
}
