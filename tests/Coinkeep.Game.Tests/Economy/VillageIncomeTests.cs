/*
 * Checks the village economy as the booted game wires it: paid spots on the zone fences, gates
 * that open when they are paid, and mills that wait for their zone. The tests start a GameFixture
 * with a prepared save, step past the start, and reach the spots, doors and mills through
 * village.economy. Opening a zone plays out over time, so the price and the open flag are checked
 * at once, the gate wings after 0.6 seconds, and the wall and zone contents later still.
 */
using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Economy;

/// <summary>The village's mills and the paid spots that open its zones, in the booted game.</summary>
public sealed class VillageIncomeTests
{
    /// <summary>
    /// The columns are the zone, the spot's X and Z, and its price in wood, stone and coins.
    /// </summary>
    [Theory]
    [InlineData(2, 18f, -2f, 25f, 0f, 40f)]
    [InlineData(3, -8f, 12f, 50f, 20f, 150f)]
    public void PayingAZonesSpot_OpensItsGateAndTheZone_AndTakesThePrice(int zone, float x, float z, float wood, float stone, float coins)
    {
        // Zone 1 is already open in the save, so the spots of the zones behind it are available.
        using var f = GameFixture.Start(save => save.zone_1.Value = true);
        f.Step(1.1f);
        var economy = f.game.village.economy;
        var (spot, door, target) = zone == 2
            ? (economy.zone2Spot, economy.zone2Door, f.game.village.zone_2)
            : (economy.zone3Spot, economy.zone3Door, f.game.village.zone_3);
        Assert.Equal(2.5f, spot.distance);
        Assert.False(spot.isSwaper);
        Assert.Same(target.fence.transform, spot.transform.parent);

        using (f.world.Enter())
        {
            // One wood more than the price, with stone and coins exact, so the remainder 1, 0, 0
            // shows that the price was taken and not the whole balance.
            f.game.player.PlusResourse(ResourceType.Wood, wood + 1f);
            f.game.player.PlusResourse(ResourceType.Stone, stone);
            f.game.player.PlusResourse(ResourceType.Coins, coins);
        }
        // The wings' directions are kept from before the purchase, because the swing is measured
        // as the angle between then and now.
        var rightBefore = door.doorR.right;
        var leftBefore = door.doorL.right;
        // 1.5 units from the spot, well inside its reach of 2.5.
        f.PlaceHero(new Vector3(x, 0f, z - 1.5f));
        f.Step(0.7f);
        Assert.True(spot.simplePanel.canvasGroup.interactable);

        f.Tap(spot.simplePanel.buildBtn);
        Assert.Equal(new[] { 1f, 0f, 0f }, new[] { f.Permanent(ResourceType.Wood), f.Permanent(ResourceType.Stone), f.Permanent(ResourceType.Coins) });
        Assert.True(target.isOpen.Value);
        Assert.False(spot.gameObject.activeInHierarchy);
        f.Step(0.6f);
        // The wings swing 100 degrees each, the other way round from each other, so they open to the same side.
        Assert.Equal(100f, Mathx.Angle(rightBefore, door.doorR.right), 1);
        Assert.Equal(100f, Mathx.Angle(leftBefore, door.doorL.right), 1);
        // Projects the offset from door to wing onto the door's forward direction, so the sign
        // tells the side. Both above 0.5 means both wings stand clearly on the forward side, which
        // the equal angles alone would not show.
        float Side(Transform wing) => Vector3.Dot(wing.Find("Wing")!.position - door.transform.position, door.transform.forward);
        Assert.True(Side(door.doorR) > 0.5f && Side(door.doorL) > 0.5f);
        // The wall's collider and the zone's contents switch later than the gate, so they are
        // checked only 2.1 seconds after the tap.
        f.Step(1.5f);
        Assert.False(target.colliderWall.activeSelf);
        Assert.True(target.zoneOn.activeSelf);
        if (zone == 3)
        {
            // The whole-village camera box follows once hero hill is open.
            var whole = f.game.village.cameraPreview.forVillageZone_2.bounds;
            Assert.Equal(whole, f.game.cameraManager.cameraPlayer.boundingVolume);
        }
        f.AssertNoFailures();
    }

    [Fact]
    public void TheSquaresSpot_StandsOnItsFenceWithItsPrice_WaitingForItsActions_AndTheSawmillSpotIsHidden()
    {
        using var f = GameFixture.Start();
        f.Step(1.1f);
        var economy = f.game.village.economy;
        var spot = economy.zone1Spot;
        Assert.Same(f.game.village.zone_1.fence.transform, spot.transform.parent);
        Assert.Equal(new Vector3(0f, 0f, -16.5f), spot.transform.position);
        Assert.Equal(10f, spot.cost[ResourceType.Coins]);
        Assert.Equal(1, spot.cost.Count);
        // No actions are wired to this spot, unlike the zone 2 and 3 spots, whose tap opens their
        // zone.
        Assert.Equal(0, spot.action.persistentListenerCount);
        Assert.True(spot.gameObject.activeInHierarchy);

        Assert.False(economy.woodMillSpot.gameObject.activeSelf);
        Assert.False(economy.woodMill.gameObject.activeSelf);
        Assert.True(economy.woodMill.isVillageMill);
        Assert.Equal(ResourceType.Wood, economy.woodMillSpot.type);
    }

    [Fact]
    public void TheVillageMills_ShareTheirLevelsWithTheLevelsMills_AndProduceOnlyOnceTheirZoneIsOpen()
    {
        using var f = GameFixture.Start(save => save.zone_1.Value = true);
        f.Step(1.1f);
        var economy = f.game.village.economy;
        // Same, not Equal: the mill must hold the save's own level object, so that a level bought
        // at one mill counts for the others of that resource.
        Assert.Same(f.game.save.MillSpeed(ResourceType.Stone), economy.stoneMill.LvlStatPerSecond);
        Assert.Same(f.game.save.MillCapacity(ResourceType.Coins), economy.coinMill.LvlStatCapacity);
        Assert.All(new[] { economy.woodMill, economy.stoneMill, economy.coinMill }, m => Assert.True(m.isVillageMill));

        // An open stone mill would make piles within these 5 seconds, so an empty stack shows that
        // it stands still while zone 2 is closed.
        f.Step(5f);
        Assert.Equal(0, economy.stoneMill.currentStack);
        using (f.world.Enter()) f.game.village.zone_2.OnActive();
        // 0.5 stone a second at level 1.
        f.Step(4.1f);
        Assert.InRange(economy.stoneMill.currentStack, 1, 2);
        // The piles land on the stack as it stands once the zone has risen.
        var pile = economy.stoneMill.stack[0].resourse!;
        Assert.Equal(economy.stoneMill.stack[0].transform.position, pile.transform.position);
        Assert.Equal(0.05f, pile.transform.position.Y, 3);
        // Only zone 2 was opened, so the coin mill has still made nothing.
        Assert.Equal(0, economy.coinMill.currentStack);
        f.AssertNoFailures();
    }
}
