using System.Globalization;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Flow;

/// <summary>The words of the result screens: the families' names, the breakdown's headings, the coins kept against
/// the best, and the line on what to try, chosen from what happened in the play.</summary>
public static class ResultTexts
{
    public const string Stopped = "STOPPED";
    public const string Escaped = "ESCAPED";
    public const string CoinsLost = "COINS LOST";
    public const string LostToThieves = "The thieves got away with your coins.";
    public const string LostHero = "Your hero fell.";

    private const string KeptNewBest = "Coins kept: {0}. A new best!";
    private const string KeptAndBest = "Coins kept: {0}. Your best here: {1}.";
    private const string KeptNotWonYet = "Coins kept: {0}. Not won here yet.";

    private const string TryHealth = "Raise Health at the village's stations, and let the towers do the fighting.";
    private const string TryTowers = "No tower was built. Chop wood and build guard towers on the plates by the road.";
    private const string TryBoss = "The boss walked off with {0} coins. Upgrade one tower again and again before its wave.";
    private const string TryFast = "Runners got away with {0} coins. A frost tower slows them for your other towers.";
    private const string TryBig = "Brutes got away with {0} coins. They are tough: upgrade a tower so it hits harder.";
    private const string TryPlain = "Thieves got away with {0} coins. Build a tower near the base, on their way out.";
    private const string TryUpgrade = "Not a coin lost! Upgrading a tower makes the harder levels easier.";
    private const string TryNext = "Not a coin lost! On to the next level.";
    private const string TryMore = "Build more towers along the road, and upgrade the one that shoots most.";

    public static string FamilyName(ThiefFamily family) => family switch
    {
        ThiefFamily.Fast => "Runners",
        ThiefFamily.Big => "Brutes",
        ThiefFamily.Boss => "Boss",
        _ => "Thieves",
    };

    public static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static string Coins(float amount) => BigNumber.GetStringNumber(amount);

    /// <summary>The coins kept, against the level's best before this play.</summary>
    public static string Kept(LevelResult r)
    {
        if (r.newBest) return Format(KeptNewBest, Coins(r.coinsKept));
        return r.best > 0f ? Format(KeptAndBest, Coins(r.coinsKept), Coins(r.best)) : Format(KeptNotWonYet, Coins(r.coinsKept));
    }

    /// <summary>
    /// One thing to try, from what happened: a fallen hero, no tower built, the family that took the most coins (the
    /// boss first among equals), and for a clean win whether a tower was ever upgraded.
    /// </summary>
    public static string Advice(LevelResult r)
    {
        if (r.heroFell) return TryHealth;
        if (r.towersBuilt == 0 && !r.won) return TryTowers;
        if (r.costliest is { } worst)
        {
            var template = worst.family switch
            {
                ThiefFamily.Boss => TryBoss,
                ThiefFamily.Fast => TryFast,
                ThiefFamily.Big => TryBig,
                _ => TryPlain,
            };
            return Format(template, Coins(worst.coinsLost));
        }
        if (r.won) return r.upgradesBought == 0 ? TryUpgrade : TryNext;
        return TryMore;
    }

    /// <summary>The line under a lost level's title.</summary>
    public static string LostBecause(LevelResult r) => r.heroFell ? LostHero : LostToThieves;

    private static string Format(string template, params string[] values) => string.Format(CultureInfo.InvariantCulture, template, values);
}
