namespace Coinkeep.Game.Rules;

/// <summary>
/// Every progression number of the game: hero stats, guard towers, buildings, levels and the economy.
/// Levels are ints and values floats; powers and logarithms run in double on the float constants and
/// are narrowed back to float; conversions to int truncate toward zero.
/// </summary>
public static partial class GameFunction
{
    /// <summary>The ten hero stats with their value and price formulas, in the order the stats container keeps them.</summary>
    public static readonly List<StatUpgradable> statsUpgradable;

    /// <summary>Wood, stone and coins, in that order; the resource container keeps its entries in line with it.</summary>
    public static readonly List<Resourse> resourses;

    // One static constructor so the two lists are built in this order on first use.
    static GameFunction()
    {
        statsUpgradable = new List<StatUpgradable>
        {
            Stat(StatType.Health, GetHealth, GetCostHealth),
            Stat(StatType.HealthRegen, GetHealthRegen, GetCostHealthRegen),
            Stat(StatType.Damage, GetDamageValue, GetCostDamage),
            Stat(StatType.SpeedAttack, GetSpeedAttack, GetCostSpeedAttack),
            Stat(StatType.SpeedMove, GetSpeedMove, GetCostSpeedMove),
            Stat(StatType.DamageMineWood, GetDamageForWood, GetCostDamageForWood),
            Stat(StatType.DamageMineStone, GetDamageForStone, GetCostDamageForStone),
            Stat(StatType.DamageMineCoins, GetDamageForCoins, GetCostDamageForCoins),
            Stat(StatType.CritChance, GetCritChance, GetCostCritChance),
            Stat(StatType.CritValue, GetCritValue, GetCostCritValue),
        };
        resourses = new List<Resourse>
        {
            new(ResourceType.Wood),
            new(ResourceType.Stone),
            new(ResourceType.Coins),
        };
    }

    private static StatUpgradable Stat(StatType name, Func<int, float> value, Func<int, CostDictionary> cost) =>
        new() { name = name, valueFunc = value, costFunc = cost };

    /// <summary>b to the power e, in double on the widened float, narrowed to float.</summary>
    private static float Pow(float b, int e) => Narrow(Math.Pow(b, e));

    /// <summary>b to the power e, truncated to an int (far levels saturate at the int range).</summary>
    private static int IntPow(float b, int e) => (int)Math.Pow(b, e);

    /// <summary>The logarithm of <paramref name="lvl"/> in base <paramref name="b"/>, narrowed to float.</summary>
    private static float LogBase(float b, int lvl) => Narrow(Math.Log(lvl) / Math.Log(b));

    // A power far beyond any level the game reaches (a super guard from level 168 on) would overflow
    // a float; it stops at the largest float instead of turning into infinity.
    private static float Narrow(double x) => (float)Math.Clamp(x, -float.MaxValue, float.MaxValue);

    /// <summary>A price in coins only; wood and stone are listed at 0.</summary>
    private static CostDictionary CoinsPrice(float coins) => new()
    {
        { ResourceType.Wood, 0f },
        { ResourceType.Stone, 0f },
        { ResourceType.Coins, coins },
    };

    /// <summary>A build price in wood; stone and coins are listed at 0.</summary>
    private static CostDictionary WoodPrice(float wood) => new()
    {
        { ResourceType.Wood, wood },
        { ResourceType.Stone, 0f },
        { ResourceType.Coins, 0f },
    };

    /// <summary>A price holding the single key wood.</summary>
    private static CostDictionary WoodOnly(float wood) => new(1) { { ResourceType.Wood, wood } };

    /// <summary>The same amount of each of the three resources.</summary>
    private static CostDictionary EachResource(float amount) => new()
    {
        { ResourceType.Wood, amount },
        { ResourceType.Stone, amount },
        { ResourceType.Coins, amount },
    };
}
