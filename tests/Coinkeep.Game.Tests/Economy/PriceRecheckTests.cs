/*
 * Checks that a purchase compares its price with the balance at the moment of the click, even if
 * its button still looks payable. One test spends coins at the forge and then taps a neighbouring
 * paid spot; the other runs the same check over eight kinds of purchase. For the latter, Make
 * builds a scene holding the exact price with the hero in reach and returns an Offer, and the test
 * removes one unit and clicks. The game in an Offer stays alive until its dispose action is
 * called, so whoever receives one must call it.
 */
using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Tests.Guards;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Economy;

/// <summary>Every purchase checks its price when it is made, not only when its button was last refreshed.</summary>
public sealed class PriceRecheckTests
{
    /// <summary>
    /// The zone 2 spot costs 25 wood and 40 coins. The balance first covers either purchase, but
    /// the axe leaves 39 coins, one too few, so the second tap must change neither the balance nor
    /// the save.
    /// </summary>
    [Fact]
    public void AxeBoughtAtTheForge_LeavesTheZone2SpotShortOfCoins_AndItsTapOpensNothing()
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.zone_1.Value = true;
            save.VillageBuilt(TowerType.Forge).Value = true;
        });
        var g = f.game;
        // Read from the game, so the amount left after the purchase stays 39 whatever the axe
        // costs.
        float axe = g.player.statsContainer.GetCost(StatType.DamageMineCoins)[ResourceType.Coins];
        using (f.world.Enter())
        {
            g.player.PlusResourse(ResourceType.Coins, axe + 39f);
            g.player.PlusResourse(ResourceType.Wood, 25f);
        }
        f.Step(1.1f);
        // Within reach of both the forge's coin station and the workshops' paid spot.
        f.PlaceHero(new Vector3(16.3f, 0f, -0.8f));
        f.Step(0.6f);
        var card = g.village.buildings.statPanels.Single(p => p.nameStat == StatType.DamageMineCoins);
        var spot = g.village.economy.zone2Spot;
        // Both buttons must look payable before the first tap; otherwise the second one would be
        // refused for its look alone and the price check would not be reached.
        Assert.True(card.canvasGroup.interactable);
        Assert.True(spot.simplePanel.canvasGroup.interactable);

        f.Tap(card.buyBtn);
        Assert.Equal(2, g.save.StatLvl(StatType.DamageMineCoins).Value);
        Assert.Equal(39f, f.Permanent(ResourceType.Coins));
        f.Tap(spot.simplePanel.buildBtn);
        Assert.False(g.save.zone_2.Value);
        Assert.True(spot.gameObject.activeSelf);
        Assert.Equal(39f, f.Permanent(ResourceType.Coins));
        Assert.Equal(25f, f.Permanent(ResourceType.Wood));
        f.AssertNoFailures();
    }

    /// <summary>A purchase whose button shows payable: the button, the resource of its price, and whether it was bought.</summary>
    private sealed record Offer(GameFixture f, Button button, ResourceType price, Func<bool> bought, Action dispose);

    /// <summary>
    /// Each name selects a branch of Make. The steps below are shared, so a new kind of purchase
    /// needs a row here and a branch there that returns a payable button.
    /// </summary>
    [Theory]
    [InlineData("paid spot")]
    [InlineData("mill speed")]
    [InlineData("mill capacity")]
    [InlineData("village building")]
    [InlineData("stat station")]
    [InlineData("tower upgrade")]
    [InlineData("mill build spot")]
    [InlineData("guard build spot")]
    public void APriceSpentElsewhereSinceTheLastRefresh_IsCheckedAgain_AndNothingIsTakenOrGiven(string path)
    {
        var offer = Make(path);
        try
        {
            var f = offer.f;
            // One unit of the price goes elsewhere in the same frame, before the button is refreshed.
            float wood = 0f, coins = 0f;
            using (f.world.Enter())
            {
                var store = f.game.player.resourseContainer;
                // Make gave exactly the price, so taking one unit is enough to fall short: a price
                // of 10 meets a balance of 9.
                store.MinusResourse(offer.price, 1f);
                wood = store.GetCountResourse(ResourceType.Wood);
                coins = store.GetCountResourse(ResourceType.Coins);
                // Clicked directly within the same world scope, with no frame stepped since the
                // unit was spent, so the button has had no refresh. The result must be true, or
                // the refusal would come from the button and not from the purchase.
                Assert.True(offer.button.Click(), "the button no longer looked payable");
                Assert.Equal(wood, store.GetCountResourse(ResourceType.Wood));
                Assert.Equal(coins, store.GetCountResourse(ResourceType.Coins));
            }
            // Together with the unchanged balances, this shows the purchase was refused whole:
            // nothing was paid and nothing was handed over.
            Assert.False(offer.bought());
            // The card says so: it shakes, and the line of the resource it is short of flashes red, then settles.
            var cue = offer.button.GetComponentInParent<ShortOfPriceCue>()!;
            var line = LineOf(cue.panelCost, offer.price).txtCountResourse;
            Assert.True(cue.isShaking);
            Assert.Equal(cue.flashColor, line.color);
            // One second is enough for both the shake and the flash to end, so the card is back to
            // its normal look.
            f.Step(1f);
            Assert.False(cue.isShaking);
            Assert.NotEqual(cue.flashColor, line.color);
            f.AssertNoFailures();
        }
        finally { offer.dispose(); }
    }

    /// <summary>
    /// Finds the price line to watch for the flash; any type other than wood or stone falls to the
    /// coins line.
    /// </summary>
    private static ResoursePanel LineOf(PanelCost cost, ResourceType type) => type switch
    {
        ResourceType.Wood => cost.woodPanel,
        ResourceType.Stone => cost.stonePanel,
        _ => cost.coinsPanel,
    };

    /// <summary>
    /// Each branch follows the same order: give the exact price, bring the hero into reach, let the
    /// panel come up, then pack the button with a test for whether the purchase took effect. That
    /// test reads the result in the game, such as a level, a save flag or an active object, and not
    /// the balance.
    /// </summary>
    private static Offer Make(string path)
    {
        switch (path)
        {
            case "paid spot":
            {
                var s = new MillScene();
                bool ran = false;
                // The price has two parts and the Offer names coins, so the wood stays sufficient
                // and coins are the only resource missing.
                var spot = s.Spot(new CostDictionary { { ResourceType.Wood, 10f }, { ResourceType.Coins, 5f } }, 2f, isSwaper: false, () => ran = true);
                s.Give(ResourceType.Wood, 10f);
                s.Give(ResourceType.Coins, 5f);
                s.f.PlaceHero(MillScene.Field);
                s.f.Step(0.7f);
                // Bought means either effect of a purchase, the action having run or the spot
                // having gone, so a half-done purchase is caught too.
                return new Offer(s.f, spot.simplePanel.buildBtn, ResourceType.Coins, () => ran || !spot.gameObject.activeSelf, s.Dispose);
            }
            case "mill speed":
            case "mill capacity":
            {
                var s = new MillScene();
                var mill = s.Mill(ResourceType.Wood, 1, 1, village: true);
                bool speed = path == "mill speed";
                // Both prices are asked for level 1, the level the mill was made with; any other
                // level afterwards counts as bought.
                s.Give(ResourceType.Wood, speed ? GameFunction.GetCostPerSecondResourse(ResourceType.Wood, 1)![ResourceType.Wood]
                    : GameFunction.GetCostCapacityResourse(ResourceType.Wood, 1)![ResourceType.Wood]);
                s.f.PlaceHero(MillScene.BehindMill);
                s.f.Step(0.7f);
                var level = speed ? mill.LvlStatPerSecond : mill.LvlStatCapacity;
                return new Offer(s.f, (speed ? mill.panelSpeed : mill.panelCapacity).buyBtn, ResourceType.Wood, () => level.Value != 1, s.Dispose);
            }
            case "village building":
            case "stat station":
            {
                bool station = path == "stat station";
                var f = GameFixture.Start(save =>
                {
                    save.tutorComplete.Value = true;
                    save.zone_1.Value = true;
                    // The same building serves both cases: already built, it offers the Damage
                    // station; not built, its site offers the building itself.
                    save.VillageBuilt(TowerType.ArcherAcademy).Value = station;
                });
                var player = f.game.player;
                using (f.world.Enter())
                {
                    if (station) player.PlusResourse(ResourceType.Coins, player.statsContainer.GetCost(StatType.Damage)[ResourceType.Coins]);
                    else player.PlusResourse(ResourceType.Wood, GameFunction.GetCostBuildVillageTower(TowerType.ArcherAcademy)[ResourceType.Wood]);
                }
                f.Step(1.1f);
                // The station and the building site are approached from different sides of the
                // same building, at z -1 and z 2.
                f.PlaceHero(station ? new Vector3(-12f, 0f, -1f) : new Vector3(-12f, 0f, 2f));
                f.Step(0.7f);
                if (station)
                {
                    var card = f.game.village.buildings.statPanels.Single(p => p.nameStat == StatType.Damage);
                    return new Offer(f, card.buyBtn, ResourceType.Coins, () => f.game.save.StatLvl(StatType.Damage).Value != 1, f.Dispose);
                }
                var site = f.game.village.buildings.sites[TowerType.ArcherAcademy];
                return new Offer(f, site.panelBuild.buildBtn, ResourceType.Wood, () => f.game.save.VillageBuilt(TowerType.ArcherAcademy).Value, f.Dispose);
            }
            case "tower upgrade":
            {
                var s = new TowerScene();
                var tower = s.Tower(TowerKind.Simple);
                // The price of the step from level 1, which is why a tower level other than 1
                // means it was bought.
                s.GiveWood(GameFunction.GetCostUpgradeSimpleGuard(1)[ResourceType.Wood]);
                s.f.PlaceHero(TowerScene.Field + new Vector3(1f, 0f, 0f));
                s.f.Step(0.7f);
                return new Offer(s.f, tower.upgradePanel.buyBtn, ResourceType.Wood, () => tower.lvl != 1, s.Dispose);
            }
            case "mill build spot":
            {
                var f = GameFixture.InLevel(2);
                var at = new Vector2(-24f, 4f);
                var spot = f.ComponentAt<BuilderTower>(at);
                // 10 wood is the full price of this mill spot.
                using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, 10f);
                f.PlaceHero(GameFixture.Ground(at) + new Vector3(0f, 0f, -2f));
                f.Step(0.7f);
                return new Offer(f, spot.panel.buildBtn, ResourceType.Wood, () => spot.tower.activeSelf, f.Dispose);
            }
            // Serves "guard build spot", and would also take any name without a case of its own.
            default:
            {
                var f = GameFixture.InLevel(2);
                var at = new Vector2(0f, 16.5f);
                var spot = f.ComponentAt<BuilderGuards>(at);
                using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, 5f);
                f.PlaceHero(GameFixture.Ground(at));
                f.Frames(2);
                // The guard panel is looked up in the level and not through the spot; Single also
                // requires that there be exactly one.
                var panel = f.Components<PanelBuildAllGuards>().Single();
                return new Offer(f, panel.panelSimpleGuard.btnBuild, ResourceType.Wood, () => spot.simpleGuard.activeSelf, f.Dispose);
            }
        }
    }
}
