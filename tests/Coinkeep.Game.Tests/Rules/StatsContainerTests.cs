/*
 * Checks the stats container, which joins a list of stat entries with their saved levels and
 * answers values, next values and prices from the GameFunction formulas. The container is built by
 * ContainerScene; the optional callback edits the authored list before creation repairs it. Levels
 * live in the save's variables, so a test changes a level there or through an entry and reads the
 * result from the container. Entries are structs: copying one copies the fields, but the level
 * variable it refers to stays shared.
 */
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Tests.Rules;

public class StatsContainerTests
{
    [Fact]
    public void NamedEntries_AnswerValuesAndPrices_OnceCreated()
    {
        using var scene = new ContainerScene();
        var stats = scene.stats;
        scene.save.StatLvl(StatType.Health).Value = 3;
        scene.save.StatLvl(StatType.SpeedAttack).Value = 4;

        Assert.Equal(22f, stats.GetValue(StatType.Health));
        // GetNextValue evaluates one level above the saved one without raising it: health is 22 at
        // level 3 and 29 at level 4.
        Assert.Equal(29f, stats.GetNextValue(StatType.Health));
        Assert.Equal("Wood=0,Stone=0,Coins=24", Prices.Describe(stats.GetCost(StatType.Health)));
        Assert.Equal(1.6843733f, stats.GetNextValue(StatType.SpeedAttack));
        Assert.Equal(4, stats.GetLvl(StatType.SpeedAttack));
        // Stats left at their first level.
        Assert.Equal(2.2f, stats.GetValue(StatType.Damage));
        Assert.Equal(0f, stats.GetValue(StatType.CritChance));
        Assert.Same(stats, Service<StatsContainer>.Get(false));
    }

    [Fact]
    public void AnUpgradeWrittenThroughACopy_IsSeenByTheContainer()
    {
        using var scene = new ContainerScene();
        var copy = scene.stats.GetStat(StatType.Damage);
        // The copy's lvl field refers to the same variable as the container's entry, so the level
        // rises from 1 to 2 for both, and damage goes from 2.2 to 2.7.
        copy.lvl.Value += 1;
        Assert.Equal(2, scene.stats.GetLvl(StatType.Damage));
        Assert.Equal(2.7f, scene.stats.GetValue(StatType.Damage));
        Assert.Equal("Wood=0,Stone=0,Coins=12", Prices.Describe(scene.stats.GetCost(StatType.Damage)));
    }

    [Fact]
    public void AnEmptyList_GetsOneEntryPerStat_InFormulaOrder()
    {
        using var scene = new ContainerScene(stats => stats.statStructs.Clear());
        Assert.Equal(GameFunction.statsUpgradable, scene.stats.statStructs.Select(s => s.stat));
        // Entries added by the repair carry a stat but no level variable, so they cannot answer a
        // level until one is bound.
        Assert.All(scene.stats.statStructs, s => Assert.Null(s.lvl));
    }

    [Fact]
    public void Creation_DropsUnknownStats_AndAppendsMissingOnes()
    {
        using var scene = new ContainerScene(stats =>
        {
            stats.statStructs.RemoveAll(s => s.stat.name is StatType.Health or StatType.CritValue);
            stats.statStructs.Insert(2, new StatStruct { stat = new StatUpgradable { name = (StatType)42 } });
        });
        // Surviving entries keep their order, the unknown 42 is gone, and the two removed stats
        // come back at the end, not at their former places.
        var names = scene.stats.statStructs.Select(s => s.stat.name).ToArray();
        Assert.Equal(new[]
        {
            StatType.HealthRegen, StatType.Damage, StatType.SpeedAttack, StatType.SpeedMove, StatType.DamageMineWood,
            StatType.DamageMineStone, StatType.DamageMineCoins, StatType.CritChance, StatType.Health, StatType.CritValue,
        }, names);
    }

    [Fact]
    public void Lookup_LastEntryOfANameWins_AndAMissingNameGetsTheFirstEntry()
    {
        using var scene = new ContainerScene();
        var list = scene.stats.statStructs;
        var late = list[0];
        // Assigning lvl changes only the struct copy; the entry at index 0 keeps the save's
        // variable, which the second half of the test depends on.
        late.lvl = scene.world.store.Int("late.health", 6);
        list.Add(late);
        Assert.Equal(6, scene.stats.GetLvl(StatType.Health));
        Assert.Equal(43.944363f, scene.stats.GetValue(StatType.Health));

        list.RemoveAll(s => s.stat.name == StatType.CritChance);
        scene.save.StatLvl(StatType.Health).Value = 5;
        // With its entry gone, CritChance is answered by the first entry, health at level 5, so
        // both the level and the value of 36 are health's. An unknown name therefore gives
        // plausible numbers instead of an error.
        Assert.Equal(5, scene.stats.GetLvl(StatType.CritChance));
        Assert.Equal(36f, scene.stats.GetValue(StatType.CritChance));
    }
}
