/*
 * Guards the contract between the game and its saved data: the key under which a value is stored
 * and the value it has before anything is written. The table pairs a key and an initial value with
 * a function that picks the variable from a SaveCatalogue, and the theory runs each row on a new
 * World and its store. A second test shows that catalogues hold no values of their own, since two
 * of them over one store see the same data. Changing a key here means that values stored under the
 * former key are no longer found.
 */
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Rules;

public class SaveCatalogueTests
{
    /// <summary>
    /// The initial value is boxed in the type of the variable's Value: 0f for a count, 1 for a
    /// level, false for a flag. The picker is a function because the catalogue exists only once the
    /// test has made its world.
    /// </summary>
    public static TheoryData<string, object, Func<SaveCatalogue, PersistentVariable>> Variables => new()
    {
        { "res.Wood.count", 0f, s => s.ResCount(ResourceType.Wood) },
        { "res.Coins.count", 0f, s => s.ResCount(ResourceType.Coins) },
        { "res.Stone.temp", 0f, s => s.ResTemp(ResourceType.Stone) },
        { "stat.Health.lvl", 1, s => s.StatLvl(StatType.Health) },
        { "stat.CritValue.lvl", 1, s => s.StatLvl(StatType.CritValue) },
        { "stat.DamageMineCoins.lvl", 1, s => s.StatLvl(StatType.DamageMineCoins) },
        { "levels.maxCompleted", 1, s => s.maxCompletedLvl },
        { "levels.enterTime", "", s => s.enterTime },
        { "mill.Wood.speed", 1, s => s.MillSpeed(ResourceType.Wood) },
        { "mill.Coins.capacity", 1, s => s.MillCapacity(ResourceType.Coins) },
        { "village.ArcherAcademy.built", false, s => s.VillageBuilt(TowerType.ArcherAcademy) },
        { "village.Forge.built", false, s => s.VillageBuilt(TowerType.Forge) },
        { "hero.Speed.open", false, s => s.HeroOpen(HeroType.Speed) },
        { "hero.Miner.open", false, s => s.HeroOpen(HeroType.Miner) },
        { "zone.zone_1.open", false, s => s.zone_1 },
        { "zone.zone_3.open", false, s => s.zone_3 },
        { "tutor.complete", false, s => s.tutorComplete },
        { "dummy.firstDrop", false, s => s.dummyFirstDrop },
        { "levels.rewardPending", false, s => s.rewardPending },
        { "tutor.guard", 0, s => s.tutorGuard },
    };

    [Theory]
    [MemberData(nameof(Variables))]
    public void Variable_HasItsKeyAndInitialValue(string key, object initial, Func<SaveCatalogue, PersistentVariable> pick)
    {
        using var world = new World();
        var variable = pick(new SaveCatalogue(world.store));
        Assert.Equal(key, variable.key);
        // Value is declared on the typed variables, so the kind is matched first. A kind not
        // listed throws, which keeps a row from passing unchecked.
        object value = variable switch
        {
            PersistentFloat f => f.Value,
            PersistentInt i => i.Value,
            PersistentBool b => b.Value,
            PersistentString s => s.Value,
            _ => throw new InvalidOperationException(),
        };
        Assert.Equal(initial, value);
    }

    [Fact]
    public void TwoHoldersOfOneKey_ShareTheValue()
    {
        using var world = new World();
        var house = new SaveCatalogue(world.store);
        var cage = new SaveCatalogue(world.store);
        // Written through one catalogue and read through the other: the shared key in the store
        // connects them, not a shared object reference in the test.
        cage.HeroOpen(HeroType.Power).Value = true;
        Assert.True(house.HeroOpen(HeroType.Power).Value);
        // HeroType.Simple has no open flag, so asking for it throws instead of creating a new key.
        Assert.Throws<ArgumentException>(() => house.HeroOpen(HeroType.Simple));
    }
}
