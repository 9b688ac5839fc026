/*
 * Pins the hero's stat values, upgrade prices, critical hits and the training dummy's health.
 * Values and prices are reached through GameFunction.statsUpgradable, the list that ties each stat
 * to its two formulas. The critical-hit tests replace the random source with RecordingRandom to
 * fix the draw, and one test uses a real world's random to check the rate.
 */
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Rules;

public class HeroStatFormulaTests
{
    /// <summary>
    /// Single throws if a stat is missing from the list or appears twice, so such a mistake fails
    /// each case of that stat.
    /// </summary>
    private static StatUpgradable Formulas(StatType stat) => GameFunction.statsUpgradable.Single(s => s.name == stat);

    [Fact]
    public void StatList_HoldsTheTenStatsInContainerOrder()
    {
        var names = GameFunction.statsUpgradable.Select(s => s.name).ToArray();
        // The comparison is by position, so reordering the list fails even when the same ten stats
        // remain.
        Assert.Equal(new[]
        {
            StatType.Health, StatType.HealthRegen, StatType.Damage, StatType.SpeedAttack, StatType.SpeedMove,
            StatType.DamageMineWood, StatType.DamageMineStone, StatType.DamageMineCoins, StatType.CritChance, StatType.CritValue,
        }, names);
        Assert.Equal(new[] { ResourceType.Wood, ResourceType.Stone, ResourceType.Coins }, GameFunction.resourses.Select(r => r.type));
    }

    // Expected floats are exact: they were worked out independently in single precision.
    [Theory]
    [InlineData(StatType.Health, -3, 1.5f)]
    [InlineData(StatType.Health, 0, 1.5f)]
    [InlineData(StatType.Health, 1, 5f)]
    [InlineData(StatType.Health, 5, 36f)]
    [InlineData(StatType.Health, 6, 43.944363f)]
    [InlineData(StatType.Health, 10, 56.47278f)]
    [InlineData(StatType.HealthRegen, 0, 0f)]
    [InlineData(StatType.HealthRegen, 1, 0.2f)]
    [InlineData(StatType.HealthRegen, 5, 0.7f)]
    [InlineData(StatType.HealthRegen, 6, 0.81546485f)]
    [InlineData(StatType.HealthRegen, 20, 1.3634166f)]
    [InlineData(StatType.Damage, 0, 1.5f)]
    [InlineData(StatType.Damage, 1, 2.2f)]
    [InlineData(StatType.Damage, 5, 5.6f)]
    [InlineData(StatType.Damage, 6, 6.4624066f)]
    [InlineData(StatType.SpeedAttack, 0, 1f)]
    [InlineData(StatType.SpeedAttack, 1, 1f)]
    [InlineData(StatType.SpeedAttack, 4, 1.6f)]
    [InlineData(StatType.SpeedAttack, 5, 1.6843733f)]
    [InlineData(StatType.SpeedMove, 0, 1f)]
    [InlineData(StatType.SpeedMove, 2, 1.2f)]
    [InlineData(StatType.SpeedMove, 4, 1.4f)]
    [InlineData(StatType.SpeedMove, 5, 1.4649736f)]
    [InlineData(StatType.SpeedMove, 9, 2f)]
    [InlineData(StatType.DamageMineWood, 0, 26f)]
    [InlineData(StatType.DamageMineWood, 2, 50f)]
    [InlineData(StatType.DamageMineWood, 4, 75f)]
    [InlineData(StatType.DamageMineStone, 5, 78f)]
    [InlineData(StatType.DamageMineStone, 6, 81f)]
    [InlineData(StatType.DamageMineCoins, 1, 26f)]
    [InlineData(StatType.DamageMineCoins, 3, 60f)]
    [InlineData(StatType.DamageMineCoins, 20, 95f)]
    [InlineData(StatType.CritChance, 0, 0f)]
    [InlineData(StatType.CritChance, 1, 0f)]
    [InlineData(StatType.CritChance, 2, 10f)]
    [InlineData(StatType.CritChance, 4, 13f)]
    [InlineData(StatType.CritChance, 5, 14f)]
    [InlineData(StatType.CritValue, 0, 2f)]
    [InlineData(StatType.CritValue, 2, 2.4f)]
    [InlineData(StatType.CritValue, 4, 3f)]
    [InlineData(StatType.CritValue, 5, 4f)]
    [InlineData(StatType.CritValue, 7, 4.4f)]
    public void Value_ByLevel(StatType stat, int lvl, float expected) =>
        Assert.Equal(expected, Formulas(stat).valueFunc!(lvl));

