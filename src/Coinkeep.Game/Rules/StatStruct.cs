using Coinkeep.Platform;

namespace Coinkeep.Game.Rules;

/// <summary>
/// One hero stat in the stats container: its saved level, its formulas and what its upgrade panel shows.
/// A copy shares the level variable and the formulas with the original.
/// </summary>
public struct StatStruct
{
    public PersistentInt lvl;
    public StatUpgradable stat;
    public string nameStat;
    /// <summary>The sprite shown on the stat's upgrade panel.</summary>
    public string? icon;
    public Color colorLabel;
}
