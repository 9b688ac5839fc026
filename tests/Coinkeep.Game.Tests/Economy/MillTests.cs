/*
 * Checks a mill's production over simulated time, from its rate, through piles landing in stack
 * slots, to the full stop, the restart and the upgrade panels. The tests build a MillScene, ask it
 * for a mill with a chosen resource, speed level, capacity level and place, then advance time with
 * Step and read the mill's state. Timing follows from pile size divided by rate, so changing a
 * level or a Step length shifts the moments the assertions rely on. The hero's position is an
 * input too: near the stack he takes piles, near a village mill he brings up its panels.
 */
using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Economy;

/// <summary>Mills: the rate by place and level, piles onto the stack, the full stack, taking piles, the upgrade panels.</summary>
public sealed class MillTests
{
    /// <summary>
    /// The expected rates are linear in the speed level except for wood in a level: village wood
    /// gives 0.2 per level (5 gives 1), stone 0.5 (3 gives 1.5) and coins 1 (4 gives 4). The two
    /// wood rows with village false, at speeds 5 and 1, both expect 0.2.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Wood, true, 5, 1f)]
    [InlineData(ResourceType.Wood, false, 5, 0.2f)]
    [InlineData(ResourceType.Wood, false, 1, 0.2f)]
    [InlineData(ResourceType.Stone, true, 2, 1f)]
    [InlineData(ResourceType.Stone, false, 3, 1.5f)]
    [InlineData(ResourceType.Coins, false, 4, 4f)]
    public void Rate_FollowsTheSpeedLevel_ALevelWoodMillAlwaysMakesAFifth(ResourceType type, bool village, int speed, float perSecond)
    {
        using var s = new MillScene();
        var mill = s.Mill(type, speed, 1, village);
        s.f.Frames(1);
        Assert.Equal(perSecond, mill.currentPerSecond, 4);
    }

    [Fact]
    public void PilesOfTheCapacityLevel_LandOnTheStackInOrder_TenFillIt_AndAFullStackStopsTheWheelAndShowsTheSign()
    {
        using var s = new MillScene();
        // 1 wood a second in piles of 3: a pile every 3 seconds.
        var mill = s.Mill(ResourceType.Wood, 5, 3, village: true);
        var saw = mill.GetComponentInChildren<LumberMillSaw>()!;
        s.f.Step(1.1f);
        Assert.True(saw.isWorking);
        // 1.1 + 1.8 = 2.9 seconds, just short of the 3 seconds a pile needs; the next 0.2 carries
        // the clock past it to 3.1.
        s.f.Step(1.8f);
        Assert.Equal(0, mill.currentStack);
        s.f.Step(0.2f);
        Assert.Equal(1, mill.currentStack);
        // currentStack already counts a pile while it is still jumping, so its position and
        // isActive are checked only after this extra wait for the landing.
        s.f.Step(0.35f);
        var first = Assert.Single(s.Piles(mill));
        Assert.Equal(3f, first.valueResourse);
        Assert.True(first.isActive);
        Assert.Equal(mill.stack[0].position, first.transform.position);
        Assert.Same(first, mill.stack[0].resourse);

        // The clock reaches 30.95 seconds: the tenth pile is made at about 30, and the rest leaves
        // it time to land.
        s.f.Step(27.5f);
        Assert.Equal(10, mill.currentStack);
        Assert.True(mill.CheckFullBank());
        var piles = s.Piles(mill);
        Assert.Equal(10, piles.Count);
        // Both sides are sorted by X and then Z, so this compares the set of occupied places
        // without depending on the order in which Piles returns them.
        Assert.Equal(mill.stack.Select(p => p.position).OrderBy(p => p.X).ThenBy(p => p.Z),
            piles.Select(p => p.transform.position).OrderBy(p => p.X).ThenBy(p => p.Z));
        Assert.True(mill.fullShown);
        Assert.False(saw.isWorking);
        Assert.Equal(0f, mill.progress);

        // Full: nothing more is made, however long the hero stays away.
        s.f.Step(10f);
        Assert.Equal(10, mill.currentStack);
        Assert.Equal(10, s.Piles(mill).Count);
        Assert.Equal(new Vector3(3f, 0f, 2f), mill.targetFull.transform.localPosition);
        s.f.AssertNoFailures();
    }

    [Fact]
    public void TakingPiles_CountsThem_FreesTheirSlots_AndRestartsAFullMill()
    {
        using var s = new MillScene();
        var mill = s.Mill(ResourceType.Coins, 10, 1, village: false);
        var saw = mill.GetComponentInChildren<LumberMillSaw>()!;
        // Ten coins a second in piles of 1 fill the ten slots in about one second; the other half
        // second covers the last landing.
        s.f.Step(1.5f);
        Assert.Equal(10, mill.currentStack);
        Assert.False(saw.isWorking);
        // Read before the hero reaches the stack, so the later comparison measures only what he
        // picks up there.
        float coins = s.f.Permanent(ResourceType.Coins);

        s.f.PlaceHero(MillScene.FrontOfStack);
        s.f.Step(0.6f);
        // The first pile taken starts the mill again, so it may already have made new piles; the stack never overflows.
        Assert.True(s.f.Permanent(ResourceType.Coins) >= coins + 10f);
        Assert.False(mill.fullShown);
        Assert.True(saw.isWorking);
        // The exact count depends on how taking and making interleave, so only the range is fixed;
        // the next line ties the counter to the slots really occupied.
        Assert.InRange(mill.currentStack, 0, 9);
        Assert.Equal(mill.currentStack, mill.stack.Count(p => !p.isFree));

        // Away from the stack the mill fills up again, from the first slot on.
        s.f.PlaceHero(MillScene.Away);
        s.f.Step(1.5f);
        Assert.Equal(10, mill.currentStack);
        Assert.All(mill.stack, p => Assert.False(p.isFree));
        Assert.Equal(10, s.Piles(mill).Count);
        s.f.AssertNoFailures();
    }

