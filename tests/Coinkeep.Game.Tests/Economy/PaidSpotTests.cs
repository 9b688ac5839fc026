/*
 * Checks the two kinds of spot where the hero pays on the ground: BuilderTower, which puts up a
 * mill in a level, and the paid spot made by MillScene, which runs given actions. The tests follow
 * one path: give resources, place the hero within reach, step until the panel has faded in, tap
 * its button, then compare balance, spot and result. What a button shows can lag behind the
 * balance, so the order of giving, approaching and tapping matters.
 */
using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Economy;

/// <summary>Mill build spots in a level, and paid action spots: price, panel state, purchase order, repeat use, reach.</summary>
public sealed class PaidSpotTests
{
    /// <summary>
    /// Plan coordinates, X and world Z. The same value finds the spot through ComponentAt and,
    /// turned into a world position by Ground, places the hero relative to it.
    /// </summary>
    private static readonly Vector2 WoodSpotLevel2 = new(-24f, 4f);

    private static GameFixture Level2() => GameFixture.InLevel(2);

    private static BuilderTower SpotAt(GameFixture f, Vector2 at) => f.ComponentAt<BuilderTower>(at);

    [Fact]
    public void AMillSpot_ShowsItsPriceDimmedUntilItCanBePaid_AndBuildingPaysAndPutsUpAWorkingMill()
    {
        using var f = Level2();
        var spot = SpotAt(f, WoodSpotLevel2);
        var mill = spot.tower.GetComponent<ResourseIncom>()!;
        Assert.False(spot.tower.activeSelf);
        // The mill is reached through the inactive tower, so its setup can be checked before
        // anything is built.
        Assert.False(mill.isVillageMill);
        // The level's mill shares its levels with every wood mill of the game.
        Assert.Same(f.game.save.MillSpeed(ResourceType.Wood), mill.LvlStatPerSecond);

        // One short of the price of 10, so the panel shows but stays dimmed at 0.6 and inert; the
        // single unit added later makes it exactly payable.
        using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, 9f);
        f.PlaceHero(GameFixture.Ground(WoodSpotLevel2) + new Vector3(0f, 0f, -2f));
        f.Step(0.7f);
        Assert.True(spot.panel.canvas.enabled);
        Assert.Equal("10", spot.panel.panelCost.woodPanel.txtCountResourse.text);
        Assert.Equal(0.6f, spot.panel.canvasGroup.alpha, 3);
        Assert.False(spot.panel.canvasGroup.interactable);

