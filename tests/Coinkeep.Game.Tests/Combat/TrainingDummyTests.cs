/*
 * Runs the dummy inside the fully started game, with a save prepared so that its yard already
 * stands. Yard starts the game and Dummy finds the one instance. Most tests then silence the
 * hero's bow with BowDown and deliver single, exact hits through Hit, while the first lets the
 * hero shoot for real. Dropped loot is read back from the scene and progress from the save.
 */
using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Combat;

/// <summary>The training dummy in its yard in the booted village: the hero's arrows, the loot at low health, the first
/// coins, the refill and its health following the hero's stats.</summary>
public sealed class TrainingDummyTests
{
    /// <summary>
    /// The save values are set in the start callback, so the village comes up with the dummy built.
    /// The 1.1 seconds of play let the scene settle before a test reads any health.
    /// </summary>
    private static GameFixture Yard(bool firstDropDone = false)
    {
        var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.zone_1.Value = true;
            save.VillageBuilt(TowerType.Dummy).Value = true;
            save.dummyFirstDrop.Value = firstDropDone;
        });
        f.Step(1.1f);
        return f;
    }

    private static Scarecrow Dummy(GameFixture f) => Assert.Single(f.Components<Scarecrow>());

    /// <summary>
    /// Only resources within 3 units of the dummy's building spot count, so others lying elsewhere
    /// in the village cannot disturb the result.
    /// </summary>
    private static List<SimpleResourse> Drops(GameFixture f) =>
        f.Components<SimpleResourse>().Where(d => Vector3.Distance(d.transform.position, GameFixture.Ground(GameFixture.Village.buildings[TowerType.Dummy].at)) < 3f).ToList();

    /// <summary>One projectile of the hero's own pool arriving at the dummy with <paramref name="damage"/>.</summary>
    private static void Hit(GameFixture f, Scarecrow dummy, float damage)
    {
        // Direct calls into game objects are wrapped in the world's scope. The arrow skips its
        // flight: StartMove gives it the damage first, then HitArrow applies it at once, without a
        // frame passing.
        using (f.world.Enter())
        {
            var arrow = f.game.player.playerAttack.poolArrow.GetObjFromPool(dummy.transform.position, Quaternion.Identity)!;
            arrow.StartMove(dummy, damage, false);
            dummy.HitArrow(arrow);
        }
    }

    /// <summary>
    /// Disabling the attack keeps the hero's own arrows from changing the dummy's health. The arrow
    /// pool stays usable, which Hit depends on.
    /// </summary>
    private static void BowDown(GameFixture f)
    {
        using (f.world.Enter()) f.game.player.playerAttack.enabled = false;
    }

    [Fact]
    public void HeroShootsTheDummy_ItsFirstLootIsCoins_AndItRefillsInsteadOfDying()
    {
        using var f = Yard();
        var dummy = Dummy(f);
        Assert.Equal(GameFunction.GetHPForDummy(1, 1, HeroType.Simple), dummy.healthMax);
        Assert.Equal(dummy.healthMax, dummy.health);
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.buildings[TowerType.Dummy].at) + new Vector3(0f, 0f, 5f));
        // The saved flag turns true with the first loot, so it serves as the signal to wait for,
        // with 15 seconds as the limit.
        CageLevel.StepUntil(f, () => f.game.save.dummyFirstDrop.Value, 15f, "the dummy never dropped loot");
        var drop = Assert.Single(Drops(f));
        Assert.Equal(ResourceType.Coins, drop.type);
        Assert.Equal(2f, drop.valueResourse);
        Assert.False(dummy.isDeath);

        // The refill takes a second back to full.
        BowDown(f);
        f.Step(1.05f);
        Assert.Equal(dummy.healthMax, dummy.health);

        // Taken before the hero is moved onto the loot, so the difference is what he picks up
        // there: the 2 coins.
        float coins = f.Permanent(ResourceType.Coins);
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.buildings[TowerType.Dummy].at));
        f.Step(1.5f);
        Assert.Equal(coins + 2f, f.Permanent(ResourceType.Coins));
        f.AssertNoFailures();
    }

    /// <summary>
    /// From 10 health, a hit of 5 leaves exactly 5 and drops loot, while 4.99 leaves 5.01 and drops
    /// none. The limit itself therefore counts as low.
    /// </summary>
    [Theory]
    [InlineData(5f, 1)]
    [InlineData(4.99f, 0)]
    public void LootFalls_WhenAHitLeaves5OrLess(float damage, int drops)
    {
        using var f = Yard();
        BowDown(f);
        var dummy = Dummy(f);
        using (f.world.Enter()) dummy.health = 10f;
        // Counted beforehand because numbers from earlier hits may still be showing; only the
        // increase by one matters.
        var shown = dummy.enemyUI.damagePanels.Count(p => p.gameObject.activeSelf);
        Hit(f, dummy, damage);
        f.Frames(1);
        Assert.Equal(drops, Drops(f).Count);
        // Every hit shows its number, the one that drops loot too.
        Assert.Equal(shown + 1, dummy.enemyUI.damagePanels.Count(p => p.gameObject.activeSelf));
    }

    /// <summary>
    /// The first loot is coins even with a chance of 100. Afterwards 100 always yields wood and -1
    /// always yields coins, so the rows do not depend on luck.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, ResourceType.Coins)]
    [InlineData(true, 100f, ResourceType.Wood)]
    [InlineData(true, -1f, ResourceType.Coins)]
    public void LootKind_IsCoinsFirst_ThenWoodWhenTheChanceHolds(bool firstDropDone, float chanceDrop, ResourceType expected)
    {
        using var f = Yard(firstDropDone);
        BowDown(f);
        var dummy = Dummy(f);
        using (f.world.Enter()) dummy.chanceDrop = chanceDrop;
        Hit(f, dummy, dummy.health);
        Assert.Equal(expected, Assert.Single(Drops(f)).type);
        Assert.True(f.game.save.dummyFirstDrop.Value);
    }

    /// <summary>
    /// Raising the stats alone changes nothing, even after half a second. The hit that empties the
    /// dummy recalculates the full health at once, before any frame runs. Health then climbs over a
    /// second: partly refilled after 0.5 seconds, full after 1.05.
    /// </summary>
    [Fact]
    public void FullHealth_FollowsTheHerosStats_AtTheNextRefillOnly()
    {
        using var f = Yard();
        BowDown(f);
        var dummy = Dummy(f);
        float before = dummy.healthMax;
        using (f.world.Enter())
        {
            f.game.save.StatLvl(StatType.Damage).Value = 5;
            f.game.save.StatLvl(StatType.SpeedAttack).Value = 3;
        }
        f.Step(0.5f);
        Assert.Equal(before, dummy.healthMax);

        Hit(f, dummy, dummy.health);
        float after = GameFunction.GetHPForDummy(5, 3, HeroType.Simple);
        Assert.Equal(after, dummy.healthMax);
        f.Step(0.5f);
        Assert.InRange(dummy.health, 1f, after - 1f);
        f.Step(0.55f);
        Assert.Equal(after, dummy.health);
    }
}