    [Fact]
    public void WithFewerSlotsThanPiles_TheRestLandAtTheWorldOrigin()
    {
        using var s = new MillScene();
        var mill = s.Mill(ResourceType.Coins, 10, 1, village: false);
        // Cuts the stack to its first three slots while the mill goes on producing at 10 a second,
        // so about eight piles are made in the 0.8 seconds that follow.
        mill.stack = mill.stack.Take(3).ToArray();
        s.f.Step(0.8f);
        // Piles still in their jump are left out, because their positions are not final yet.
        var landed = s.Piles(mill).Where(p => p.isActive).ToList();
        Assert.True(landed.Count > 3);
        Assert.Equal(landed.Count - 3, landed.Count(p => p.transform.position == Vector3.Zero));
        s.f.AssertNoFailures();
    }

    [Fact]
    public void AVillageMill_ShowsItsPanelsNearby_AndTheirButtonsBuyLevels_ACapacityLevelCountsFromTheNextPile()
    {
        using var s = new MillScene();
        var mill = s.Mill(ResourceType.Wood, 5, 1, village: true);
        // At 1 wood a second in piles of 1, this yields a pile of the old size before any level is
        // bought.
        s.f.Step(1.2f);
        var early = s.Piles(mill);
        Assert.NotEmpty(early);

        // 20 wood lies between the two prices: too little for the speed level at 75, enough for
        // the capacity level at 15. One panel is therefore dimmed and the other payable in the
        // same scene.
        s.Give(ResourceType.Wood, 20f);
        s.f.PlaceHero(MillScene.BehindMill);
        s.f.Step(0.7f);
        Assert.True(mill.panelsShown);
        Assert.True(mill.panelSpeed.canvas.enabled);
        Assert.Equal("LVL 5", mill.panelSpeed.valueStat.text);
        Assert.Equal("75", mill.panelSpeed.panelCost.woodPanel.txtCountResourse.text);
        Assert.False(mill.panelSpeed.canvasGroup.interactable);
        Assert.Equal(0.6f, mill.panelSpeed.canvasGroup.alpha, 3);
        Assert.Equal("LVL 1", mill.panelCapacity.valueStat.text);
        Assert.True(mill.panelCapacity.canvasGroup.interactable);
        Assert.Equal(1f, mill.panelCapacity.canvasGroup.alpha, 3);

        float wood = s.f.Permanent(ResourceType.Wood);
        s.f.Tap(mill.panelCapacity.buyBtn);
        Assert.Equal(wood - 15f, s.f.Permanent(ResourceType.Wood));
        Assert.Equal(2, mill.LvlStatCapacity.Value);
        Assert.Equal("LVL 2", mill.panelCapacity.valueStat.text);
        // The purchase raises the next price from 15 to 30, more than what remains of the 20
        // given, so the capacity panel turns inert as well.
        Assert.Equal("30", mill.panelCapacity.panelCost.woodPanel.txtCountResourse.text);
        Assert.False(mill.panelCapacity.canvasGroup.interactable);

        // Piles made before keep their size; the next ones carry the new level.
        Assert.All(early, p => Assert.Equal(1f, p.valueResourse));
        s.f.PlaceHero(MillScene.Away);
        // At capacity 2 and 1 wood a second a pile takes 2 seconds, so at least one new pile falls
        // within these 2.5 seconds.
        s.f.Step(2.5f);
        Assert.Contains(s.Piles(mill), p => p.valueResourse == 2f);
        Assert.False(mill.panelsShown);
        Assert.False(mill.panelSpeed.canvas.enabled);
        s.f.AssertNoFailures();
    }

    [Fact]
    public void AMillInALevel_NeverShowsItsPanels()
    {
        using var s = new MillScene();
        var mill = s.Mill(ResourceType.Coins, 1, 1, village: false);
        s.f.PlaceHero(MillScene.Field + new Vector3(0f, 0f, -1.5f));
        // Longer than the 0.7 seconds after which the village mill's panels are expected to be up,
        // so a panel that was going to show would have done so by now.
        s.f.Step(1f);
        Assert.False(mill.panelsShown);
        Assert.False(mill.panelSpeed.canvas.enabled);
        Assert.False(mill.panelCapacity.canvas.enabled);
    }

    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void SteadyFrames_OfAProducingMillWithItsPanelsShown_AllocateNothing()
        {
            using var s = new MillScene();
            // 0.2 wood a second in piles of 1: one pile every 5 seconds.
            var mill = s.Mill(ResourceType.Wood, 1, 1, village: true);
            s.f.PlaceHero(MillScene.BehindMill);
            s.f.Step(5.5f);
            Assert.True(mill.panelsShown);
            Assert.Equal(1, mill.currentStack);
            // The first pile came at 5 seconds and the second is due at 10. The measured stretch
            // runs from 5.5 to 9, so it covers steady production without the making of a pile,
            // which the unchanged count below confirms.
            Allocations.AssertAllocatesNothing(() => s.f.Step(3.5f));
            Assert.Equal(1, mill.currentStack);
        }
    }
}
