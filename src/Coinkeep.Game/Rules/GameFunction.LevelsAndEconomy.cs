namespace Coinkeep.Game.Rules;

// The numbers that shape a level, the income buildings' rates, capacities and upgrade prices,
// and the purchase test every price goes through.
public static partial class GameFunction
{
    /// <summary>The coins a level starts with (and shows as its reward); 0 outside levels 1 to 15.</summary>
    public static float StartPackCoins(int Lvl) => Lvl switch
    {
        1 => 10f,
        2 => 20f,
        3 => 35f,
        4 => 50f,
        5 => 80f,
        6 => 130f,
        7 => 300f,
        8 => 500f,
        9 => 700f,
        10 => 900f,
        11 => 1000f,
        12 => 1200f,
        13 => 1400f,
        14 => 1500f,
        15 => 1600f,
        _ => 0f,
    };

    /// <summary>The number of waves the level list shows; the boss levels 5, 10 and 15 have one.</summary>
    public static int CountWave(int Lvl) => Lvl switch
    {
        1 => 3,
        2 => 4,
        3 => 5,
        4 => 5,
        5 => 1,
        6 => 5,
        7 => 6,
        8 => 7,
        9 => 7,
        10 => 1,
        11 => 7,
        12 => 7,
        13 => 7,
        14 => 7,
        15 => 1,
        _ => 100,
    };

    /// <summary>The coins one coin pile holds: 10 in the first four levels, then a fifth of the start coins.</summary>
    public static float SizeHip(int Lvl) => Lvl >= 5 ? StartPackCoins(Lvl) / 5f : 10f;

    public static float GetPerSecondResourse(ResourceType type, int lvl) => type switch
    {
        ResourceType.Wood => GetWoodPerSecond(lvl),
        ResourceType.Stone => GetStonePerSecond(lvl),
        ResourceType.Coins => GetCoinsPerSecond(lvl),
        _ => 0f,
    };

    // In the village a wood mill makes 0.2 wood a second whatever its level.
    public static float GetPerSecondResourseInVillage(ResourceType type, int lvl) => type switch
    {
        ResourceType.Wood => 0.2f,
        ResourceType.Stone => GetStonePerSecond(lvl),
        ResourceType.Coins => GetCoinsPerSecond(lvl),
        _ => 0f,
    };

    public static float GetWoodPerSecond(int Lvl) => Lvl * 0.2f;

    public static float GetStonePerSecond(int Lvl) => Lvl * 0.5f;

    public static float GetCoinsPerSecond(int Lvl) => Lvl;

    public static float GetCapacityResourse(ResourceType type, int lvl) => type switch
    {
        ResourceType.Wood => GetWoodCapasity(lvl),
        ResourceType.Stone => GetStoneCapasity(lvl),
        ResourceType.Coins => GetCoinsCapasity(lvl),
        _ => 0f,
    };

    public static float GetWoodCapasity(int Lvl) => Lvl * 10;

    public static float GetStoneCapasity(int Lvl) => Lvl * 10;

    public static float GetCoinsCapasity(int Lvl) => Lvl * 10;

    /// <summary>The price of an income building's speed upgrade; null for a value that is no resource.</summary>
    public static CostDictionary? GetCostPerSecondResourse(ResourceType type, int Lvl) => type switch
    {
        ResourceType.Wood => GetCostWoodPerSecond(Lvl),
        ResourceType.Stone => GetCostStonePerSecond(Lvl),
        ResourceType.Coins => GetCostCoinsPerSecond(Lvl),
        _ => null,
    };

    /// <summary>The price of an income building's capacity upgrade; null for a value that is no resource.</summary>
    public static CostDictionary? GetCostCapacityResourse(ResourceType type, int Lvl) => type switch
    {
        ResourceType.Wood => GetCostWoodCapasity(Lvl),
        ResourceType.Stone => GetCostStoneCapasity(Lvl),
        ResourceType.Coins => GetCostCoinsCapasity(Lvl),
        _ => null,
    };

    public static CostDictionary GetCostWoodPerSecond(int Lvl) => WoodOnly(Lvl * 15);

    public static CostDictionary GetCostStonePerSecond(int Lvl) => EachResource(Lvl * 5);

    public static CostDictionary GetCostCoinsPerSecond(int Lvl) => EachResource(Lvl * 5);

    public static CostDictionary GetCostWoodCapasity(int Lvl) => WoodOnly(Lvl * 15);

    public static CostDictionary GetCostStoneCapasity(int Lvl) => EachResource(Lvl * 5);

    public static CostDictionary GetCostCoinsCapasity(int Lvl) => WoodPrice(Lvl * 10);

    /// <summary>
    /// Whether the price can be paid now from the counts in use (the level's in a level, the
    /// permanent ones in the village). Every entry must be covered; an entry of 0 always is.
    /// Nothing is taken.
    /// </summary>
    public static bool CheckCanBuy(ResourseContainer resourseContainer, CostDictionary cost)
    {
        int passed = 0;
        foreach (var entry in cost)
        {
            if (resourseContainer.GetCountResourse(entry.Key) >= entry.Value) passed++;
        }
        return passed == cost.Count;
    }
}
