/*
 * Boots a village save with the tutorial done and two zones open, then sets the hero down near the
 * speed hero's house and checks what appears. Both tests start from one helper, whose argument
 * decides whether that hero type is already open. A locked type leads to the card and its fades,
 * while an open one puts out a figure whose spot trades types with the player.
 */
using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Tests.Scenarios;

namespace Coinkeep.Game.Tests.Village;

/// <summary>The hero houses on hero hill in the booted game: the locked card for a passing player, the freed figure,
/// and swapping hero types at its swap point.</summary>
public sealed class HeroHouseTests
{
    private static GameFixture Village(bool speedFree)
    {
        var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.zone_1.Value = true;
            save.zone_3.Value = true;
            save.HeroOpen(HeroType.Speed).Value = speedFree;
        });
        f.Step(1.1f);
        return f;
    }

    /// <summary>
    /// The first two cases straddle the radius of a locked house: 3.9 shows the card and 4.1 does
    /// not. The third stands only 1 away, but the open type keeps the card hidden.
    /// </summary>
    [Theory]
    [InlineData(false, 3.9f, true)]
    [InlineData(false, 4.1f, false)]
    [InlineData(true, 1f, false)]
    public void LockedCard_ShowsOnlyWithin4_AndOnlyWhileTheTypeIsLocked(bool free, float distance, bool shown)
    {
        using var f = Village(free);
        var house = f.game.village.homeSpeed;
        Assert.Equal(free, house.hero.hero.activeSelf);
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.houses[HeroType.Speed].at) + new Vector3(distance, 0f, 0f));
        f.Step(0.6f);
        Assert.Equal(shown, house.isPanelShown);
        Assert.Equal(shown, house.panel.canvas.enabled);
        if (!shown) return;
        // Each frame before the first fade ends starts another, so full opacity comes a little later.
        f.Step(0.6f);
        Assert.Equal(1f, house.panel.canvasGroup.alpha);

        // Eight units off is well outside the radius. The canvas has to be off after 0.6 s, but
        // the alpha is only checked for zero 0.6 s later.
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.houses[HeroType.Speed].at) + new Vector3(0f, 0f, -8f));
        f.Step(0.6f);
        Assert.False(house.isPanelShown);
        Assert.False(house.panel.canvas.enabled);
        f.Step(0.6f);
        Assert.Equal(0f, house.panel.canvasGroup.alpha);
    }

    [Fact]
    public void SwapPoint_ExchangesTypesWithTheFigure_AndStaysForTheWayBack()
    {
        using var f = Village(true);
        var figure = f.game.village.homeSpeed.hero.hero;
        var swap = figure.GetComponent<SwapHero>()!;
        var spot = figure.GetComponentInChildren<TargetActionWithCost>()!;
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.houses[HeroType.Speed].at) + HouseBuilder.FigureOffset + new Vector3(1.5f, 0f, 0f));
        f.Step(0.6f);
        Assert.True(spot.panelShown);

        f.Tap(spot.simplePanel.buildBtn);
        Assert.Equal(HeroType.Speed, f.game.player.type);
        Assert.Equal(HeroType.Simple, swap.type);
        Assert.True(swap.hero.bodies[HeroType.Simple].activeSelf);
        Assert.False(swap.hero.bodies[HeroType.Speed].activeSelf);
        Assert.True(spot.gameObject.activeSelf);

        // The hero has not moved, so the same button serves the trade back: the figure holds
        // Simple after the first tap and Speed again after the second.
        f.Step(0.1f);
        f.Tap(spot.simplePanel.buildBtn);
        Assert.Equal(HeroType.Simple, f.game.player.type);
        Assert.Equal(HeroType.Speed, swap.type);
        f.AssertNoFailures();
    }
}
