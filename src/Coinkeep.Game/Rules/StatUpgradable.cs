namespace Coinkeep.Game.Rules;

/// <summary>One upgradable hero stat: its name, its value by level and its upgrade price by level.</summary>
public sealed class StatUpgradable
{
    public StatType name;
    /// <summary>The stat's value at a level; scene data holds only the name, the stats container attaches this.</summary>
    public Func<int, float>? valueFunc;
    /// <summary>The price of going from the given level to the next.</summary>
    public Func<int, CostDictionary>? costFunc;
}