    /// <summary>
    /// Levels at or below zero are valid input: Damage costs 0 at -1 and 0, while Health already
    /// costs 8 at level 0. Later prices can hold still between levels, as Damage does with 40 at
    /// both 10 and 11.
    /// </summary>
    [Theory]
    [InlineData(StatType.Health, 0, 8)]
    [InlineData(StatType.Health, 1, 8)]
    [InlineData(StatType.Health, 4, 40)]
    [InlineData(StatType.HealthRegen, 3, 24)]
    [InlineData(StatType.CritChance, 10, 855)]
    [InlineData(StatType.CritValue, 2, 28)]
    [InlineData(StatType.DamageMineStone, 0, 0)]
    [InlineData(StatType.DamageMineStone, 3, 15)]
    // Fixed early prices, then the slow curve that starts below the level-4 price.
    [InlineData(StatType.Damage, -1, 0)]
    [InlineData(StatType.Damage, 0, 0)]
    [InlineData(StatType.Damage, 1, 5)]
    [InlineData(StatType.Damage, 4, 32)]
    [InlineData(StatType.Damage, 5, 20)]
    [InlineData(StatType.Damage, 7, 20)]
    [InlineData(StatType.Damage, 8, 30)]
    [InlineData(StatType.Damage, 10, 40)]
    [InlineData(StatType.Damage, 11, 40)]
    [InlineData(StatType.Damage, 20, 160)]
    [InlineData(StatType.SpeedAttack, 1, 7)]
    [InlineData(StatType.SpeedAttack, 4, 31)]
    [InlineData(StatType.SpeedAttack, 9, 36)]
    [InlineData(StatType.SpeedMove, 4, 35)]
    [InlineData(StatType.SpeedMove, 5, 18)]
    [InlineData(StatType.DamageMineWood, 2, 25)]
    [InlineData(StatType.DamageMineWood, 6, 26)]
    [InlineData(StatType.DamageMineCoins, 4, 60)]
    [InlineData(StatType.DamageMineCoins, 5, 24)]
    [InlineData(StatType.DamageMineCoins, 0, 0)]
    public void Price_IsCoinsWithWoodAndStoneListedAtZero(StatType stat, int lvl, int coins) =>
        Assert.Equal($"Wood=0,Stone=0,Coins={coins}", Prices.Describe(Formulas(stat).costFunc!(lvl)));

    [Fact]
    public void Prices_AreNewEachCall()
    {
        var first = GameFunction.GetCostHealth(2);
        // Changes the returned price in place; the next call must still give 16, so callers may
        // edit what they get.
        first[ResourceType.Coins] = 999;
        Assert.Equal(16f, GameFunction.GetCostHealth(2)[ResourceType.Coins]);
    }

    /// <summary>Hands out scripted draws and remembers the range it was asked for.</summary>
    private sealed class RecordingRandom(float draw) : RandomSource(0)
    {
        /// <summary>
        /// Stays (0, 0) until Range is called, so finding (0, 100) here also proves that a draw was
        /// made.
        /// </summary>
        public (float min, float max) asked;

        public override float Range(float min, float max)
        {
            asked = (min, max);
            return draw;
        }
    }

    /// <summary>
    /// The chance itself counts as a hit: at level 2 it is 10, so a draw of 10 is critical and
    /// 10.001 is not. By level 91 even the highest draw, 100, is critical.
    /// </summary>
    [Theory]
    // A draw of exactly 0 is critical even where the chance is 0.
    [InlineData(0, 0f, true)]
    [InlineData(1, 0f, true)]
    [InlineData(1, 0.001f, false)]
    [InlineData(2, 10f, true)]
    [InlineData(2, 10.001f, false)]
    [InlineData(5, 14f, true)]
    [InlineData(91, 100f, true)]
    public void TryCrit_DrawsZeroToHundredAgainstTheChance(int lvl, float draw, bool critical)
    {
        var random = new RecordingRandom(draw);
        Assert.Equal(critical, GameFunction.TryCrit(lvl, random));
        Assert.Equal((0f, 100f), random.asked);
    }

    /// <summary>
    /// Chance level 2 gives 10 percent, so a draw of 5 hits and multiplies 10 by the level-5 crit
    /// value of 4, making 40. A draw of 50 misses and leaves 10.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 5f, 40f)]
    [InlineData(5, 2, 50f, 10f)]
    [InlineData(1, 0, 0f, 20f)]
    public void TotalDamagePlayer_MultipliesByCritValueOnACriticalDraw(int lvlCrit, int lvlChance, float draw, float expected) =>
        Assert.Equal(expected, GameFunction.TotalDamagePlayer(10f, lvlCrit, lvlChance, new RecordingRandom(draw)));

    [Fact]
    public void TryCrit_UsesTheWorldsRandom()
    {
        using var world = new World();
        int criticalAtLevel0 = 0, criticalAtLevel2 = 0;
        for (int i = 0; i < 2000; i++)
        {
            Assert.True(GameFunction.TryCrit(91));
            if (GameFunction.TryCrit(0)) criticalAtLevel0++;
            if (GameFunction.TryCrit(2)) criticalAtLevel2++;
        }
        Assert.Equal(0, criticalAtLevel0);
        // The expected count is 2000 x 10% = 200, and the margin of 60 is over four standard
        // deviations wide.
        Assert.InRange(criticalAtLevel2, 140, 260); // about one arrow in ten
    }

    /// <summary>
    /// At levels 1 and 1, damage 2.2 x attack speed 1 x 8 gives 17.6 for Simple. Speed and Power
    /// come to 0.99 of that and Miner to 0.64, or 11.264. An undefined hero type gets 0 instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(1, 1, HeroType.Simple, 17.6f)]
    [InlineData(1, 1, HeroType.Speed, 17.424002f)]
    [InlineData(1, 1, HeroType.Power, 17.424002f)]
    [InlineData(1, 1, HeroType.Miner, 11.264001f)]
    [InlineData(6, 5, HeroType.Simple, 87.08084f)]
    [InlineData(6, 5, HeroType.Miner, 55.73174f)]
    [InlineData(1, 1, (HeroType)7, 0f)]
    public void DummyHealth_IsEightTimesDamageTimesAttackSpeed_ScaledByHeroType(int lvlDamage, int lvlSpeed, HeroType type, float expected) =>
        Assert.Equal(expected, GameFunction.GetHPForDummy(lvlDamage, lvlSpeed, type));
}