        // The panel is refreshed only when it shows again.
        using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, 1f);
        f.Step(0.5f);
        Assert.False(spot.panel.canvasGroup.interactable);
        // Long enough for every fade started while the panel went, and then came, to have ended.
        f.PlaceHero(GameFixture.Ground(WoodSpotLevel2) + new Vector3(0f, 0f, -20f));
        f.Step(1.2f);
        Assert.False(spot.panel.canvas.enabled);
        f.PlaceHero(GameFixture.Ground(WoodSpotLevel2) + new Vector3(0f, 0f, -2f));
        f.Step(1.2f);
        Assert.Equal(1f, spot.panel.canvasGroup.alpha, 3);

        f.Tap(spot.panel.buildBtn);
        // Inside a level the wood is held in the temporary balance, not the permanent one the
        // village tests read: 10 - 10 = 0.
        Assert.Equal(0f, f.Temporary(ResourceType.Wood));
        Assert.True(spot.tower.activeSelf);
        Assert.False(spot.gameObject.activeSelf);
        Assert.False(spot.targetBuild.activeInHierarchy);
        Assert.True(spot.effectsBuild.isPlaying);

        // 0.2 wood a second in piles of 1.
        f.PlaceHero(GameFixture.Ground(WoodSpotLevel2) + new Vector3(0f, 0f, 20f));
        // The mill was inactive until it was built, and its first pile needs 5 seconds. The hero
        // stands 20 units off so that he does not take it before it is counted.
        f.Step(5.2f);
        Assert.Equal(1, mill.currentStack);
        f.AssertNoFailures();
    }

    [Fact]
    public void MarkedBuilt_AMillSpotShowsItsMillWithoutPaying()
    {
        using var f = Level2();
        var spot = SpotAt(f, WoodSpotLevel2);
        using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, 10f);
        // This path switches tower and spot exactly as a purchase does, but plays no build effects
        // and takes nothing. The 10 wood given would cover the price, so an unchanged balance
        // shows that no charge was tried.
        using (f.world.Enter()) spot.StateIsBuild();
        Assert.True(spot.tower.activeSelf);
        Assert.False(spot.gameObject.activeSelf);
        Assert.False(spot.effectsBuild.isPlaying);
        Assert.Equal(10f, f.Temporary(ResourceType.Wood));
    }

    [Fact]
    public void APaidSpot_RunsItsActionsBeforeTakingThePrice_AndIsGoneAfterUse()
    {
        using var s = new MillScene();
        // -1 cannot be a balance here, so it would reveal that the action never ran.
        float seen = -1f;
        var cost = new CostDictionary { { ResourceType.Coins, 10f } };
        var spot = s.Spot(cost, 2.5f, isSwaper: false, () => seen = s.f.Permanent(ResourceType.Coins));
        s.Give(ResourceType.Coins, 12f);
        s.f.PlaceHero(MillScene.Field + new Vector3(0f, 0f, -2f));
        s.f.Step(0.7f);
        Assert.True(spot.panelShown);
        Assert.Equal(1f, spot.simplePanel.canvasGroup.alpha, 3);

        s.f.Tap(spot.simplePanel.buildBtn);
        // The action read the full 12 coins, so it ran before the price was taken; the next line
        // finds 12 - 10 = 2. An action that reads or changes the balance depends on this order.
        Assert.Equal(12f, seen);
        Assert.Equal(2f, s.f.Permanent(ResourceType.Coins));
        Assert.False(spot.gameObject.activeSelf);
        s.f.AssertNoFailures();
    }

    [Fact]
    public void ARepeatableSpot_StaysAfterUse_AndItsButtonStateIsRefreshedOnlyEverySixtiethFrame()
    {
        using var s = new MillScene();
        int bought = 0;
        var cost = new CostDictionary { { ResourceType.Wood, 5f } };
        var spot = s.Spot(cost, 2f, isSwaper: true, () => bought++);
        // Exactly two purchases at 5 each, so both taps succeed and the balance ends at 0.
        s.Give(ResourceType.Wood, 10f);
        s.f.PlaceHero(MillScene.Field + new Vector3(0f, 0f, -1f));
        s.f.Step(0.7f);

        s.f.Tap(spot.simplePanel.buildBtn);
        s.f.Tap(spot.simplePanel.buildBtn);
        Assert.Equal(2, bought);
        Assert.Equal(0f, s.f.Permanent(ResourceType.Wood));
        Assert.True(spot.gameObject.activeSelf);

        // Still interactable from its last refresh until the next sixtieth frame.
        s.FramesToMultiple(60);
        Assert.False(spot.simplePanel.canvasGroup.interactable);
        Assert.Equal(0.6f, spot.simplePanel.canvasGroup.alpha, 3);
        s.f.AssertNoFailures();
    }

    /// <summary>
    /// The hero's distance must be less than the reach of 2: at exactly 2 the panel stays hidden,
    /// at 1.99 it shows.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(1.99f, true)]
    public void APaidSpotsPanel_ShowsOnlyStrictlyWithinReach(float from, bool shown)
    {
        using var s = new MillScene();
        // With an empty price, nothing but distance is in play.
        var spot = s.Spot(new CostDictionary(), 2f, isSwaper: true);
        s.f.PlaceHero(MillScene.Field + new Vector3(from, 0f, 0f));
        s.f.Step(0.7f);
        Assert.Equal(shown, spot.panelShown);
        Assert.Equal(shown, spot.simplePanel.canvas.enabled);
    }
}
