/*
 * Pins the balancing formulas of GameFunction as tables, so a changed constant fails on the row
 * that names the level. One theory covers a level's opening values, the other three cover the
 * resource mills: output, capacity and upgrade prices. The formulas are called as static
 * functions, with no world or saved state behind them, and the rows can run in any order. Rows
 * outside the known levels or resource types fix the fallback values too.
 */
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Tests.Rules;

public class LevelAndEconomyFormulaTests
{
    /// <summary>
    /// The pile is a fifth of the start coins but at least 10 up to level 15: 35 / 5 = 7 gives 10,
    /// while 80 / 5 = 16 stands. Levels 0 and -1 fall back to 0 coins and 100 waves but keep the
    /// pile of 10; level 16 has a pile of 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f, 100, 10f)]
    [InlineData(0, 0f, 100, 10f)]
    [InlineData(1, 10f, 3, 10f)]
    [InlineData(2, 20f, 4, 10f)]
    [InlineData(3, 35f, 5, 10f)]
    [InlineData(4, 50f, 5, 10f)]
    [InlineData(5, 80f, 1, 16f)]
    [InlineData(6, 130f, 5, 26f)]
    [InlineData(7, 300f, 6, 60f)]
    [InlineData(8, 500f, 7, 100f)]
    [InlineData(9, 700f, 7, 140f)]
    [InlineData(10, 900f, 1, 180f)]
    [InlineData(11, 1000f, 7, 200f)]
    [InlineData(12, 1200f, 7, 240f)]
    [InlineData(13, 1400f, 7, 280f)]
    [InlineData(14, 1500f, 7, 300f)]
    [InlineData(15, 1600f, 1, 320f)]
    [InlineData(16, 0f, 100, 0f)]
    public void Level_StartCoinsWavesAndPileSize(int lvl, float startCoins, int waves, float pile)
    {
        Assert.Equal(startCoins, GameFunction.StartPackCoins(lvl));
        Assert.Equal(waves, GameFunction.CountWave(lvl));
        Assert.Equal(pile, GameFunction.SizeHip(lvl));
    }

    /// <summary>
    /// Wood is the case where the two rates differ: in a level it grows by 0.2 per mill level (3
    /// gives 0.6, 10 gives 2), in the village it stays at 0.2. An undefined type yields 0 instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Wood, 3, 0.6f, 0.2f)]
    [InlineData(ResourceType.Wood, 10, 2f, 0.2f)]
    [InlineData(ResourceType.Stone, 3, 1.5f, 1.5f)]
    [InlineData(ResourceType.Coins, 3, 3f, 3f)]
    [InlineData((ResourceType)5, 3, 0f, 0f)]
    public void Mill_ProductionPerSecond_InALevelAndInTheVillage(ResourceType type, int lvl, float inLevel, float inVillage)
    {
        Assert.Equal(inLevel, GameFunction.GetPerSecondResourse(type, lvl));
        Assert.Equal(inVillage, GameFunction.GetPerSecondResourseInVillage(type, lvl));
    }

    [Theory]
    [InlineData(ResourceType.Wood, 2, 20f)]
    [InlineData(ResourceType.Stone, 3, 30f)]
    [InlineData(ResourceType.Coins, 4, 40f)]
    [InlineData((ResourceType)5, 4, 0f)]
    public void Mill_Capacity(ResourceType type, int lvl, float expected)
    {
        Assert.Equal(expected, GameFunction.GetCapacityResourse(type, lvl));
        // The general function must agree with the function of the single type. An undefined type
        // has no such function, so null skips the second check.
        Func<int, float>? single = type switch
        {
            ResourceType.Wood => GameFunction.GetWoodCapasity,
            ResourceType.Stone => GameFunction.GetStoneCapasity,
            ResourceType.Coins => GameFunction.GetCoinsCapasity,
            _ => null,
        };
        if (single != null) Assert.Equal(expected, single(lvl));
    }

    /// <summary>
    /// An undefined type has no price at all, shown as "none", whereas level 0 has a price whose
    /// entries are zero.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Wood, 2, "Wood=30", "Wood=30")]
    [InlineData(ResourceType.Stone, 2, "Wood=10,Stone=10,Coins=10", "Wood=10,Stone=10,Coins=10")]
    [InlineData(ResourceType.Coins, 2, "Wood=10,Stone=10,Coins=10", "Wood=20,Stone=0,Coins=0")]
    [InlineData(ResourceType.Coins, 0, "Wood=0,Stone=0,Coins=0", "Wood=0,Stone=0,Coins=0")]
    [InlineData((ResourceType)5, 2, "none", "none")]
    public void Mill_UpgradePrices(ResourceType type, int lvl, string speedPrice, string capacityPrice)
    {
        Assert.Equal(speedPrice, Prices.Describe(GameFunction.GetCostPerSecondResourse(type, lvl)));
        Assert.Equal(capacityPrice, Prices.Describe(GameFunction.GetCostCapacityResourse(type, lvl)));
    }
}
