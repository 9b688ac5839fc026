using System.Globalization;

namespace Coinkeep.Game.Flow;

/// <summary>The words of the level list: what a card's numbers are, and what opens a closed level.</summary>
public static class LevelListTexts
{
    /// <summary>Beside a card's coins: the coins the level's base starts with.</summary>
    public const string Coins = "COINS";
    /// <summary>Beside a card's number of waves.</summary>
    public const string Waves = "WAVES";
    public const string Hint = "Tap a level to play it.";
    private const string Locked = "Level {0} opens when you win level {1}.";

    public static string LockedLine(int level) =>
        string.Format(CultureInfo.InvariantCulture, Locked, level, level - 1);
}
